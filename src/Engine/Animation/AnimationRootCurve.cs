using System.Numerics;

namespace Keldra.Engine.Animation;

/// <summary>
/// Where a clip carries its character: the root's place and facing over the clip, linear between keys and held
/// before the first and after the last. An animator with root motion moves its object by the change of this curve
/// between two times, measured in the frame the root faced at the earlier time, so the motion adds up to the same
/// path whatever the frame rate.
/// </summary>
public sealed class AnimationRootCurve
{
    private const int MaxLoopsPerStep = 8;

    private readonly RootKey[] _keys;

    public AnimationRootCurve(IEnumerable<RootKey> keys)
    {
        _keys = keys.OrderBy(k => k.time).ToArray();
        if (_keys.Length == 0)
            throw new ArgumentException("A root curve needs at least one key", nameof(keys));
    }

    public int keyCount => _keys.Length;

    public RootKey this[int index] => _keys[index];

    public void Sample(float time, out Vector3 position, out Quaternion rotation)
    {
        var keys = _keys;
        int last = keys.Length - 1;
        if (time <= keys[0].time || last == 0)
        {
            position = keys[0].position;
            rotation = keys[0].rotation;
            return;
        }
        if (time >= keys[last].time)
        {
            position = keys[last].position;
            rotation = keys[last].rotation;
            return;
        }
        int next = 1;
        while (keys[next].time < time)
            next++;
        ref readonly var a = ref keys[next - 1];
        ref readonly var b = ref keys[next];
        float span = b.time - a.time;
        float t = span > 1e-6f ? (time - a.time) / span : 1f;
        position = Vector3.Lerp(a.position, b.position, t);
        rotation = Quaternion.Slerp(a.rotation, b.rotation, t);
    }

    /// <summary>
    /// Adds the motion from clip time <paramref name="from"/> to <paramref name="to"/> (seconds since the state
    /// began: a looping clip adds one whole cycle per loop passed, another stops at its end) to a motion that so far
    /// moved by <paramref name="position"/> and turned by <paramref name="rotation"/>.
    /// </summary>
    public void Accumulate(float from, float to, float length, bool looping, ref Vector3 position, ref Quaternion rotation)
    {
        if (!(to > from) || length <= 0f)
            return;
        if (!looping)
        {
            Segment(Math.Clamp(from, 0f, length), Math.Clamp(to, 0f, length), ref position, ref rotation);
            return;
        }
        float firstLoop = MathF.Floor(from / length);
        float lastLoop = MathF.Floor(to / length);
        float start = from - firstLoop * length;
        float end = to - lastLoop * length;
        int loops = (int)Math.Min(lastLoop - firstLoop, MaxLoopsPerStep);
        if (loops == 0)
        {
            Segment(start, end, ref position, ref rotation);
            return;
        }
        Segment(start, length, ref position, ref rotation);
        for (int i = 1; i < loops; i++)
            Segment(0f, length, ref position, ref rotation);
        Segment(0f, end, ref position, ref rotation);
    }

    private void Segment(float from, float to, ref Vector3 position, ref Quaternion rotation)
    {
        if (!(to > from))
            return;
        Sample(from, out var startPosition, out var startRotation);
        Sample(to, out var endPosition, out var endRotation);
        var back = Quaternion.Inverse(startRotation);
        position += Vector3.Transform(Vector3.Transform(endPosition - startPosition, back), rotation);
        rotation = Quaternion.Normalize(rotation * back * endRotation);
    }
}
