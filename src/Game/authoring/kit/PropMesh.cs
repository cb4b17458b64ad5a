using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// Merges coloured pieces (the engine's primitive shapes placed, turned and sized, or hand-made faces) into
/// one mesh with a colour per vertex, so a prop draws with one material in one call. Faceted pieces get a
/// normal per face, which gives rocks and foliage their cut look.
/// </summary>
internal sealed class PropMesh
{
    private static readonly Dictionary<(PrimitiveType, int, int), Mesh> Shapes = [];

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _triangles = [];

    public bool IsEmpty => _triangles.Count == 0;

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="center"/>, turned by Euler degrees.</summary>
    public PropMesh Box(Vector3 center, Vector3 size, Color color, Vector3 euler = default)
        => Piece(PrimitiveType.Cube, 1, 1, center, size, euler, color, faceted: true);

    /// <summary>An upright cylinder standing on <paramref name="bottom"/>.</summary>
    public PropMesh Cylinder(Vector3 bottom, float radius, float height, Color color, int slices = 12, Vector3 euler = default)
        => Piece(PrimitiveType.Cylinder, slices, 1, bottom + Turn(euler, new Vector3(0f, height / 2f, 0f)), new Vector3(radius * 2f, height / 2f, radius * 2f), euler, color, faceted: slices <= 8);

    /// <summary>An upright cone (or pyramid, with few slices) standing on <paramref name="bottom"/>.</summary>
    public PropMesh Cone(Vector3 bottom, float radius, float height, Color color, int slices = 10, Vector3 euler = default)
        => Piece(PrimitiveType.Cone, slices, 1, bottom + Turn(euler, new Vector3(0f, height / 2f, 0f)), new Vector3(radius * 2f, height, radius * 2f), euler, color, faceted: true);

    /// <summary>An ellipsoid of diameters <paramref name="size"/>, optionally made lumpy by <paramref name="lumps"/> (a fraction of its size).</summary>
    public PropMesh Blob(Vector3 center, Vector3 size, Color color, int slices = 8, int rings = 6, float lumps = 0f, int seed = 0, Vector3 euler = default)
        => Piece(PrimitiveType.Sphere, slices, rings, center, size, euler, color, faceted: true, lumps, seed);

    public PropMesh Sphere(Vector3 center, Vector3 size, Color color, int slices = 14, int rings = 10)
        => Piece(PrimitiveType.Sphere, slices, rings, center, size, Quaternion.Identity, color, faceted: false);

    /// <summary>
    /// A box of cross-section <paramref name="section"/> (width, thickness) running from one point to another; its
    /// width stays level, as a plank or a roof's slope does.
    /// </summary>
    public PropMesh Beam(Vector3 from, Vector3 to, Vector2 section, Color color)
    {
        Vector3 d = to - from;
        float length = d.Length();
        if (length < 1e-6f)
            return this;
        float yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        float pitch = -MathF.Asin(Math.Clamp(d.Y / length, -1f, 1f)) * 180f / MathF.PI;
        return Piece(PrimitiveType.Cube, 1, 1, (from + to) / 2f, new Vector3(section.X, section.Y, length), new Vector3(pitch, yaw, 0f), color, faceted: true);
    }

    /// <summary>A round rod from one point to another.</summary>
    public PropMesh Rod(Vector3 from, Vector3 to, float radius, Color color, int slices = 7)
    {
        Vector3 d = to - from;
        float length = d.Length();
        return Piece(PrimitiveType.Cylinder, slices, 1, (from + to) / 2f, new Vector3(radius * 2f, length / 2f, radius * 2f), Along(Vector3.UnitY, d), color, faceted: slices <= 8);
    }

    /// <summary>A flat polygon facing <paramref name="outward"/>; corners in any winding order.</summary>
    public PropMesh Face(Color color, Vector3 outward, params Vector3[] corners)
    {
        Vector3 normal = Vector3.Normalize(outward);
        int first = _positions.Count;
        foreach (Vector3 corner in corners)
            AddVertex(corner, normal, Vector2.Zero, color);
        for (int i = 1; i + 1 < corners.Length; i++)
            AddTriangle(first, first + i, first + i + 1, normal);
        return this;
    }

    /// <summary>A triangular prism along X, as for a gable roof's filling: base from -half to +half width, apex at height.</summary>
    public PropMesh Gable(Vector3 center, float width, float depth, float height, Color color)
    {
        float hw = width / 2f, hd = depth / 2f;
        var a = center + new Vector3(-hw, 0f, -hd);
        var b = center + new Vector3(-hw, 0f, hd);
        var c = center + new Vector3(-hw, height, 0f);
        var d = center + new Vector3(hw, 0f, -hd);
        var e = center + new Vector3(hw, 0f, hd);
        var f = center + new Vector3(hw, height, 0f);
        Face(color, -Vector3.UnitX, a, b, c);
        Face(color, Vector3.UnitX, d, e, f);
        return this;
    }

