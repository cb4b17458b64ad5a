using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The goddess's field: she fights first among her servants, rises again alone at the altar after a cut-scene,
/// and her fall brings the battle's last cut-scene, after which the hero is taken to the meadow. A field
/// opened again during that cut-scene plays it again, so the story can still end.
/// </summary>
public sealed class A4O4P1Scene : MapScriptScene
{
    public const string QuestId = "Q4_04P";
    public const string FieldMusic = "game_tension_army_death";
    public const float FinalWait = 0.2f;

    private ActFourCutscene? bossCutscene;
    private ActFourCutscene? finalCutscene;

    protected override void Awake()
    {
        base.Awake();
        bossCutscene = new ActFourCutscene(this, "CutsceneBoss", "CutsceneBossCompleteTrigger", CutsceneMarkers.BossId, SpawnBoss);
        finalCutscene = new ActFourCutscene(this, "CutSceneFinal", "CutSceneFinalCompleteTrigger", CutsceneMarkers.FinalId, CompleteFinalTask, endsWithInput: false);
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        var step = StoryStep.Current();
        if (step.QuestId != QuestId)
        {
            FieldClearing.Clear(this, true, FieldMusic);
            return;
        }
        switch (step.TaskCode)
        {
            case "KillGoddessB":
                KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
                SpawnBoss();
                break;
            case "KillGoddessFinal":
                StartFinalCutscene();
                break;
            case "DialogueFinal":
                StartPausableCoroutine(ActFourMoves.MoveTo(this, KDConsts.QuestLocations.A4O4P1_FINAL, FinalWait));
                break;
            default:
                SetCurrentMusic(FieldMusic, false);
                break;
        }
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        if (KDContext.ActiveTask == null)
            return;
        var step = StoryStep.Current();
        if (step.IsTask(QuestId, "KillGoddessB"))
            bossCutscene?.Start("game_battle1");
        else if (step.IsTask(QuestId, "KillGoddessFinal"))
            StartFinalCutscene();
        else if (step.IsTask(QuestId, "DialogueFinal"))
            StartPausableCoroutine(ActFourMoves.MoveTo(this, KDConsts.QuestLocations.A4O4P1_FINAL, FinalWait));
    }

    /// <summary>Every region goes before the fade, then the battle's last cut-scene plays over the altar.</summary>
    private void StartFinalCutscene()
    {
        KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
        FieldClearing.Clear(this, true, FieldMusic);
        finalCutscene?.Start("game_cathedral1");
    }

    private void CompleteFinalTask() => ScriptedTaskEnd.Finish(this, QuestId, "KillGoddessFinal", KDConsts.QuestTaskCompletionTypes.Trigger);

    private void SpawnBoss()
    {
        SpawnRegionsByCode("BOSS", true);
        SetCurrentMusic("game_boss_battle7", true);
    }
}
