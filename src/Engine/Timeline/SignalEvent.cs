using Keldra.Engine.Core;

namespace Keldra.Engine.Timeline;

/// <summary>An event that calls code given when the timeline is built.</summary>
public sealed class SignalEvent : ActorEvent
{
    private readonly Action<GameObject?> _action;

    public SignalEvent(float time, Action<GameObject?> action)
    {
        this.time = time;
        _action = action;
    }

    public override void Trigger(GameObject? actor) => _action(actor);
}
