using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The castle's underground: the baron's men wait in their cells while they are to be freed, the last guardian
/// rises in his vault after his cut-scene, and once he falls the teleport leads back up to the castle. Visited in
/// any other quest, the vault stays empty.
/// </summary>
public sealed class A2O1P1Scene : MapScriptScene
{
    public const string CastleQuest = "Q2_01P";
    public const int BossTaskId = 6;
    public const string DungeonMusic = "game_dungeon_1";
    public const string BossMusic = "game_boss_battle4";
    public const string BossCutsceneMusic = "game_ambush_1";

    private MarkedCutscene? cutsceneBoss;

    public PlayableDirector? BossCutscene => cutsceneBoss?.Director;

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        InitQuestItems();
        var step = StoryStep.Current();
        if (step.QuestId != CastleQuest)
            RemoveAllEnemies(false, false, true);
        else if (step.TaskCode == "KillFinalGuardian")
            SpawnBoss();
        else if (step.TaskCode == "ExitLowerLevel")
            ActivateFinalObjects(true);
        else
            SetCurrentMusic(DungeonMusic, false);
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        var step = StoryStep.Current();
        if (KDContext.ActiveTask == null || step.QuestId != CastleQuest)
            return;
        if (step.TaskCode == "KillFinalGuardian")
        {
            KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
            StartBossCutscene();
        }
        else if (step.TaskCode == "ExitLowerLevel")
            ActivateFinalObjects(false);
    }

    private void InitQuestItems()
    {
        var prisoners = StoryLookups.Named(gameObject, "Task_4_NPCS");
        bool freeing = StoryStep.Current().TaskCode == "FreeMembers";
        SetActive(prisoners, freeing);
        if (freeing)
            RemoveRescuablesAlreadyRescued();
        if (gameTeleport != null)
        {
            SetActive(gameTeleport.gameObject, true);
            gameTeleport.SetLocationId(null, false);
        }
        cutsceneBoss = new MarkedCutscene(this, "CutsceneBoss", "CutsceneBossCompleteTrigger", CutsceneMarkers.BossId, SpawnBoss);
    }

    private void SpawnBoss() => BossEncounter.SpawnBoss(this, "", BossMusic);

    /// <summary>Reached in play, the guardian's last followers die where they stand; on a map opened at the way out they are simply gone.</summary>
    private void ActivateFinalObjects(bool removeEnemies)
    {
        FieldClearing.Clear(this, removeEnemies, DungeonMusic);
        gameTeleport?.SetLocationId(KDConsts.QuestLocations.A2O1, false);
    }

    private void StartBossCutscene()
    {
        FadedCutscene.Start(this, 0f, BossFader_FadeInCompleted);
        SetCurrentMusic(BossCutsceneMusic, false);
    }

    private void BossFader_FadeInCompleted() => cutsceneBoss?.Play(false, EnemyClearing.BeforeBoss, AuthorBossCutscene);

    /// <summary>The camera drops into the vault over the guardian's tomb while his lines are told.</summary>
    private static void AuthorBossCutscene(CutsceneScript script, GameObject? done)
    {
        var vault = script.Director.transform.position;
        float end = script.Lines(QuestsHelper.GetQuestInfo(CastleQuest).Tasks[BossTaskId].Lines, 0.6f);
        script.CameraDown(vault, 0f, end).Signal(done, end);
    }
}
