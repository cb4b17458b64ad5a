using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Controllers.Props;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The farm's first task is completed by an object the opening cut-scene switches on at its end, so the mother's
/// wake-up talk follows the cut-scene and a map opened again at that task plays the cut-scene again.
/// </summary>
public static class PrologueOpeningEnd
{
    private const string StartTask = "Quests/Q0_01P/Start_0";

    /// <summary>Answers the object that ends the opening cut-scene, made the first task's completion.</summary>
    public static GameObject? Wire(GameObject map, PlayableDirector? opening)
    {
        var start = StoryLookups.Named(map, StartTask)?.GetComponent<QuestTaskController>();
        if (start == null || opening == null)
            return null;
        var done = new GameObject(opening.gameObject.name + "Done");
        done.transform.SetParent(opening.transform, false);
        done.SetActive(false);
        start.CompleteOnActiveObject = done;
        return done;
    }
}