    public Mesh Build(string name) => new()
    {
        name = name,
        vertices = [.. _positions],
        normals = [.. _normals],
        uv = [.. _uvs],
        colors = [.. _colors],
        triangles = [.. _triangles],
    };

    private PropMesh Piece(PrimitiveType type, int slices, int rings, Vector3 center, Vector3 size, Vector3 euler, Color color, bool faceted, float lumps = 0f, int seed = 0)
        => Piece(type, slices, rings, center, size, QuaternionEx.Euler(euler), color, faceted, lumps, seed);

    private PropMesh Piece(PrimitiveType type, int slices, int rings, Vector3 center, Vector3 size, Quaternion rotation, Color color, bool faceted, float lumps = 0f, int seed = 0)
    {
        Mesh shape = Shape(type, slices, rings);
        Matrix4x4 place = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center);
        Matrix4x4.Invert(place, out Matrix4x4 inverse);
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
        Vector3[] vertices = shape.vertices;
        Vector3[] normals = shape.normals;
        Vector2[] uvs = shape.uv;
        int[] triangles = shape.triangles;
        if (lumps > 0f)
        {
            for (int i = 0; i < vertices.Length; i++)
                vertices[i] += Vector3.Normalize(vertices[i] + new Vector3(1e-4f)) * (Lump(vertices[i], seed) * lumps);
        }
        if (faceted)
        {
            for (int t = 0; t + 2 < triangles.Length; t += 3)
            {
                Vector3 a = Vector3.Transform(vertices[triangles[t]], place);
                Vector3 b = Vector3.Transform(vertices[triangles[t + 1]], place);
                Vector3 c = Vector3.Transform(vertices[triangles[t + 2]], place);
                Vector3 outward = Vector3.TransformNormal(normals[triangles[t]] + normals[triangles[t + 1]] + normals[triangles[t + 2]], normalMatrix);
                Vector3 face = Vector3.Cross(b - a, c - a);
                if (face.LengthSquared() < 1e-12f)
                    continue;
                Vector3 normal = Vector3.Normalize(Vector3.Dot(face, outward) < 0f ? -face : face);
                int first = _positions.Count;
                AddVertex(a, normal, uvs[triangles[t]], color);
                AddVertex(b, normal, uvs[triangles[t + 1]], color);
                AddVertex(c, normal, uvs[triangles[t + 2]], color);
                AddTriangle(first, first + 1, first + 2, normal);
            }
            return this;
        }
        int offset = _positions.Count;
        for (int i = 0; i < vertices.Length; i++)
            AddVertex(Vector3.Transform(vertices[i], place), SafeNormal(Vector3.TransformNormal(normals[i], normalMatrix)), uvs[i], color);
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = offset + triangles[t], b = offset + triangles[t + 1], c = offset + triangles[t + 2];
            AddTriangle(a, b, c, _normals[a] + _normals[b] + _normals[c]);
        }
        return this;
    }

    private void AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(color);
    }

    /// <summary>Adds the triangle wound so that its front faces <paramref name="outward"/>.</summary>
    private void AddTriangle(int a, int b, int c, Vector3 outward)
    {
        Vector3 face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        if (face.LengthSquared() < 1e-12f)
            return;
        if (Vector3.Dot(face, outward) < 0f)
            (b, c) = (c, b);
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    private static Quaternion Along(Vector3 axis, Vector3 direction)
        => direction.LengthSquared() < 1e-12f ? Quaternion.Identity : QuaternionEx.FromToRotation(axis, direction);

    private static Vector3 SafeNormal(Vector3 n) => n.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(n);

    private static Vector3 Turn(Vector3 euler, Vector3 v) => Vector3.Transform(v, QuaternionEx.Euler(euler));

    /// <summary>A smooth bump from -1 to 1 by position, the same for the copies of a vertex on a seam.</summary>
    private static float Lump(Vector3 p, int seed)
    {
        float s = seed * 1.618f;
        return MathF.Sin(p.X * 7.1f + s) * 0.45f + MathF.Sin(p.Y * 9.3f + s * 2f) * 0.35f + MathF.Sin(p.Z * 6.7f + p.X * 3.1f + s * 3f) * 0.3f;
    }

    private static Mesh Shape(PrimitiveType type, int slices, int rings)
    {
        if (type == PrimitiveType.Cube)
            return PrimitiveMeshes.Get(type);
        if (!Shapes.TryGetValue((type, slices, rings), out Mesh? mesh) || mesh == null)
            Shapes[(type, slices, rings)] = mesh = PrimitiveMeshes.Create(type, slices, Math.Max(rings, 2));
        return mesh;
    }
}
