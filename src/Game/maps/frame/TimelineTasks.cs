using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Controllers.Props;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// Tasks that only a cut-scene of their map finishes: each waits for an object of its own below the cut-scene,
/// which the timeline switches on. Wired in the map's creation step, before the task objects set themselves up.
/// </summary>
public static class TimelineTasks
{
    public static GameObject? Wire(GameObject root, string questId, int taskId, string taskCode, PlayableDirector? cutscene, string? doneName = null)
    {
        var task = StoryLookups.Named(root, "Quests/" + questId + "/" + taskCode + "_" + taskId)?.GetComponent<QuestTaskController>();
        if (task == null || cutscene == null)
            return null;
        var done = new GameObject(doneName ?? taskCode + "Done");
        done.transform.SetParent(cutscene.transform, false);
        done.SetActive(false);
        task.CompleteOnActiveObject = done;
        return done;
    }
}
