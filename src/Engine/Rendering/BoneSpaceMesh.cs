using System.Numerics;
using System.Runtime.CompilerServices;
using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// A skinned mesh made ready for drawing by bones: every vertex moved into the space of its heaviest bone (by the
/// mesh's bind poses) and tagged with that bone, so the window draws the whole mesh in one call with the bones'
/// matrices and nothing is uploaded again while the figure moves. Also the box of each bone's vertices, for
/// culling. Worked out once per mesh version.
/// </summary>
internal sealed class BoneSpaceMesh
{
    private static readonly ConditionalWeakTable<Mesh, BoneSpaceMesh> Cache = [];

    private BoneSpaceMesh(int sourceVersion, Mesh? mesh, Bounds[] boneBounds)
    {
        this.sourceVersion = sourceVersion;
        this.mesh = mesh;
        this.boneBounds = boneBounds;
    }

    public int sourceVersion { get; }

    /// <summary>Null when the source has no bone weight per vertex or no bind poses.</summary>
    public Mesh? mesh { get; }

    /// <summary>Per bone, the box of its vertices in its space; a bone without vertices has an empty box of size -1.</summary>
    public Bounds[] boneBounds { get; }

    public static BoneSpaceMesh Of(Mesh source)
    {
        if (Cache.TryGetValue(source, out var entry) && entry.sourceVersion == source.version)
            return entry;
        entry = Build(source);
        Cache.AddOrUpdate(source, entry);
        return entry;
    }

    /// <summary>True when the bone has vertices; the bone-space box is then in <paramref name="box"/>.</summary>
    public bool TryGetBoneBounds(int bone, out Bounds box)
    {
        box = default;
        if ((uint)bone >= (uint)boneBounds.Length || boneBounds[bone].extents.X < 0f)
            return false;
        box = boneBounds[bone];
        return true;
    }

    private static BoneSpaceMesh Build(Mesh source)
    {
        var weights = source.BoneWeightSpan;
        var bindposes = source.BindposeSpan;
        var vertices = source.VertexSpan;
        if (weights.Length != vertices.Length || bindposes.Length == 0 || vertices.Length == 0)
            return new BoneSpaceMesh(source.version, null, []);
        var normals = source.NormalSpan;
        var positions = new Vector3[vertices.Length];
        var boneNormals = new Vector3[vertices.Length];
        var bones = new float[vertices.Length];
        var min = new Vector3[bindposes.Length];
        var max = new Vector3[bindposes.Length];
        var seen = new bool[bindposes.Length];
        var normalPlaces = new Matrix4x4[bindposes.Length];
        for (int b = 0; b < bindposes.Length; b++)
        {
            Matrix4x4.Invert(bindposes[b], out var inverse);
            normalPlaces[b] = Matrix4x4.Transpose(inverse);
        }
        for (int v = 0; v < vertices.Length; v++)
        {
            int bone = Math.Clamp(weights[v].heaviest, 0, bindposes.Length - 1);
            var p = Vector3.Transform(vertices[v], bindposes[bone]);
            positions[v] = p;
            boneNormals[v] = normals.Length == vertices.Length ? Vector3Ex.Normalized(Vector3.TransformNormal(normals[v], normalPlaces[bone])) : Vector3.UnitY;
            bones[v] = bone;
            if (!seen[bone])
            {
                seen[bone] = true;
                min[bone] = max[bone] = p;
            }
            else
            {
                min[bone] = Vector3.Min(min[bone], p);
                max[bone] = Vector3.Max(max[bone], p);
            }
        }
        var boxes = new Bounds[bindposes.Length];
        for (int b = 0; b < boxes.Length; b++)
            boxes[b] = seen[b] ? Bounds.FromMinMax(min[b], max[b]) : new Bounds(Vector3.Zero, new Vector3(-2f));

        var mesh = new Mesh
        {
            name = source.name + " (bones)",
            vertices = positions,
            normals = boneNormals,
            uv = source.UvSpan.ToArray(),
            colors = source.ColorSpan.ToArray(),
        };
        mesh.SetSubMeshes(source.TriangleSpan.ToArray(), SubMeshStarts(source));
        mesh.SetVertexBones(bones);
        return new BoneSpaceMesh(source.version, mesh, boxes);
    }

    private static int[] SubMeshStarts(Mesh source)
    {
        var starts = new int[source.subMeshCount];
        for (int i = 0; i < starts.Length; i++)
            starts[i] = source.SubMeshRange(i).Start;
        return starts;
    }
}
