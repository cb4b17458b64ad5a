using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// A skinned mesh cut into one piece per bone, each in its bone's own space, so a figure is drawn as rigid pieces
/// with the bones' matrices and nothing is re-uploaded while it moves. Worked out once per mesh version.
/// </summary>
internal static class SkinnedMeshPieces
{
    internal readonly record struct Piece(int Bone, Mesh Mesh);

    private static readonly Dictionary<Mesh, (int Version, Piece[] Pieces)> Cache = new(ReferenceEqualityComparer.Instance);

    /// <summary>The pieces, or an empty list when the mesh has no bone weights and bind poses for its vertices.</summary>
    public static Piece[] Of(Mesh mesh)
    {
        if (Cache.TryGetValue(mesh, out var entry) && entry.Version == mesh.version)
            return entry.Pieces;
        var pieces = Split(mesh);
        Cache[mesh] = (mesh.version, pieces);
        return pieces;
    }

    private static Piece[] Split(Mesh mesh)
    {
        var weights = mesh.BoneWeightSpan;
        var bindposes = mesh.BindposeSpan;
        var vertices = mesh.VertexSpan;
        if (weights.Length != vertices.Length || bindposes.Length == 0)
            return [];
        var normals = mesh.NormalSpan;
        var uvs = mesh.UvSpan;
        var colors = mesh.ColorSpan;
        var triangles = mesh.TriangleSpan;
        var byBone = new SortedDictionary<int, List<int>>();
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int bone = weights[triangles[t]].heaviest;
            if (bone < 0 || bone >= bindposes.Length)
                continue;
            if (!byBone.TryGetValue(bone, out var list))
                byBone[bone] = list = [];
            list.Add(t);
        }

        var pieces = new List<Piece>();
        foreach (var (bone, starts) in byBone)
        {
            var bind = bindposes[bone];
            var remap = new Dictionary<int, int>();
            var pv = new List<Vector3>();
            var pn = new List<Vector3>();
            var pu = new List<Vector2>();
            var pc = new List<Color>();
            var pt = new List<int>();
            foreach (int start in starts)
            {
                for (int k = 0; k < 3; k++)
                {
                    int v = triangles[start + k];
                    if (!remap.TryGetValue(v, out int index))
                    {
                        index = pv.Count;
                        remap[v] = index;
                        pv.Add(Vector3.Transform(vertices[v], bind));
                        pn.Add(normals.Length == vertices.Length ? Vector3Ex.Normalized(Vector3.TransformNormal(normals[v], bind)) : Vector3.UnitY);
                        pu.Add(uvs.Length == vertices.Length ? uvs[v] : Vector2.Zero);
                        if (colors.Length == vertices.Length)
                            pc.Add(colors[v]);
                    }
                    pt.Add(index);
                }
            }
            var piece = new Mesh
            {
                name = $"{mesh.name} bone {bone}",
                vertices = [.. pv],
                normals = [.. pn],
                uv = [.. pu],
                triangles = [.. pt],
            };
            if (pc.Count == pv.Count)
                piece.colors = [.. pc];
            pieces.Add(new Piece(bone, piece));
        }
        return [.. pieces];
    }
}
