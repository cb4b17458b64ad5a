using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// An area or boss task whose enemies are gone for good (cleared or killed before the slot was saved) is reported
/// done as soon as the map opens on it.
/// </summary>
public static class TaskCatchUp
{
    public static bool Report(GameScene map, string questId, int taskId, KDConsts.QuestTaskCompletionTypes completion)
    {
        var task = map.activeTaskController;
        if (task == null || task.QuestId != questId || task.TaskId != taskId)
            return false;
        map.QuestTask_TaskCompleted(task, completion, false);
        return true;
    }
}
