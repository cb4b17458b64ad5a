using Keldra.Engine.Core;
using Keldra.Engine.Timeline;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// The one way a cut-scene completes a task: at its time it switches on <see cref="Target"/> (else the track's
/// actor), the object a task waits to see active. The map finds these events to replay a cut-scene whose task is
/// still open when the map opens again.
/// </summary>
public sealed class ActivateTaskObject : ActorEvent
{
    public GameObject? Target;

    public ActivateTaskObject(float time, GameObject? target)
    {
        this.time = time;
        Target = target;
    }

    public override void Trigger(GameObject? actor)
    {
        var shown = Target != null ? Target : actor;
        if (shown != null)
            shown.SetActive(true);
    }

    /// <summary>The cut-scene of the map that switches on <paramref name="taskObject"/>, if one does.</summary>
    public static PlayableDirector? FindCutsceneActivating(GameObject root, GameObject taskObject)
    {
        foreach (var director in root.GetComponentsInChildren<PlayableDirector>(true))
        {
            var tracks = director.playableAsset?.tracks;
            if (tracks == null)
                continue;
            foreach (var track in tracks)
            {
                if (track is ActorEventTrack events && events.events.Any(e => e is ActivateTaskObject a && a.Target == taskObject))
                    return director;
            }
        }
        return null;
    }
}
