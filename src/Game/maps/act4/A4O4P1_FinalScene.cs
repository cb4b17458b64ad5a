using System.Collections;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The meadow after the battle: the story's last cut-scene, whose end finishes the last task of the act and so
/// the game; opened at any other time it goes to the act selection.
/// </summary>
public sealed class A4O4P1_FinalScene : MapScriptScene
{
    public const string QuestId = "Q4_04P";
    public const string ActSelectionScene = "ActSelectionScene";

    private ActFourCutscene? finalCutscene;

    protected override void Awake()
    {
        base.Awake();
        finalCutscene = new ActFourCutscene(this, "CutSceneFinal", "CutSceneFinalCompleteTrigger", CutsceneMarkers.FinalId, CompleteFinalTask, endsWithInput: false);
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        SetCurrentMusic("end-final-cutscene", false);
        if (StoryStep.Current().IsTask(QuestId, "DialogueFinal"))
            finalCutscene?.Start(null, reviveAlly: false);
        else
            StartCoroutine(GoToActSelection());
    }

    /// <summary>Left once this scene has finished starting, not from inside its start; with no game being played it stays.</summary>
    private IEnumerator GoToActSelection()
    {
        yield return null;
        if (KDContext.Slot != null)
            NavigateTo(ActSelectionScene, false);
    }

    private void CompleteFinalTask() => ScriptedTaskEnd.Finish(this, QuestId, "DialogueFinal", KDConsts.QuestTaskCompletionTypes.Trigger);
}
