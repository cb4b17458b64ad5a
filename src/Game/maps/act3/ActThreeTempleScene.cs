using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// One of the first two act 3 temples: the teleport stays dark while the hero explores; the boss task brings a
/// cut-scene behind a fade and then the boss; after the boss the boss's own regions fall and the teleport to
/// the town opens. A reload goes straight to the state of the slot's task without any cut-scene.
/// </summary>
public abstract class ActThreeTempleScene : MapScriptScene
{
    public const string BossCutsceneName = "CutsceneBoss";
    public const string BossDoneName = "CutsceneBossCompleteTrigger";
    public const float FadeTime = 1f;

    private PlayableDirector? cutsceneBoss;
    private GameCutSceneTrigger? cutSceneBossTrigger;

    protected abstract TempleBoss Temple { get; }

    public PlayableDirector? BossCutscene => cutsceneBoss;

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        InitQuestItems();
        CheckQuest(StoryStep.Current());
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        AfterTaskCompleted();
        if (KDContext.ActiveTask == null)
            return;
        var step = StoryStep.Current();
        if (step.IsTask(Temple.QuestId, Temple.BossTask))
            StartBossCutscene();
        else if (step.IsTask(Temple.QuestId, Temple.AfterBossTask))
            FieldClearing.Clear(this, false, Temple.AreaMusic);
        else if (step.IsTask(Temple.QuestId, Temple.ExitTask))
            ActivateFinalObjects();
    }

    /// <summary>The map's own step after every completed task, before the story's; none by default.</summary>
    protected virtual void AfterTaskCompleted()
    {
    }

    /// <summary>Where the slot's task stands when the map opens.</summary>
    protected abstract void CheckQuest(StoryStep step);

    protected virtual void InitQuestItems()
    {
        if (gameTeleport != null)
        {
            SetActive(gameTeleport.gameObject, true);
            gameTeleport.SetLocationId(null, false);
        }
        cutsceneBoss = StoryLookups.Cutscene(gameObject, BossCutsceneName);
        cutSceneBossTrigger = CutsceneMarkers.Attach(StoryLookups.Named(gameObject, BossDoneName), CutsceneMarkers.BossId, CutSceneBossTrigger_OnActivated);
        SetActive(cutsceneBoss?.gameObject, false);
    }

    protected void SpawnBoss()
    {
        KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
        BossEncounter.SpawnBoss(this, "", Temple.BossMusic);
    }

    /// <summary>The teleport home opens and the temple's own music comes back; the regions stay as they are.</summary>
    protected void ActivateFinalObjects()
    {
        if (gameTeleport != null)
            gameTeleport.SetLocationId(KDConsts.QuestLocations.A3BASE, false);
        SetCurrentMusic(Temple.AreaMusic, false);
    }

    protected void PlayAreaMusic() => SetCurrentMusic(Temple.AreaMusic, false);

    private void StartBossCutscene()
    {
        KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
        FadedCutscene.Start(this, 0f, BossFader_FadeInCompleted, FadeTime, FadeTime);
        SetCurrentMusic(Temple.AmbushMusic, false);
    }

    private void BossFader_FadeInCompleted()
    {
        if (Temple.LiftsFog)
            PauseFog();
        if (cutsceneBoss != null)
        {
            var hall = cutsceneBoss.transform.position;
            TempleCutscenes.Author(this, cutsceneBoss, hall, cutSceneBossTrigger?.gameObject);
        }
        FadedCutscene.Play(this, cutsceneBoss, false, EnemyClearing.BeforeBoss);
    }

    private void CutSceneBossTrigger_OnActivated(int id) => FadedCutscene.End(this, cutsceneBoss, () =>
    {
        if (Temple.LiftsFog)
            ResumeFog();
        SpawnBoss();
    });
}
