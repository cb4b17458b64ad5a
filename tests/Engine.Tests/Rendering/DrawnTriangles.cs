using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.Tests.Rendering;

/// <summary>
/// What a camera's draw list puts on the screen, as world-space triangles with the colour each is drawn in: two
/// lists with the same triangles (within a rounding error, corners in the same turn) draw the same picture, however
/// they split it into draws.
/// </summary>
internal static class DrawnTriangles
{
    public readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, Color Color)
    {
        public Vector3 centre => (A + B + C) / 3f;
    }

    private const float Tolerance = 1e-3f;
    private const float Cell = 0.25f;

    public static List<Triangle> Of(DrawList list)
    {
        var triangles = new List<Triangle>();
        foreach (var item in list.opaqueItems.Concat(list.transparentItems))
            Add(list, item, triangles);
        return triangles;
    }

    public static void AssertSame(List<Triangle> expected, List<Triangle> actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        var grid = new Dictionary<(int, int, int), List<int>>();
        for (int i = 0; i < actual.Count; i++)
        {
            var key = Key(actual[i].centre);
            if (!grid.TryGetValue(key, out var cell))
                grid[key] = cell = [];
            cell.Add(i);
        }
        var used = new bool[actual.Count];
        foreach (var triangle in expected)
            Assert.True(Take(triangle, grid, actual, used), $"no drawn triangle matches {triangle}");
    }

    /// <summary>The world position of every vertex an item draws.</summary>
    public static Vector3[] WorldVertices(DrawList list, DrawItem item)
    {
        var vertices = item.Mesh.VertexSpan;
        var bones = item.Mesh.VertexBoneSpan;
        var world = new Vector3[vertices.Length];
        for (int v = 0; v < vertices.Length; v++)
        {
            int bone = bones.Length == vertices.Length ? (int)bones[v] : 0;
            world[v] = Vector3.Transform(vertices[v], list.matrices[item.FirstMatrix + bone]);
        }
        return world;
    }

    private static bool Take(Triangle triangle, Dictionary<(int, int, int), List<int>> grid, List<Triangle> actual, bool[] used)
    {
        var (x, y, z) = Key(triangle.centre);
        for (int dx = -1; dx <= 1; dx++)
        for (int dy = -1; dy <= 1; dy++)
        for (int dz = -1; dz <= 1; dz++)
        {
            if (!grid.TryGetValue((x + dx, y + dy, z + dz), out var cell))
                continue;
            foreach (int i in cell)
            {
                if (!used[i] && Same(triangle, actual[i]))
                {
                    used[i] = true;
                    return true;
                }
            }
        }
        return false;
    }

    private static bool Same(Triangle a, Triangle b)
    {
        if (!Near(a.Color, b.Color))
            return false;
        return (Near(a.A, b.A) && Near(a.B, b.B) && Near(a.C, b.C))
            || (Near(a.A, b.B) && Near(a.B, b.C) && Near(a.C, b.A))
            || (Near(a.A, b.C) && Near(a.B, b.A) && Near(a.C, b.B));
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Tolerance * Tolerance;

    private static bool Near(Color a, Color b)
        => MathF.Abs(a.r - b.r) < Tolerance && MathF.Abs(a.g - b.g) < Tolerance && MathF.Abs(a.b - b.b) < Tolerance && MathF.Abs(a.a - b.a) < Tolerance;

    private static (int, int, int) Key(Vector3 p) => ((int)MathF.Floor(p.X / Cell), (int)MathF.Floor(p.Y / Cell), (int)MathF.Floor(p.Z / Cell));

    private static void Add(DrawList list, DrawItem item, List<Triangle> triangles)
    {
        var world = WorldVertices(list, item);
        var colors = item.Mesh.ColorSpan;
        var indices = item.Mesh.TriangleSpan;
        var (start, count) = item.SubMesh >= 0 ? item.Mesh.SubMeshRange(item.SubMesh) : (0, indices.Length);
        for (int t = start; t + 2 < start + count; t += 3)
        {
            var color = (colors.Length > 0 ? colors[indices[t]] : Color.white) * item.State.Color;
            // A mirrored item is drawn with the other side culled: its triangles face the way they look.
            int second = item.Mirrored ? 2 : 1, third = item.Mirrored ? 1 : 2;
            triangles.Add(new Triangle(world[indices[t]], world[indices[t + second]], world[indices[t + third]], color));
        }
    }
}
