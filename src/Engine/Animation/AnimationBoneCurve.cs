using System.Numerics;

namespace Keldra.Engine.Animation;

/// <summary>The keys of one bone, found by <see cref="path"/> below the animator's object, sorted by time.</summary>
public sealed class AnimationBoneCurve
{
    private readonly BoneKey[] _keys;

    public AnimationBoneCurve(string path, IEnumerable<BoneKey> keys)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        this.path = path;
        _keys = keys.OrderBy(k => k.time).ToArray();
        if (_keys.Length == 0)
            throw new ArgumentException($"The curve of '{path}' has no keys", nameof(keys));
    }

    public string path { get; }

    public int keyCount => _keys.Length;

    public BoneKey this[int index] => _keys[index];

    internal ReadOnlySpan<BoneKey> keys => _keys;

    /// <summary>The pose at <paramref name="time"/>: held before the first key and after the last, smoothly eased between keys.</summary>
    public void Sample(float time, out Quaternion rotation, out Vector3 offset)
    {
        var keys = _keys;
        if (Held(keys, time, out rotation, out offset))
            return;
        int low = 1, high = keys.Length - 1;
        while (low < high)
        {
            int middle = (low + high) >> 1;
            if (keys[middle].time < time)
                low = middle + 1;
            else
                high = middle;
        }
        Between(keys, low, time, out rotation, out offset);
    }

    internal void Sample(float time, ref int next, out Quaternion rotation, out Vector3 offset) => Sample(_keys, time, ref next, out rotation, out offset);

    /// <summary>
    /// The pose of <paramref name="keys"/> (one curve's, by time) as <see cref="Sample(float, out Quaternion, out Vector3)"/>
    /// gives it, searching from <paramref name="next"/> (the key that ended the span found last time) and leaving there
    /// the one ending this time's span. Playback moves on a little each frame, so the span is found in a step or two.
    /// </summary>
    internal static void Sample(ReadOnlySpan<BoneKey> keys, float time, ref int next, out Quaternion rotation, out Vector3 offset)
    {
        if (Held(keys, time, out rotation, out offset))
            return;
        int at = Math.Clamp(next, 1, keys.Length - 1);
        while (keys[at].time < time)
            at++;
        while (at > 1 && keys[at - 1].time >= time)
            at--;
        next = at;
        Between(keys, at, time, out rotation, out offset);
    }

    /// <summary>The first or last key's pose when the time lies at or beyond either end (or there is one key).</summary>
    private static bool Held(ReadOnlySpan<BoneKey> keys, float time, out Quaternion rotation, out Vector3 offset)
    {
        int end = time <= keys[0].time || keys.Length == 1 ? 0 : time >= keys[^1].time ? keys.Length - 1 : -1;
        if (end < 0)
        {
            rotation = default;
            offset = default;
            return false;
        }
        rotation = keys[end].rotation;
        offset = keys[end].offset;
        return true;
    }

    /// <summary>The eased pose in the span ending at key <paramref name="next"/> (the first key at or after the time).</summary>
    private static void Between(ReadOnlySpan<BoneKey> keys, int next, float time, out Quaternion rotation, out Vector3 offset)
    {
        ref readonly var a = ref keys[next - 1];
        ref readonly var b = ref keys[next];
        float span = b.time - a.time;
        float t = span > 1e-6f ? (time - a.time) / span : 1f;
        t = t * t * (3f - 2f * t);
        rotation = Quaternion.Slerp(a.rotation, b.rotation, t);
        offset = Vector3.Lerp(a.offset, b.offset, t);
    }
}
