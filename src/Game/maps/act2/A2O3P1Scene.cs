using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Maps.Authoring;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The fort's keep: the ghost of its lord walks when the hero reaches him; when the ghost falls a cut-scene
/// brings down his dragon, and the dragon's death ends in a last cut-scene before the way home. Opened again at
/// either fight, the boss is up at once.
/// </summary>
public sealed class A2O3P1Scene : MapScriptScene
{
    public const string FortQuest = "Q2_08P";
    public const string FortMusic = "game_dark_4";
    public const string BossMusic = "game_boss_battle4";
    public const string DragonCutsceneMusic = "game_boss_battle5";

    private MarkedCutscene? cutsceneGhostToDragon;
    private MarkedCutscene? cutsceneDragonKilled;

    public PlayableDirector? GhostToDragonCutscene => cutsceneGhostToDragon?.Director;

    public PlayableDirector? DragonKilledCutscene => cutsceneDragonKilled?.Director;

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        InitQuestItems();
        switch (StoryStep.Current().TaskCode)
        {
            case "KillGhost":
                SpawnBossGhost();
                break;
            case "KillDragon":
                SpawnBossDragon();
                break;
            default:
                SetCurrentMusic(FortMusic, false);
                break;
        }
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        var step = StoryStep.Current();
        if (KDContext.ActiveTask == null || step.QuestId != FortQuest)
            return;
        switch (step.TaskCode)
        {
            case "KillGhost":
                SpawnBossGhost();
                break;
            case "KillDragon":
                KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
                StartCutsceneGhostToDragon();
                break;
            case "LeaveFort":
                KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
                FadedCutscene.Start(this, 3f, FinalFader_FadeInCompleted, 1f, 0.6f, pausable: true);
                SetCurrentMusicTimed(FortMusic, false, 3f);
                break;
        }
    }

    private void InitQuestItems()
    {
        cutsceneGhostToDragon = new MarkedCutscene(this, "CutsceneGhostToDragon", "cutsceneGhostToDragonCompleteTrigger", CutsceneMarkers.BossId, SpawnBossDragon);
        cutsceneDragonKilled = new MarkedCutscene(this, "CutsceneDragonKilled", "cutsceneDragonKilledCompleteTrigger", CutsceneMarkers.FinalId, null);
    }

    private void SpawnBossGhost() => BossEncounter.SpawnBoss(this, A2O3P1Map.GhostRegion, BossMusic);

    private void SpawnBossDragon() => BossEncounter.SpawnBoss(this, A2O3P1Map.DragonRegion, BossMusic);

    private void StartCutsceneGhostToDragon()
    {
        FadedCutscene.Start(this, 0f, BossFader_FadeInCompleted);
        SetCurrentMusic(DragonCutsceneMusic, false);
    }

    /// <summary>While black the ghost's followers go with him, and the dragon's arrival is shown.</summary>
    private void BossFader_FadeInCompleted()
    {
        RemoveEnemiesByRegionCode(A2O3P1Map.GhostRegion);
        cutsceneGhostToDragon?.Play(true, EnemyClearing.BeforeBoss, (script, done) => Author(script, 7, done, new Vector3(-10f, 11f, -6f), new Vector3(-5f, 5f, -6f)));
    }

    private void FinalFader_FadeInCompleted()
        => cutsceneDragonKilled?.Play(false, EnemyClearing.Everything, (script, done) => Author(script, 8, done, new Vector3(2.5f, 2.5f, -3.5f), new Vector3(-4f, 8f, -8f)));

    /// <summary>The camera moves over the keep hall while the task's lines are told; its end switches on the marker.</summary>
    private static void Author(CutsceneScript script, int taskId, GameObject? done, Vector3 from, Vector3 to)
    {
        var hall = script.Director.transform.position;
        float end = script.Lines(QuestsHelper.GetQuestInfo(FortQuest).Tasks[taskId].Lines, 0.5f);
        script.OwnCamera(0f, end, hall + from, hall + to, hall + Vector3.UnitY).Signal(done, end);
    }
}
