using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>Where the slot's story stands: the active quest's id, its sequence number and the active task.</summary>
public readonly record struct StoryStep(string? QuestId, int Sequence, int TaskId, string? TaskCode)
{
    /// <summary>An active quest whose definition is known; a step without one leaves the walls at their default.</summary>
    public bool HasQuest => QuestId != null && Sequence > 0;

    /// <summary>The slot being played now; no quest when none is active.</summary>
    public static StoryStep Current()
    {
        var quest = KDContext.ActiveQuest;
        var task = KDContext.ActiveTask;
        return new StoryStep(quest?.QuestId, quest?.Info?.QuestSequence ?? 0, task?.TaskId ?? -1, task?.TaskCode);
    }

    public bool Is(string questId, int taskId) => QuestId == questId && TaskId == taskId;

    public bool IsTask(string questId, string taskCode) => QuestId == questId && TaskCode == taskCode;

    public bool IsAfterStart(string questId) => QuestId == questId && TaskId > 0;
}
