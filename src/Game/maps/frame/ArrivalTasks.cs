using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>Tasks whose goal is to reach this map, completed when the map opens with one of them active.</summary>
public static class ArrivalTasks
{
    /// <summary>After the map's start: through the map's own completion, with its feedback, save and reactions. True when one was completed.</summary>
    public static bool CompleteOnStart(GameScene map, params (string QuestId, string TaskCode)[] tasks)
    {
        if (!IsAnyActive(tasks))
            return false;
        map.TaskCompleted(false);
        return true;
    }

    /// <summary>Before the map builds its quest objects: the task advances and the slot is saved, with no panel and no sound.</summary>
    public static bool CompleteSilently(params (string QuestId, string TaskCode)[] tasks)
    {
        if (!IsAnyActive(tasks))
            return false;
        KDContext.ActiveTaskCompleted();
        return true;
    }

    private static bool IsAnyActive((string QuestId, string TaskCode)[] tasks)
    {
        var step = StoryStep.Current();
        return step.TaskCode != null && tasks.Any(t => step.IsTask(t.QuestId, t.TaskCode));
    }
}
