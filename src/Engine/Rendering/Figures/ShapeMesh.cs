using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering.Figures;

/// <summary>Collects placed, coloured unit shapes into one mesh; with bone indices the result is a skinned mesh.</summary>
internal sealed class ShapeMesh
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<BoneWeight> _weights = [];
    private readonly List<int> _triangles = [];

    public int vertexCount => _positions.Count;

    public static Matrix4x4 Place(Vector3 center, Vector3 size, Vector3 eulerDegrees)
        => Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(QuaternionEx.Euler(eulerDegrees)) * Matrix4x4.CreateTranslation(center);

    /// <summary>Adds the unit shape moved by <paramref name="placement"/>, in one colour, moved by bone <paramref name="bone"/> (or -1).</summary>
    public void Add(FigureShape shape, Matrix4x4 placement, Color color, int bone = -1)
    {
        var template = LowPolyShapes.Get(shape);
        var vertices = template.VertexSpan;
        var normals = template.NormalSpan;
        var uvs = template.UvSpan;
        int first = _positions.Count;
        // A mirroring placement flips the winding; swap two corners so triangles still face outwards.
        bool mirrored = placement.GetDeterminant() < 0f;
        Matrix4x4.Invert(placement, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < vertices.Length; i++)
        {
            _positions.Add(Vector3.Transform(vertices[i], placement));
            _normals.Add(Vector3Ex.Normalized(Vector3.TransformNormal(normals[i], normalMatrix)));
            _uvs.Add(uvs[i]);
            _colors.Add(color);
            _weights.Add(BoneWeight.Rigid(Math.Max(bone, 0)));
        }
        var triangles = template.TriangleSpan;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            _triangles.Add(first + triangles[t]);
            _triangles.Add(first + (mirrored ? triangles[t + 2] : triangles[t + 1]));
            _triangles.Add(first + (mirrored ? triangles[t + 1] : triangles[t + 2]));
        }
    }

    public Mesh Build(string name, Matrix4x4[]? bindposes = null)
    {
        var mesh = new Mesh
        {
            name = name,
            vertices = [.. _positions],
            normals = [.. _normals],
            uv = [.. _uvs],
            colors = [.. _colors],
            triangles = [.. _triangles],
        };
        if (bindposes is not null)
        {
            mesh.boneWeights = [.. _weights];
            mesh.bindposes = bindposes;
        }
        return mesh;
    }
}
