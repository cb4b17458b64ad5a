using System.Numerics;
using System.Runtime.InteropServices;
using Keldra.Engine.Core;

namespace Keldra.Engine.Animation;

/// <summary>
/// The bones an animator moves and their rest pose. Each evaluation puts every bone that any clip played so far
/// touches at its rest pose turned and moved by the clips' curves, so nothing is left over from an earlier state.
/// </summary>
internal sealed class AnimatorPose
{
    /// <summary>The bone each of a clip's curves moves (-1: none below the root), and the key each curve's sampling stopped at.</summary>
    private readonly record struct Binding(int Version, int[] Bones, int[] Cursors);

    private readonly List<Transform> _bones = [];
    private readonly List<Vector3> _restPositions = [];
    private readonly List<Quaternion> _restRotations = [];
    private readonly Dictionary<Transform, int> _boneIndex = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AnimationClip, Binding> _bindings = new(ReferenceEqualityComparer.Instance);
    private Quaternion[] _rotations = [];
    private Vector3[] _offsets = [];
    private Quaternion[] _fadingRotations = [];
    private Vector3[] _fadingOffsets = [];

    // What the pose in _rotations and _offsets was sampled from: an animator standing still is only written again.
    private int[]? _sampledCurrent;
    private int[]? _sampledFading;
    private float _sampledCurrentTime;
    private float _sampledFadingTime;
    private float _sampledWeight;
    private int _sampledCount = -1;

    public int boneCount => _bones.Count;

    /// <summary>Puts every bone back at its rest pose and forgets them all.</summary>
    public void Clear()
    {
        for (int i = 0; i < _bones.Count; i++)
        {
            var bone = _bones[i];
            if (bone == null)
                continue;
            bone.localPosition = _restPositions[i];
            bone.localRotation = _restRotations[i];
        }
        _bones.Clear();
        _restPositions.Clear();
        _restRotations.Clear();
        _boneIndex.Clear();
        _bindings.Clear();
        _sampledCount = -1;
    }

