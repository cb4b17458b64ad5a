using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>Splits a mesh by its submeshes into meshes of their own, each with only the vertices its triangles use.</summary>
public static class SubmeshSplitter
{
    public const string SubMeshInfix = "_SubMesh_";

    /// <summary>One mesh per submesh of the source, named after it with "_SubMesh_" and the submesh's number.</summary>
    public static List<Mesh> Split(Mesh source) => Enumerable.Range(0, source.subMeshCount).Select(i => CreateMesh(source, i)).ToList();

    /// <summary>
    /// The submesh's triangles over a vertex list of their own, vertices in the order the triangles first use
    /// them: the indices 7, 3, 9, 9, 3, 12 become 0, 1, 2, 2, 1, 3 over four vertices.
    /// </summary>
    public static Mesh CreateMesh(Mesh source, int submesh) => CreateMesh(source, source.GetTriangles(submesh), source.name + SubMeshInfix + submesh);

    /// <summary>
    /// A mesh of the given triangles of the source over the vertices they use, in the order they first use them;
    /// normals, colours and texture coordinates follow their vertices where the source has them for every vertex.
    /// </summary>
    public static Mesh CreateMesh(Mesh source, int[] triangles, string name)
    {
        var remap = new Dictionary<int, int>();
        var used = new List<int>();
        var indices = new int[triangles.Length];
        for (int i = 0; i < triangles.Length; i++)
        {
            if (!remap.TryGetValue(triangles[i], out int index))
            {
                index = used.Count;
                remap[triangles[i]] = index;
                used.Add(triangles[i]);
            }
            indices[i] = index;
        }
        var sourceVertices = source.vertices;
        var sourceNormals = source.normals;
        var sourceColors = source.colors;
        var sourceUv = source.uv;
        var mesh = new Mesh
        {
            name = name,
            vertices = used.Select(v => sourceVertices[v]).ToArray(),
        };
        if (sourceNormals.Length == source.vertexCount)
            mesh.normals = used.Select(v => sourceNormals[v]).ToArray();
        if (sourceColors.Length == source.vertexCount)
            mesh.colors = used.Select(v => sourceColors[v]).ToArray();
        if (sourceUv.Length == source.vertexCount)
            mesh.uv = used.Select(v => sourceUv[v]).ToArray();
        mesh.triangles = indices;
        mesh.RecalculateBounds();
        if (sourceNormals.Length != source.vertexCount)
            mesh.RecalculateNormals();
        return mesh;
    }
}
