using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine.UI;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// Writes a map's cut-scene as a timeline on its named object: camera moves through a camera of its own, actors'
/// moves and animations through the actor events, subtitles from the dialogue lines of the cut-scene's task, and
/// the objects it switches on for the script or the task waiting on it.
/// </summary>
public sealed class CutsceneScript
{
    /// <summary>The time one short line holds; a cut-scene that must last a line's time at least waits this long.</summary>
    public const float LineLength = 3.5f;
    public const float AfterLines = 0.4f;
    public const float GapBetweenLines = 0.2f;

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

    /// <summary>A camera of the cut-scene's own, under its holder and off until its shot; <paramref name="shot"/> tells one cut-scene's cameras apart.</summary>
    public GameObject NewCamera(string shot = "")
    {
        var camera = new GameObject(director.gameObject.name + shot + "Camera");
        camera.transform.SetParent(director.transform, false);
        camera.SetActive(false);
        return camera;
    }

    /// <summary>A shot through a camera of the cut-scene's own.</summary>
    public CutsceneScript OwnCamera(float start, float end, Vector3 from, Vector3 to, Vector3 lookAt, string shot = "") =>
        Camera(NewCamera(shot), start, end, from, to, lookAt);

    /// <summary>The usual shot over a place: an own camera comes down from high behind it to look at it from close by.</summary>
    public CutsceneScript CameraDown(Vector3 place, float start, float end, string shot = "") =>
        OwnCamera(start, end, place + new Vector3(-8f, 8f, -8f), place + new Vector3(-4f, 3.5f, -5f), place + Vector3.UnitY, shot);

    /// <summary>The actor turns where it stands to face <paramref name="towards"/> on its own level.</summary>
    public CutsceneScript Turn(GameObject? actor, float at, Vector3 towards)
    {
        if (actor == null)
            return this;
        var stand = actor.transform.position;
        return Move(actor, at, at + 0.5f, stand, stand, new Vector3(towards.X, stand.Y, towards.Z));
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

    /// <summary>
    /// The task's lines one after the other from <paramref name="start"/>, each held as long as a dialogue holds
    /// it, by its length; the time they are over, with a short pause after, holding at least
    /// <paramref name="heldLines"/> lines' time.
    /// </summary>
    public float Lines(IReadOnlyList<QuestDialogueLine>? lines, float start, int heldLines = 1)
    {
        float at = start;
        for (int i = 0; i < (lines?.Count ?? 0); i++)
        {
            float hold = DialoguesEngine.GetDialogLineDelay(lines![i].LineText);
            Line(i, at, hold - GapBetweenLines);
            at += hold;
        }
        return LinesEnd(lines, start, heldLines);
    }

    /// <summary>When <see cref="Lines"/> told from <paramref name="start"/> would be over.</summary>
    public static float LinesEnd(IReadOnlyList<QuestDialogueLine>? lines, float start, int heldLines = 1)
        => start + Math.Max(heldLines * LineLength, lines?.Sum(l => DialoguesEngine.GetDialogLineDelay(l.LineText)) ?? 0f) + AfterLines;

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