    /// <summary>
    /// Poses the bones: <paramref name="current"/> at <paramref name="currentTime"/>, blended from
    /// <paramref name="fading"/> at <paramref name="fadingTime"/> by <paramref name="weight"/> (1 = current only).
    /// </summary>
    public void Apply(Transform root, AnimationClip? current, float currentTime, AnimationClip? fading, float fadingTime, float weight)
    {
        Binding? currentBinding = current is null ? null : Bind(root, current);
        Binding? fadingBinding = fading is null || weight >= 1f ? null : Bind(root, fading);
        int count = _bones.Count;
        if (!SampledFrom(currentBinding, currentTime, fadingBinding, fadingTime, weight, count))
        {
            EnsureBuffers(count);
            if (fadingBinding is not null && weight <= 0f)
            {
                // The fade has only begun: the pose is all the state being left.
                Fill(fading, fadingBinding, fadingTime, _rotations, _offsets, count);
            }
            else
            {
                Fill(current, currentBinding, currentTime, _rotations, _offsets, count);
                if (fadingBinding is not null)
                {
                    Fill(fading, fadingBinding, fadingTime, _fadingRotations, _fadingOffsets, count);
                    for (int i = 0; i < count; i++)
                    {
                        _rotations[i] = Quaternion.Slerp(_fadingRotations[i], _rotations[i], weight);
                        _offsets[i] = Vector3.Lerp(_fadingOffsets[i], _offsets[i], weight);
                    }
                }
            }
            _sampledCurrent = currentBinding?.Bones;
            _sampledCurrentTime = currentTime;
            _sampledFading = fadingBinding?.Bones;
            _sampledFadingTime = fadingTime;
            _sampledWeight = weight;
            _sampledCount = count;
        }
        var bones = CollectionsMarshal.AsSpan(_bones);
        var restRotations = CollectionsMarshal.AsSpan(_restRotations);
        var restPositions = CollectionsMarshal.AsSpan(_restPositions);
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            if (bone == null)
                continue;
            bone.localRotation = restRotations[i] * _rotations[i];
            bone.localPosition = restPositions[i] + _offsets[i];
        }
    }

    private bool SampledFrom(Binding? current, float currentTime, Binding? fading, float fadingTime, float weight, int count)
        => count == _sampledCount && ReferenceEquals(current?.Bones, _sampledCurrent) && ReferenceEquals(fading?.Bones, _sampledFading)
           && currentTime == _sampledCurrentTime && weight == _sampledWeight && (fading is null || fadingTime == _sampledFadingTime);

    private static void Fill(AnimationClip? clip, Binding? binding, float time, Quaternion[] rotations, Vector3[] offsets, int count)
    {
        Array.Fill(rotations, Quaternion.Identity, 0, count);
        Array.Clear(offsets, 0, count);
        if (clip is null || binding is not { Bones: var bones, Cursors: var cursors })
            return;
        float local = ClipTime(clip, time);
        clip.FlatKeys(out var keys, out var starts);
        for (int c = 0; c < bones.Length; c++)
        {
            int bone = bones[c];
            if (bone < 0)
                continue;
            var curveKeys = new ReadOnlySpan<BoneKey>(keys, starts[c], starts[c + 1] - starts[c]);
            AnimationBoneCurve.Sample(curveKeys, local, ref cursors[c], out rotations[bone], out offsets[bone]);
        }
    }

    /// <summary>The time within the clip: wrapped for a looping clip, held at the end for another.</summary>
    internal static float ClipTime(AnimationClip clip, float time)
    {
        float length = clip.length;
        if (length <= 0f)
            return 0f;
        return clip.isLooping ? Mathf.Repeat(time, length) : Mathf.Clamp(time, 0f, length);
    }

    private Binding Bind(Transform root, AnimationClip clip)
    {
        if (_bindings.TryGetValue(clip, out var binding) && binding.Version == clip.version)
            return binding;
        var curves = clip.curves;
        var bones = new int[curves.Count];
        for (int c = 0; c < curves.Count; c++)
        {
            var bone = FindBone(root, curves[c].path);
            bones[c] = bone is null ? -1 : IndexOf(bone);
        }
        binding = new Binding(clip.version, bones, new int[bones.Length]);
        _bindings[clip] = binding;
        return binding;
    }

    private int IndexOf(Transform bone)
    {
        if (_boneIndex.TryGetValue(bone, out int index))
            return index;
        index = _bones.Count;
        _bones.Add(bone);
        _restPositions.Add(bone.localPosition);
        _restRotations.Add(bone.localRotation);
        _boneIndex[bone] = index;
        return index;
    }

    /// <summary>
    /// The bone at the path below the root, else the first one below it named as the path's last part: in that case
    /// first, then in any case (so the bone "Head" wins over a part object "head").
    /// </summary>
    internal static Transform? FindBone(Transform root, string path)
    {
        var exact = root.Find(path);
        if (exact is not null)
            return exact;
        int slash = path.LastIndexOf('/');
        string name = slash >= 0 ? path[(slash + 1)..] : path;
        return FindByName(root, name, StringComparison.Ordinal) ?? FindByName(root, name, StringComparison.OrdinalIgnoreCase);
    }

    private static Transform? FindByName(Transform parent, string name, StringComparison comparison)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (string.Equals(child.name, name, comparison))
                return child;
        }
        for (int i = 0; i < parent.childCount; i++)
        {
            if (FindByName(parent.GetChild(i), name, comparison) is { } found)
                return found;
        }
        return null;
    }

    private void EnsureBuffers(int count)
    {
        if (_rotations.Length >= count)
            return;
        int size = Math.Max(count, _rotations.Length * 2);
        _rotations = new Quaternion[size];
        _offsets = new Vector3[size];
        _fadingRotations = new Quaternion[size];
        _fadingOffsets = new Vector3[size];
    }
}
