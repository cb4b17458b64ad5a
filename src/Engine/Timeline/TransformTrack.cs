using System.Numerics;
using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Timeline;

/// <summary>
/// Moves its actor through world-space keys, eased between them; before the first key and after the last the
/// actor is left where it is.
/// </summary>
public sealed class TransformTrack : TrackAsset
{
    private readonly List<TransformKey> _keys = [];

    public IReadOnlyList<TransformKey> keys => _keys;

    public override float end => _keys.Count == 0 ? 0f : _keys[^1].time;

    public TransformTrack AddKey(float time, Vector3 position, Quaternion rotation)
    {
        int at = _keys.FindLastIndex(k => k.time <= time) + 1;
        _keys.Insert(at, new TransformKey(time, position, rotation));
        return this;
    }

    internal override void Evaluate(PlayableDirector director, Object? binding, float previous, float time)
    {
        var target = binding switch
        {
            GameObject go when go => go.transform,
            Component c when c => c.transform,
            _ => null,
        };
        if (target is null || _keys.Count == 0 || time < _keys[0].time || previous > end)
            return;
        if (time >= end)
        {
            target.position = _keys[^1].position;
            target.rotation = _keys[^1].rotation;
            return;
        }
        int next = 1;
        while (next < _keys.Count && _keys[next].time < time)
            next++;
        var a = _keys[next - 1];
        var b = _keys[Math.Min(next, _keys.Count - 1)];
        float span = b.time - a.time;
        float t = span > 0f ? Mathf.SmoothStep(0f, 1f, (time - a.time) / span) : 1f;
        target.position = Vector3.Lerp(a.position, b.position, t);
        target.rotation = Quaternion.Slerp(a.rotation, b.rotation, t);
    }
}
