using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// A dungeon where a primary quest ends: the hero explores, a cut-scene brings on the boss, the fight, then a
/// final cut-scene and the way out. Each start picks the state from the slot's task: exploring (the map's music),
/// the boss fight (the boss up at once, no cut-scene) or the way out (every group gone). The cut-scenes play
/// only when their task becomes active during play, and each ends through the marker it switches on.
/// </summary>
public abstract class BossDungeonScene : MapScriptScene
{
    public const string BossCutsceneName = "CutsceneBoss";
    public const string FinalCutsceneName = "CutsceneFinal";

    private MarkedCutscene? cutsceneBoss;
    private MarkedCutscene? cutsceneFinal;
    private Vector3 bossRoom;

    protected abstract BossDungeon Dungeon { get; }

    public PlayableDirector? BossCutscene => cutsceneBoss?.Director;

    public PlayableDirector? FinalCutscene => cutsceneFinal?.Director;

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        InitQuestItems();
        CheckQuest();
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        if (KDContext.ActiveTask == null)
            return;
        var step = StoryStep.Current();
        if (step.Is(Dungeon.QuestId, Dungeon.BossTaskId))
        {
            KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
            StartBossCutscene();
        }
        else if (step.Is(Dungeon.QuestId, Dungeon.ExitTaskId))
        {
            KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
            StartFinalCutscene();
        }
    }

    /// <summary>The checks that follow the task's state at every start; none by default.</summary>
    protected virtual void CheckQuest()
    {
    }

    protected virtual void InitQuestItems()
    {
        if (Dungeon.HubTeleport != null)
            SetActive(gameTeleport?.gameObject, false);
        cutsceneBoss = new MarkedCutscene(this, BossCutsceneName, "CutsceneBossCompleteTrigger", CutsceneMarkers.BossId, SpawnBoss);
        cutsceneFinal = new MarkedCutscene(this, FinalCutsceneName, "CutsceneFinalCompleteTrigger", CutsceneMarkers.FinalId, FinalCutsceneEnded);
        bossRoom = cutsceneBoss.Director != null ? cutsceneBoss.Director.transform.position : Vector3.Zero;
        var step = StoryStep.Current();
        if (step.Is(Dungeon.QuestId, Dungeon.BossTaskId))
            SpawnBoss();
        else if (step.Is(Dungeon.QuestId, Dungeon.ExitTaskId))
            ActivateFinalObjects();
        else
            SetCurrentMusic(Dungeon.MapMusic, false);
    }

    protected virtual void SpawnBoss() => BossEncounter.SpawnBoss(this, "", Dungeon.BossMusic);

    protected virtual void ActivateFinalObjects() => BossEncounter.ActivateFinalObjects(this, Dungeon.MapMusic, OpenTeleport);

    private void OpenTeleport()
    {
        if (Dungeon.HubTeleport == null || gameTeleport == null)
            return;
        SetActive(gameTeleport.gameObject, true);
        gameTeleport.SetLocationId(Dungeon.HubTeleport, false);
    }

    private void StartBossCutscene()
    {
        FadedCutscene.Start(this, 0f, BossFader_FadeInCompleted, BossDungeon.BossFadeTime, BossDungeon.BossFadeTime);
        SetCurrentMusic(Dungeon.BossCutsceneMusic, false);
    }

    /// <summary>Over the boss's body after the dungeon's wait, or at once where it waits none.</summary>
    private void StartFinalCutscene()
    {
        var dungeon = Dungeon;
        bool waits = dungeon.FinalWait > 0f;
        FadedCutscene.Start(this, dungeon.FinalWait, FinalFader_FadeInCompleted, dungeon.FinalFadeIn, dungeon.FinalFadeOut, pausable: waits);
        if (dungeon.FinalFadeMusic == null)
            return;
        if (waits)
            SetCurrentMusicTimed(dungeon.FinalFadeMusic, false, dungeon.FinalWait);
        else
            SetCurrentMusic(dungeon.FinalFadeMusic, false);
    }

    /// <summary>The cut-scene is written while the screen is black, around where the hero stands now.</summary>
    private void BossFader_FadeInCompleted() => cutsceneBoss?.Play(true, EnemyClearing.BeforeBoss, AuthorBossCutscene);

    private void FinalFader_FadeInCompleted() => cutsceneFinal?.Play(Dungeon.RevivesAllyForFinal, EnemyClearing.Everything, AuthorFinalCutscene);

    private void FinalCutsceneEnded()
    {
        ActivateFinalObjects();
        if (Dungeon.MusicAfterFinal != null)
            SetCurrentMusic(Dungeon.MusicAfterFinal, true);
    }

    /// <summary>
    /// The camera comes down on the boss's room while the boss task's lines are told, the hero turns to face it
    /// and calls the boss out; its end brings the boss up out of the ground.
    /// </summary>
    protected virtual void AuthorBossCutscene(CutsceneScript script, GameObject? done)
    {
        float end = Subtitles(script, Dungeon.BossTaskId, 0.6f);
        var hero = heroController?.gameObject;
        script.CameraDown(bossRoom, 0f, end).Turn(hero, 0f, bossRoom).Trigger(hero, end - 1.6f, "TauntTrigger").Signal(done, end);
    }

    /// <summary>The camera lifts from where the boss fell and draws back over his room while the exit task's lines are told.</summary>
    protected virtual void AuthorFinalCutscene(CutsceneScript script, GameObject? done)
    {
        float end = Subtitles(script, Dungeon.ExitTaskId, 0.5f);
        script.OwnCamera(0f, end, bossRoom + new Vector3(2.5f, 2.5f, -3.5f), bossRoom + new Vector3(-4f, 7f, -7f), bossRoom + Vector3.UnitY)
            .Signal(done, end);
    }

    /// <summary>One subtitle after the other for the task's lines from <paramref name="start"/>; the time the last ends.</summary>
    protected float Subtitles(CutsceneScript script, int taskId, float start)
    {
        return script.Lines(LinesOf(taskId), start);
    }

    /// <summary>When the task's lines told from <paramref name="start"/> are over, with a short pause after.</summary>
    protected float LinesEnd(int taskId, float start) => CutsceneScript.LinesEnd(LinesOf(taskId), start);

    private List<QuestDialogueLine> LinesOf(int taskId) => QuestsHelper.GetQuestInfo(Dungeon.QuestId).Tasks[taskId].Lines;
}
