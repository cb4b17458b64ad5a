using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The throne room: the evil emperor after his cut-scene, the goddess's shield broken once he is dead, and a
/// last cut-scene before the hero is sent home. Opened on the move home, the hero goes home at once.
/// </summary>
public sealed class A4O4P1_3Scene : MapScriptScene
{
    public const string QuestId = "Q4_04P";
    public const string LevelMusic = "game_tension_the_overwhelming";
    public const float HomeWait = 0.2f;

    private ActFourCutscene? bossCutscene;
    private ActFourCutscene? finalCutscene;

    protected override void Awake()
    {
        base.Awake();
        bossCutscene = new ActFourCutscene(this, "CutsceneBoss", "CutsceneBossCompleteTrigger", CutsceneMarkers.BossId, SpawnBoss);
        finalCutscene = new ActFourCutscene(this, "CutSceneFinal", "CutSceneFinalCompleteTrigger", CutsceneMarkers.FinalId, CompleteReturnHome, endsWithInput: false);
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        var step = StoryStep.Current();
        if (step.QuestId != QuestId)
        {
            FieldClearing.Clear(this, true, LevelMusic);
            return;
        }
        if (step.TaskCode == "KillBoss44")
        {
            KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
            SpawnBoss();
        }
        else if (step.TaskCode == "DestroyShield")
            FieldClearing.Clear(this, true, LevelMusic);
        else if (step.TaskCode == "ReturnHomeA")
            CompleteReturnHome();
        else if (step.TaskId >= 20)
            StartPausableCoroutine(ActFourMoves.MoveTo(this, KDConsts.QuestLocations.A4O4P1_HOME, HomeWait));
        else
            SetCurrentMusic(LevelMusic, false);
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        if (KDContext.ActiveTask == null)
            return;
        var step = StoryStep.Current();
        if (step.QuestId != QuestId)
            return;
        switch (step.TaskCode)
        {
            case "KillBoss44":
                bossCutscene?.Start("cutscene_evil_emperor");
                break;
            case "DestroyShield":
                KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
                FieldClearing.Clear(this, false, LevelMusic);
                break;
            case "ReturnHomeA":
                finalCutscene?.Start("game_ambush_1");
                break;
            case "ReturnHomeB":
                StartPausableCoroutine(ActFourMoves.MoveTo(this, KDConsts.QuestLocations.A4O4P1_HOME, HomeWait));
                break;
        }
    }

    private void CompleteReturnHome() => ScriptedTaskEnd.Finish(this, QuestId, "ReturnHomeA", KDConsts.QuestTaskCompletionTypes.Trigger);

    private void SpawnBoss()
    {
        SpawnRegionsByCode("BOSS", true);
        SetCurrentMusic("game_boss_battle5", true);
    }
}
