using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Controllers.Props;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The farm's spoken tasks: the mother's wake-up talk at the end of the opening cut-scene and the father's orders
/// in the yard are staged dialogues whose camera frames each speaker in turn (the speaking parent is the task's
/// dialogue character, so the parent's lines are framed on the parent, not on the hero); the first task is completed by the
/// object the opening cut-scene switches on, so a map opened again at it plays the cut-scene again.
/// </summary>
public static class PrologueTaskDialogues
{
    public const string DialogueCameraName = "DialogueCamera";
    private static readonly string[] SpokenTasks = ["Quests/Q0_01P/Start_0", "Quests/Q0_01P/TalkWithDad_1"];

    /// <summary>Sets the spoken tasks up before the quest objects start, and answers the object that ends the opening cut-scene.</summary>
    public static GameObject? Wire(GameObject map, PlayableDirector? opening)
    {
        foreach (var path in SpokenTasks)
        {
            if (StoryLookups.Named(map, path)?.GetComponent<QuestTaskController>() is not { } task)
                continue;
            if (task.DialogueCamera == null)
                task.DialogueCamera = AutoCamera(task);
            if (task.DialogueChar == null && task.DialogueNpc != null)
                task.DialogueChar = task.DialogueNpc.gameObject;
        }
        var start = StoryLookups.Named(map, SpokenTasks[0])?.GetComponent<QuestTaskController>();
        if (start == null || opening == null)
            return null;
        var done = new GameObject(opening.gameObject.name + "Done");
        done.transform.SetParent(opening.transform, false);
        done.SetActive(false);
        start.CompleteOnActiveObject = done;
        return done;
    }

    private static Camera AutoCamera(QuestTaskController task)
    {
        var holder = new GameObject(DialogueCameraName);
        holder.transform.SetParent(task.transform, false);
        holder.SetActive(false);
        task.IsAutoDialogue = true;
        return holder.AddComponent<Camera>();
    }
}
