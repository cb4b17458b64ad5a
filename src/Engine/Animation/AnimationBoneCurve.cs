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

    /// <summary>The pose at <paramref name="time"/>: held before the first key and after the last, smoothly eased between keys.</summary>
    public void Sample(float time, out Quaternion rotation, out Vector3 offset)
    {
        var keys = _keys;
        if (time <= keys[0].time || keys.Length == 1)
        {
            rotation = keys[0].rotation;
            offset = keys[0].offset;
            return;
        }
        int last = keys.Length - 1;
        if (time >= keys[last].time)
        {
            rotation = keys[last].rotation;
            offset = keys[last].offset;
            return;
        }
        // The first key at or after the time; the first and last keys were handled above.
        int low = 1, high = last;
        while (low < high)
        {
            int middle = (low + high) >> 1;
            if (keys[middle].time < time)
                low = middle + 1;
            else
                high = middle;
        }
        int next = low;
        ref readonly var a = ref keys[next - 1];
        ref readonly var b = ref keys[next];
        float span = b.time - a.time;
        float t = span > 1e-6f ? (time - a.time) / span : 1f;
        t = t * t * (3f - 2f * t);
        rotation = Quaternion.Slerp(a.rotation, b.rotation, t);
        offset = Vector3.Lerp(a.offset, b.offset, t);
    }
}
