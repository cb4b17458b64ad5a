using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// The world matrices of one skeleton's bones, worked out once a frame for every renderer and camera that uses
/// them: each bone from its parent's matrix when the parent is an earlier bone of the list. A missing bone gets a
/// zero matrix, which collapses its vertices to nothing.
/// </summary>
internal sealed class SkeletonPose
{
    private readonly Transform?[] _bones;
    private readonly int[] _parents;
    private readonly Matrix4x4[] _matrices;
    private int _frame = -1;

    public SkeletonPose(ReadOnlySpan<Transform?> bones)
    {
        _bones = bones.ToArray();
        _parents = new int[_bones.Length];
        _matrices = new Matrix4x4[_bones.Length];
        for (int b = 0; b < _bones.Length; b++)
        {
            _parents[b] = -1;
            var parent = _bones[b] is { } bone && bone ? bone.parent : null;
            for (int p = 0; p < b && parent is not null; p++)
            {
                if (ReferenceEquals(_bones[p], parent))
                {
                    _parents[b] = p;
                    break;
                }
            }
        }
    }

    public int boneCount => _bones.Length;

    public int lastUsedFrame { get; private set; }

    public bool Matches(ReadOnlySpan<Transform?> bones)
    {
        if (bones.Length != _bones.Length)
            return false;
        for (int i = 0; i < bones.Length; i++)
        {
            if (!ReferenceEquals(bones[i], _bones[i]))
                return false;
        }
        return true;
    }

    /// <summary>The bones' world matrices as they stand in this frame.</summary>
    public ReadOnlySpan<Matrix4x4> Matrices(int frame)
    {
        lastUsedFrame = frame;
        if (_frame == frame)
            return _matrices;
        _frame = frame;
        for (int b = 0; b < _bones.Length; b++)
        {
            var bone = _bones[b];
            if (bone is null || !bone)
            {
                _matrices[b] = default;
                continue;
            }
            int parent = _parents[b];
            _matrices[b] = parent >= 0 && ReferenceEquals(bone.parent, _bones[parent])
                ? Matrix4x4.CreateScale(bone.localScale) * Matrix4x4.CreateFromQuaternion(bone.localRotation) * Matrix4x4.CreateTranslation(bone.localPosition) * _matrices[parent]
                : bone.localToWorldMatrix;
        }
        return _matrices;
    }
}
