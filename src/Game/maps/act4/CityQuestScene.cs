using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// A map of the last quest of act 4 that turns on its tasks: opened in another quest it is already cleared;
/// opened or reached at a task of <see cref="Turns"/>, it does what that task asks; opened at any other task it
/// plays its own track.
/// </summary>
public abstract class CityQuestScene : MapScriptScene
{
    public const string QuestId = "Q4_04P";

    /// <summary>The map's own track, played while nothing is fought and after it is cleared.</summary>
    protected abstract string AreaMusic { get; }

    protected abstract IReadOnlyList<QuestTurn> Turns { get; }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        var step = StoryStep.Current();
        if (step.QuestId != QuestId)
        {
            FieldClearing.Clear(this, true, AreaMusic);
            return;
        }
        if (TurnAt(step)?.Opened is { } opened)
            opened();
        else
            OpenedBetweenTurns(step);
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        if (KDContext.ActiveTask == null)
            return;
        var step = StoryStep.Current();
        if (step.QuestId == QuestId)
            TurnAt(step)?.Reached?.Invoke();
    }

    /// <summary>Opened at a task the map has nothing to do at: its track plays.</summary>
    protected virtual void OpenedBetweenTurns(StoryStep step) => SetCurrentMusic(AreaMusic, false);

    /// <summary>A boss task opened again keeps the boss's lines told.</summary>
    protected static void KeepTaskLines() => KDContext.CutsceneDialogueTask = KDContext.ActiveTask;

    private QuestTurn? TurnAt(StoryStep step)
    {
        foreach (var turn in Turns)
        {
            if (turn.TaskCode == step.TaskCode)
                return turn;
        }
        return null;
    }
}
