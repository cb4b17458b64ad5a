using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>The place between worlds: the hero faces Death in one cut-scene and wakes in the fort; opened any other time it sends the hero straight to the fort.</summary>
public sealed class A4O3P1DeathScene : MapScriptScene
{
    public const string QuestId = "Q4_03P";

    private PlayableDirector? cutsceneDeath;
    private GameCutSceneTrigger? deathDone;

    public PlayableDirector? DeathCutscene => cutsceneDeath;

    protected override void Awake()
    {
        base.Awake();
        cutsceneDeath = StoryLookups.Cutscene(gameObject, "CutsceneDeath");
        deathDone = CutsceneMarkers.Attach(StoryLookups.Named(gameObject, "CutsceneDeathCompleteTrigger"), CutsceneMarkers.BossId, CutSceneBossTrigger_OnActivated);
        SetActive(cutsceneDeath?.gameObject, false);
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        if (StoryStep.Current().IsTask(QuestId, "FaceDeath3"))
            StartBossCutscene();
        else
            StartCoroutine(ReturnToBaseAfterStart());
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        ReturnToBase();
    }

    private void StartBossCutscene()
    {
        EnableUserIteraction(false);
        KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
        SetCurrentMusic("game_ambush_2", false);
        heroController?.SetIdleCutscene(true);
        if (cutsceneDeath == null)
            return;
        ActFourCutscenes.Author(this, cutsceneDeath, deathDone?.gameObject);
        cutsceneDeath.gameObject.SetActive(true);
        PlayCutScene(cutsceneDeath);
    }

    private void CutSceneBossTrigger_OnActivated(int id)
    {
        EnableUserIteraction(true);
        if (activeTaskController != null)
            QuestTask_TaskCompleted(activeTaskController, KDConsts.QuestTaskCompletionTypes.Trigger, false);
        Time.timeScale = 1f;
        if (cutsceneDeath == null)
            return;
        cutsceneDeath.Stop();
        Keldra.Engine.Core.Object.Destroy(cutsceneDeath.gameObject);
    }

    /// <summary>The fort is reached once this scene has finished starting, not from inside its start.</summary>
    private IEnumerator ReturnToBaseAfterStart()
    {
        yield return null;
        ReturnToBase();
    }

    /// <summary>Back to the fort; with no game being played there is nowhere to go back to.</summary>
    private void ReturnToBase()
    {
        if (KDContext.Slot == null)
            return;
        KDContext.Slot.LocationId = KDConsts.QuestLocations.A4BASE;
        ReloadGameScene();
    }
}
