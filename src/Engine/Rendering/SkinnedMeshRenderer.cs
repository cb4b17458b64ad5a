using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Draws a mesh whose vertices follow bones: each vertex moves with its heaviest bone of <see cref="bones"/>,
/// placed by the mesh's bind poses. A renderer without bones draws the mesh at its own transform.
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
}
