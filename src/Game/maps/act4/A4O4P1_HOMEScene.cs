using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The hero's home after the citadel: the hired ally stays behind in the slot while the hero comes home alone,
/// an opening cut-scene, a walk to the cottage door, and the last cut-scene there, after which the goddess's
/// battle begins. A home opened again during either cut-scene plays it again.
/// </summary>
public sealed class A4O4P1_HOMEScene : TimelineMapScene
{
    public const string QuestId = "Q4_04P";
    public const int BattleTask = 23;

    private GameObject? openingDone;
    private ActFourCutscene? finalCutscene;

    public PlayableDirector? OpeningCutscene => Cutscene?.Director;

    protected override void Prepare(TimelineCutscene cutscene)
    {
        openingDone = cutscene.Wire(QuestId, 20, "ReturnHomeB");
        finalCutscene = new ActFourCutscene(this, "CutSceneFinal", "CutSceneFinalCompleteTrigger", CutsceneMarkers.FinalId, CompleteFinalTask, endsWithInput: false);
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        RemoveAlly(true);
        SetCurrentMusic("game_tension_the_overwhelming", false);
        CheckCompleteQuests();
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        var step = StoryStep.Current();
        if (step.QuestId != QuestId || step.TaskCode == null)
            return;
        if (step.TaskCode == "ReturnHomeC")
            EnableUserIteraction(true);
        else if (step.TaskCode == "ReturnHomeCutscene")
            StartFinalCutscene();
        else if (step.TaskCode == "KillGoddessA")
            ActFourMoves.Move(this, KDConsts.QuestLocations.A4O4P1);
    }

    /// <summary>
    /// The opening plays at its task. Opened on the last cut-scene's task (the game closed while it played),
    /// the home plays it again, the one thing that finishes that task; at a battle task the hero goes to the battle.
    /// </summary>
    private void CheckCompleteQuests()
    {
        var step = StoryStep.Current();
        if (step.QuestId != QuestId || step.TaskCode == null)
            return;
        if (step.TaskCode == "ReturnHomeB")
            Cutscene?.PlayShot(Cutscene.AroundHero() + new System.Numerics.Vector3(0f, 0f, 6f), openingDone);
        else if (step.TaskCode == "ReturnHomeCutscene")
            StartFinalCutscene();
        else if (step.TaskId >= BattleTask)
            ActFourMoves.Move(this, KDConsts.QuestLocations.A4O4P1);
    }

    private void StartFinalCutscene()
    {
        KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
        finalCutscene?.Start("game_ambush_2", reviveAlly: false);
    }

    private void CompleteFinalTask() => ScriptedTaskEnd.Finish(this, QuestId, "ReturnHomeCutscene", KDConsts.QuestTaskCompletionTypes.Trigger);
}
