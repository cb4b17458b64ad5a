using System.Numerics;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Animation;

/// <summary>
/// A named motion of a given length: bone curves relative to the rest pose, events at times, and for a motion that
/// carries its character (a roll, a lunge, a step) a root curve. Timing code reads <see cref="length"/>, so it is
/// what the clip was made with, not worked out from its keys.
/// </summary>
public sealed class AnimationClip : Object
{
    private readonly List<AnimationBoneCurve> _curves = [];
    private AnimationEvent[] _events = [];
    private BoneKey[] _flatKeys = [];
    private int[] _flatStarts = [0];
    private int _flatVersion = -1;

    public AnimationClip(string name, float length, bool isLooping = true)
    {
        this.name = name;
        this.length = length;
        this.isLooping = isLooping;
    }

    /// <summary>Seconds of one play at speed 1.</summary>
    public float length { get; set; }

    /// <summary>A looping clip starts over at its end; another holds its last pose.</summary>
    public bool isLooping { get; set; }

    public IReadOnlyList<AnimationBoneCurve> curves => _curves;

    /// <summary>
    /// Every curve's keys in one array, curve after curve, with where each curve's begin (and, last, the end): sampling
    /// all the bones reads one stretch of memory instead of an array per curve.
    /// </summary>
    internal void FlatKeys(out BoneKey[] keys, out int[] starts)
    {
        if (_flatVersion != version)
        {
            var starts1 = new int[_curves.Count + 1];
            for (int c = 0; c < _curves.Count; c++)
                starts1[c + 1] = starts1[c] + _curves[c].keyCount;
            var keys1 = new BoneKey[starts1[^1]];
            for (int c = 0; c < _curves.Count; c++)
                _curves[c].keys.CopyTo(keys1.AsSpan(starts1[c]));
            _flatKeys = keys1;
            _flatStarts = starts1;
            _flatVersion = version;
        }
        keys = _flatKeys;
        starts = _flatStarts;
    }

    /// <summary>A copy of the events, by time.</summary>
    public AnimationEvent[] events
    {
        get => (AnimationEvent[])_events.Clone();
        set => _events = value.OrderBy(e => e.time).ToArray();
    }

    internal AnimationEvent[] EventArray => _events;

    /// <summary>Where the clip carries its character; null for a clip played on the spot.</summary>
    public AnimationRootCurve? rootCurve { get; private set; }

    /// <summary>How far one play carries the character, in the frame it faced when the play began.</summary>
    public Vector3 rootDisplacement
    {
        get
        {
            var position = Vector3.Zero;
            var rotation = Quaternion.Identity;
            rootCurve?.Accumulate(0f, length, length, isLooping, ref position, ref rotation);
            return position;
        }
    }

    public void AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        _events = _events.Append(animationEvent).OrderBy(e => e.time).ToArray();
    }

    /// <summary>Sets the keys of the bone at <paramref name="path"/>, replacing any curve it had.</summary>
    public void SetCurve(string path, params BoneKey[] keys)
    {
        var curve = new AnimationBoneCurve(path, keys);
        int index = _curves.FindIndex(c => string.Equals(c.path, path, StringComparison.OrdinalIgnoreCase));
        if (index >= 0)
            _curves[index] = curve;
        else
            _curves.Add(curve);
        version++;
    }

    /// <summary>Sets the root curve (null: the clip plays on the spot).</summary>
    public void SetRootCurve(params RootKey[]? keys) => rootCurve = keys is null || keys.Length == 0 ? null : new AnimationRootCurve(keys);

    /// <summary>Bumped when curves change, so animators bind the clip again.</summary>
    internal int version { get; private set; }
}
