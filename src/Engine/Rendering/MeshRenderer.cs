using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>Draws a mesh with the object's transform and the renderer's material.</summary>
public sealed class MeshRenderer : Renderer
{
    [SerializeField]
    private Mesh? _mesh;

    public Mesh? mesh
    {
        get => _mesh;
        set => _mesh = value;
    }

    internal override Bounds WorldBounds()
        => _mesh == null ? new Bounds(transform.position, System.Numerics.Vector3.Zero) : BoundsMath.Transform(_mesh.bounds, transform.localToWorldMatrix);
}
