using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// A task that neither a kill nor a talk finishes (a cut-scene's end, a countdown run out) is finished by its map,
/// and only while it is still the slot's active task.
/// </summary>
public static class ScriptedTaskEnd
{
    public static void Finish(GameScene map, string questId, string taskCode, KDConsts.QuestTaskCompletionTypes completion)
    {
        if (StoryStep.Current().IsTask(questId, taskCode) && map.activeTaskController != null)
            map.QuestTask_TaskCompleted(map.activeTaskController, completion, false);
    }
}
