using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Merges sub-meshes of several meshes into one, each placed by its matrix (normals by the inverse transpose,
/// the winding turned for mirroring matrices). Channels that only some parts have are filled for the others:
/// white colours, zero texture coordinates, normals pointing up.
/// </summary>
internal static class MeshMerge
{
    public static bool Combine(Mesh target, ReadOnlySpan<CombineInstance> parts, bool mergeSubMeshes, bool useMatrices)
    {
        int vertexCount = 0, indexCount = 0, subMeshCount = 0;
        bool anyColors = false, anyUv = false;
        foreach (var part in parts)
        {
            var mesh = part.mesh;
            if (mesh == null)
                continue;
            vertexCount += mesh.vertexCount;
            anyColors |= mesh.ColorSpan.Length > 0;
            anyUv |= mesh.UvSpan.Length > 0;
            if (!mergeSubMeshes || subMeshCount == 0)
                subMeshCount++;
            if ((uint)part.subMeshIndex < (uint)mesh.subMeshCount)
                indexCount += mesh.SubMeshRange(part.subMeshIndex).Count / 3 * 3;
        }
        if (vertexCount > Mesh.MaxVertices)
        {
            Debug.LogError($"Cannot combine into '{target.name}': {vertexCount} vertices, more than {Mesh.MaxVertices}");
            return false;
        }

        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = anyUv ? new Vector2[vertexCount] : [];
        var colors = anyColors ? new Color[vertexCount] : [];
        var triangles = new int[indexCount];
        var starts = new int[subMeshCount];
        int at = 0, written = 0, started = 0;
        foreach (var part in parts)
        {
            var mesh = part.mesh;
            if (mesh == null)
                continue;
            var place = useMatrices ? part.transform : Matrix4x4.Identity;
            Matrix4x4.Invert(place, out var inverse);
            var normalPlace = Matrix4x4.Transpose(inverse);
            bool mirrored = place.GetDeterminant() < 0f;
            var v = mesh.VertexSpan;
            var n = mesh.NormalSpan;
            var uv = mesh.UvSpan;
            var c = mesh.ColorSpan;
            for (int i = 0; i < v.Length; i++)
            {
                positions[at + i] = Vector3.Transform(v[i], place);
                normals[at + i] = n.Length == v.Length ? Vector3Ex.Normalized(Vector3.TransformNormal(n[i], normalPlace)) : Vector3.UnitY;
                if (anyUv)
                    uvs[at + i] = uv.Length == v.Length ? uv[i] : Vector2.Zero;
                if (anyColors)
                    colors[at + i] = c.Length == v.Length ? c[i] : Color.white;
            }
            if (!mergeSubMeshes || started == 0)
                starts[started++] = written;
            if ((uint)part.subMeshIndex < (uint)mesh.subMeshCount)
            {
                var (start, count) = mesh.SubMeshRange(part.subMeshIndex);
                var t = mesh.TriangleSpan.Slice(start, count);
                for (int k = 0; k + 2 < t.Length; k += 3)
                {
                    triangles[written++] = at + t[k];
                    triangles[written++] = at + (mirrored ? t[k + 2] : t[k + 1]);
                    triangles[written++] = at + (mirrored ? t[k + 1] : t[k + 2]);
                }
            }
            at += v.Length;
        }

        target.SetBuilt(positions, normals, uvs, colors, triangles, starts);
        return true;
    }
}
