using Keldra.Engine.Core;

namespace Keldra.Engine.Timeline;

/// <summary>
/// A custom event at <see cref="time"/> on an event track: when the timeline reaches it, it is triggered with the
/// track's bound actor (null when the track is unbound). Cut-scene code derives its own events from it.
/// </summary>
public abstract class ActorEvent
{
    public float time { get; set; }

    public abstract void Trigger(GameObject? actor);
}
