using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Engine.UI;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// Writes a map's cut-scene as a timeline on its named object: camera moves through a camera of its own, actors'
/// moves and animations through the actor events, subtitles from the dialogue lines of the cut-scene's task, and
/// the objects it switches on for the script or the task waiting on it.
/// </summary>
public sealed class CutsceneScript
{
    private readonly PlayableDirector director;
    private readonly TimelineAsset timeline;
    private readonly ActorEventTrack events;

    private CutsceneScript(PlayableDirector director)
    {
        this.director = director;
        timeline = new TimelineAsset(director.gameObject.name);
        events = timeline.AddTrack<ActorEventTrack>("Events");
        director.playableAsset = timeline;
        director.playOnAwake = false;
    }

    public PlayableDirector Director => director;

    public static CutsceneScript On(PlayableDirector director) => new(director);

    /// <summary>The camera object flies from one place to the next, looking at <paramref name="lookAt"/>, and is the one filming meanwhile.</summary>
    public CutsceneScript Camera(GameObject? cameraObject, float start, float end, Vector3 from, Vector3 to, Vector3 lookAt)
    {
        if (cameraObject == null)
            return this;
        var camera = cameraObject.GetComponent<Keldra.Engine.Rendering.Camera>() ?? cameraObject.AddComponent<Keldra.Engine.Rendering.Camera>();
        var shots = timeline.AddTrack<CameraSwitchTrack>("Shot " + start);
        shots.AddShot(start, end - start, camera);
        Move(cameraObject, start, end, from, to, lookAt);
        var active = timeline.AddTrack<ActivationTrack>("Camera on " + start);
        active.AddClip(start, end - start);
        director.SetGenericBinding(active, cameraObject);
        return this;
    }

    /// <summary>The actor walks from one place to the next, facing <paramref name="facing"/> as it goes.</summary>
    public CutsceneScript Move(GameObject? actor, float start, float end, Vector3 from, Vector3 to, Vector3 facing)
    {
        if (actor == null)
            return this;
        var track = timeline.AddTrack<TransformTrack>("Move " + actor.name + " " + start);
        track.AddKey(start, from, Facing(from, facing));
        track.AddKey(end, to, Facing(to, facing));
        director.SetGenericBinding(track, actor);
        return this;
    }

    public CutsceneScript Animate(GameObject? actor, float at, string parameter, bool value)
    {
        if (actor != null)
            Bound(actor, new CharAnimatorBoolEvent { time = at, Name = parameter, Value = value });
        return this;
    }

    public CutsceneScript Trigger(GameObject? actor, float at, string trigger)
    {
        if (actor != null)
            Bound(actor, new CharAnimatorTriggerEvent { time = at, Name = trigger });
        return this;
    }

    /// <summary>The subtitle of the task's dialogue line <paramref name="lineIdx"/>.</summary>
    public CutsceneScript Line(int lineIdx, float at, float duration)
    {
        events.Add(new DisplayDialogueLine { time = at, LineIdx = lineIdx, Duration = duration });
        return this;
    }

    /// <summary>Switches on a marker its map script waits for.</summary>
    public CutsceneScript Signal(GameObject? marker, float at)
    {
        if (marker != null)
            events.Add(new SignalEvent(at, _ => marker.SetActive(true)));
        return this;
    }

    /// <summary>Switches on the object a task waits for: the one way a cut-scene completes a task.</summary>
    public CutsceneScript CompleteTask(GameObject? taskObject, float at)
    {
        if (taskObject != null)
            events.Add(new ActivateTaskObject(at, taskObject));
        return this;
    }

    private void Bound(GameObject actor, ActorEvent actorEvent)
    {
        var track = timeline.AddTrack<ActorEventTrack>("Events " + actor.name + " " + actorEvent.time);
        track.Add(actorEvent);
        director.SetGenericBinding(track, actor);
    }

    private static Quaternion Facing(Vector3 from, Vector3 towards)
    {
        var look = towards - from;
        return look.LengthSquared() < 1e-6f ? Quaternion.Identity : QuaternionEx.LookRotation(look);
    }
}
