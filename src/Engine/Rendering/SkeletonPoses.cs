using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// The skeletons being drawn, found by their bones; skeletons nobody drew for a while, and those whose first bone
/// was destroyed, are forgotten.
/// </summary>
internal sealed class SkeletonPoses
{
    private const int ForgetAfterFrames = 300;

    private readonly Dictionary<Transform, List<SkeletonPose>> _byFirstBone = new(ReferenceEqualityComparer.Instance);
    private readonly List<Transform> _forget = [];

    /// <summary>The pose of the skeleton made of exactly these bones, or null for an empty list or a missing first bone.</summary>
    public SkeletonPose? For(ReadOnlySpan<Transform?> bones)
    {
        if (bones.Length == 0 || bones[0] is not { } first)
            return null;
        if (!_byFirstBone.TryGetValue(first, out var poses))
            _byFirstBone[first] = poses = [];
        foreach (var pose in poses)
        {
            if (pose.Matches(bones))
                return pose;
        }
        var made = new SkeletonPose(bones);
        poses.Add(made);
        return made;
    }

    public void Sweep(int frame)
    {
        _forget.Clear();
        foreach (var (first, poses) in _byFirstBone)
        {
            if (!first)
            {
                _forget.Add(first);
                continue;
            }
            for (int i = poses.Count - 1; i >= 0; i--)
            {
                if (frame - poses[i].lastUsedFrame > ForgetAfterFrames)
                    poses.RemoveAt(i);
            }
            if (poses.Count == 0)
                _forget.Add(first);
        }
        foreach (var first in _forget)
            _byFirstBone.Remove(first);
    }
}
