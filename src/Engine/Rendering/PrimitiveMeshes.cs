using System.Numerics;

namespace Keldra.Engine.Rendering;

/// <summary>
/// The generated shapes, centred on the origin: a cube of side 1, a sphere of diameter 1, a capsule and a cylinder
/// of height 2 and diameter 1 along +Y, a 10 x 10 plane facing +Y, a cone of height 1 and base diameter 1 pointing
/// +Y. One shared mesh per shape.
/// </summary>
public static class PrimitiveMeshes
{
    private const int Slices = 24;
    private const int Rings = 16;

    private static readonly Dictionary<PrimitiveType, Mesh> Shared = [];

    public static Mesh Get(PrimitiveType type)
    {
        if (!Shared.TryGetValue(type, out var mesh) || mesh == null)
            Shared[type] = mesh = Create(type);
        return mesh;
    }

    /// <summary>A new mesh of the shape, to be changed freely.</summary>
    public static Mesh Create(PrimitiveType type) => Create(type, Slices, Rings);

    /// <summary>A new mesh of the shape with <paramref name="slices"/> around +Y and <paramref name="rings"/> from pole to pole.</summary>
    public static Mesh Create(PrimitiveType type, int slices, int rings) => type switch
    {
        PrimitiveType.Cube => Box(Vector3.One),
        PrimitiveType.Sphere => Capsule(0.5f, 0f, "Sphere", slices, rings),
        PrimitiveType.Capsule => Capsule(0.5f, 1f, "Capsule", slices, rings),
        PrimitiveType.Cylinder => Cylinder(0.5f, 2f, slices),
        PrimitiveType.Plane => Plane(10f),
        PrimitiveType.Cone => Cone(0.5f, 1f, slices),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    public static Mesh Box(Vector3 size)
    {
        var builder = new MeshBuilder();
        var half = size / 2f;
        foreach (var (normal, u, v) in new[]
        {
            (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        })
        {
            var centre = normal * half;
            var du = u * half;
            var dv = v * half;
            builder.Quad(
                builder.Add(centre - du - dv, normal, new Vector2(0, 0)),
                builder.Add(centre + du - dv, normal, new Vector2(1, 0)),
                builder.Add(centre + du + dv, normal, new Vector2(1, 1)),
                builder.Add(centre - du + dv, normal, new Vector2(0, 1)));
        }
        return builder.Build("Cube");
    }

    /// <summary>A sphere of <paramref name="radius"/> cut at the equator and stretched by a straight middle of <paramref name="middle"/>.</summary>
    private static Mesh Capsule(float radius, float middle, string name, int slices, int rings)
    {
        var builder = new MeshBuilder();
        int[,] grid = new int[rings + 2, slices + 1];
        float height = middle + 2f * radius;
        for (int ring = 0; ring <= rings + 1; ring++)
        {
            // rings 0..rings/2 make the top half, the rest the bottom half; the equator is there twice for the middle.
            int r = ring <= rings / 2 ? ring : ring - 1;
            float polar = MathF.PI * r / rings;
            float y = MathF.Cos(polar) * radius + (ring <= rings / 2 ? middle / 2f : -middle / 2f);
            float ringRadius = MathF.Sin(polar) * radius;
            for (int s = 0; s <= slices; s++)
            {
                float azimuth = 2f * MathF.PI * s / slices;
                var around = new Vector3(MathF.Sin(azimuth), 0f, MathF.Cos(azimuth));
                var normal = around * MathF.Sin(polar) + Vector3.UnitY * MathF.Cos(polar);
                var uv = new Vector2((float)s / slices, (y + height / 2f) / height);
                grid[ring, s] = builder.Add(around * ringRadius + Vector3.UnitY * y, normal, uv);
            }
        }
        for (int ring = 0; ring <= rings; ring++)
        {
            if (middle == 0f && ring == rings / 2)
                continue;
            for (int s = 0; s < slices; s++)
                builder.Quad(grid[ring, s], grid[ring, s + 1], grid[ring + 1, s + 1], grid[ring + 1, s]);
        }
        return builder.Build(name);
    }

    private static Mesh Cylinder(float radius, float height, int slices)
    {
        var builder = new MeshBuilder();
        float top = height / 2f;
        Side(builder, radius, radius, -top, top, slices);
        Cap(builder, radius, top, Vector3.UnitY, slices);
        Cap(builder, radius, -top, -Vector3.UnitY, slices);
        return builder.Build("Cylinder");
    }

    private static Mesh Cone(float radius, float height, int slices)
    {
        var builder = new MeshBuilder();
        float top = height / 2f;
        Side(builder, radius, 0f, -top, top, slices);
        Cap(builder, radius, -top, -Vector3.UnitY, slices);
        return builder.Build("Cone");
    }

    private static Mesh Plane(float size)
    {
        var builder = new MeshBuilder();
        float h = size / 2f;
        builder.Quad(
            builder.Add(new Vector3(-h, 0, -h), Vector3.UnitY, new Vector2(0, 0)),
            builder.Add(new Vector3(h, 0, -h), Vector3.UnitY, new Vector2(1, 0)),
            builder.Add(new Vector3(h, 0, h), Vector3.UnitY, new Vector2(1, 1)),
            builder.Add(new Vector3(-h, 0, h), Vector3.UnitY, new Vector2(0, 1)));
        return builder.Build("Plane");
    }

    /// <summary>The slanted or straight side between two circles around +Y.</summary>
    private static void Side(MeshBuilder builder, float bottomRadius, float topRadius, float bottom, float top, int slices)
    {
        float slope = (bottomRadius - topRadius) / (top - bottom);
        for (int s = 0; s < slices; s++)
        {
            float a0 = 2f * MathF.PI * s / slices, a1 = 2f * MathF.PI * (s + 1) / slices;
            var d0 = new Vector3(MathF.Sin(a0), 0f, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0f, MathF.Cos(a1));
            var n0 = d0 + Vector3.UnitY * slope;
            var n1 = d1 + Vector3.UnitY * slope;
            float u0 = (float)s / slices, u1 = (float)(s + 1) / slices;
            int b0 = builder.Add(d0 * bottomRadius + Vector3.UnitY * bottom, n0, new Vector2(u0, 0));
            int b1 = builder.Add(d1 * bottomRadius + Vector3.UnitY * bottom, n1, new Vector2(u1, 0));
            if (topRadius == 0f)
            {
                int apex = builder.Add(Vector3.UnitY * top, (n0 + n1) / 2f, new Vector2((u0 + u1) / 2f, 1));
                builder.Triangle(b0, b1, apex);
                continue;
            }
            int t1 = builder.Add(d1 * topRadius + Vector3.UnitY * top, n1, new Vector2(u1, 1));
            int t0 = builder.Add(d0 * topRadius + Vector3.UnitY * top, n0, new Vector2(u0, 1));
            builder.Quad(b0, b1, t1, t0);
        }
    }

    private static void Cap(MeshBuilder builder, float radius, float y, Vector3 normal, int slices)
    {
        int centre = builder.Add(Vector3.UnitY * y, normal, new Vector2(0.5f, 0.5f));
        int first = -1, previous = -1;
        for (int s = 0; s < slices; s++)
        {
            float a = 2f * MathF.PI * s / slices;
            var d = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            int current = builder.Add(d * radius + Vector3.UnitY * y, normal, new Vector2(0.5f + d.X / 2f, 0.5f + d.Z / 2f));
            if (previous >= 0)
                builder.Triangle(centre, previous, current);
            else
                first = current;
            previous = current;
        }
        builder.Triangle(centre, previous, first);
    }
}
