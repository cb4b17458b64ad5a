using System.Numerics;

namespace Keldra.Engine.Rendering;

/// <summary>One mesh to be merged by <see cref="Mesh.CombineMeshes"/>: which sub-mesh of it, placed by which matrix.</summary>
public struct CombineInstance
{
    public Mesh? mesh;
    public int subMeshIndex;

    /// <summary>From the mesh's space into the combined mesh's space (row-vector convention).</summary>
    public Matrix4x4 transform;
}
