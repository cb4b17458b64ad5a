using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Draws a mesh whose vertices follow bones: each vertex moves with its heaviest bone of <see cref="bones"/>,
/// placed by the mesh's bind poses. A renderer without bones draws the mesh at its own transform. Renderers that
/// share their bones (the parts of one figure) and draw alike are drawn together in one call.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    [SerializeField]
    private Mesh? _mesh;

    [SerializeField]
    private Transform?[] _bones = [];

    [SerializeField]
    private Transform? _rootBone;

    public bool updateWhenOffscreen;
    public SkinQuality quality = SkinQuality.Auto;
    public bool skinnedMotionVectors;

    public Mesh? sharedMesh
    {
        get => _mesh;
        set => _mesh = value;
    }

    /// <summary>A copy of the bone list; a missing entry leaves its vertices undrawn.</summary>
    public Transform?[] bones
    {
        get => (Transform?[])_bones.Clone();
        set => _bones = value is null ? [] : (Transform?[])value.Clone();
    }

    public Transform? rootBone
    {
        get => _rootBone;
        set => _rootBone = value;
    }

    internal ReadOnlySpan<Transform?> BoneSpan => _bones;

    /// <summary>The mesh in its bones' spaces, or null when it is drawn at the renderer's own transform instead.</summary>
    internal BoneSpaceMesh? boneSpace => _bones.Length > 0 && _mesh != null && BoneSpaceMesh.Of(_mesh) is { mesh: not null } b ? b : null;

    /// <summary>The boxes of the bones' vertices where the bones are now; without bones the mesh's box at the renderer.</summary>
    internal override Bounds WorldBounds()
    {
        if (_mesh == null)
            return new Bounds(transform.position, Vector3.Zero);
        if (boneSpace is not { } skin)
            return BoundsMath.Transform(_mesh.bounds, transform.localToWorldMatrix);
        Bounds result = default;
        bool first = true;
        for (int b = 0; b < _bones.Length; b++)
        {
            if (_bones[b] is not { } bone || !bone || !skin.TryGetBoneBounds(b, out var box))
                continue;
            result = BoundsMath.Union(result, BoundsMath.Transform(box, bone.localToWorldMatrix), first);
            first = false;
        }
        return first ? new Bounds(transform.position, Vector3.Zero) : result;
    }
}
