using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// One draw call of a camera's frame: a sub-mesh (-1 for all of it) in a material state, placed by a run of
/// matrices in the draw list (one for a plain mesh, one per bone for a mesh drawn by bones).
/// </summary>
internal struct DrawItem
{
    public Mesh Mesh;
    public int SubMesh;
    public MaterialState State;
    public int FirstMatrix;
    public int MatrixCount;

    /// <summary>The item's box in the world: a point light whose reach misses it is left out of its shading.</summary>
    public Bounds Box;

    /// <summary>Squared distance from the camera, for drawing see-through items far to near.</summary>
    public float Distance;

    /// <summary>
    /// How far from the camera the item's box reaches (its centre's distance plus half its diagonal): opaque items
    /// are drawn nearest reach first, so what stands in front hides what is behind before it is shaded, and a wide
    /// ground under everything comes last.
    /// </summary>
    public float Reach;

    public int SortKey;

    /// <summary>The layer of the renderer drawn: a light whose culling mask leaves it out does not light it.</summary>
    public int Layer;

    /// <summary>Placed by a mirroring matrix: its triangles show their backs, so the window culls the other side.</summary>
    public bool Mirrored;
}
