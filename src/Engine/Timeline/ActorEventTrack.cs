using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Timeline;

/// <summary>Events fired once each per play when the timeline passes their time, in time order, on the bound actor.</summary>
public sealed class ActorEventTrack : TrackAsset
{
    private readonly List<ActorEvent> _events = [];

    public IReadOnlyList<ActorEvent> events => _events;

    public override float end
    {
        get
        {
            float last = 0f;
            foreach (var e in _events)
                last = MathF.Max(last, e.time);
            return last;
        }
    }

    public T Add<T>(T actorEvent) where T : ActorEvent
    {
        ArgumentNullException.ThrowIfNull(actorEvent);
        int at = _events.FindLastIndex(e => e.time <= actorEvent.time) + 1;
        _events.Insert(at, actorEvent);
        return actorEvent;
    }

    internal override void Evaluate(PlayableDirector director, Object? binding, float previous, float time)
    {
        if (time < previous)
            return;
        var actor = binding switch
        {
            GameObject go => go,
            Component c => c.gameObject,
            _ => null,
        };
        for (int i = 0; i < _events.Count && director.running; i++)
        {
            var e = _events[i];
            if (e.time > previous && e.time <= time)
            {
                try
                {
                    e.Trigger(actor ? actor : null);
                }
                catch (Exception failure)
                {
                    Debug.LogException(failure);
                }
            }
        }
    }
}
