using System.Numerics;

namespace Keldra.Engine.Rendering.Figures;

/// <summary>
/// The unit shapes of the figures with fewer faces than the scene primitives (a figure has dozens of them), in the
/// same sizes as <see cref="PrimitiveMeshes"/>.
/// </summary>
internal static class LowPolyShapes
{
    private const int Slices = 12;
    private const int Rings = 8;

    private static readonly Dictionary<FigureShape, Mesh> Shared = [];

    public static Mesh Get(FigureShape shape)
    {
        if (!Shared.TryGetValue(shape, out var mesh) || mesh == null)
            Shared[shape] = mesh = Create(shape);
        return mesh;
    }

    private static Mesh Create(FigureShape shape) => shape switch
    {
        FigureShape.Box => PrimitiveMeshes.Box(Vector3.One),
        FigureShape.Sphere => Round(0.5f, 0f),
        FigureShape.Capsule => Round(0.5f, 1f),
        FigureShape.Cylinder => Tube(0.5f, 0.5f, 2f),
        _ => Tube(0.5f, 0f, 1f),
    };

    /// <summary>A sphere split at the equator with a straight middle of <paramref name="middle"/> (0 for a sphere).</summary>
    private static Mesh Round(float radius, float middle)
    {
        var builder = new MeshBuilder();
        var grid = new int[Rings + 2, Slices + 1];
        for (int ring = 0; ring <= Rings + 1; ring++)
        {
            int r = ring <= Rings / 2 ? ring : ring - 1;
            float polar = MathF.PI * r / Rings;
            float y = MathF.Cos(polar) * radius + (ring <= Rings / 2 ? middle / 2f : -middle / 2f);
            for (int s = 0; s <= Slices; s++)
            {
                float azimuth = 2f * MathF.PI * s / Slices;
                var around = new Vector3(MathF.Sin(azimuth), 0f, MathF.Cos(azimuth));
                var normal = around * MathF.Sin(polar) + Vector3.UnitY * MathF.Cos(polar);
                grid[ring, s] = builder.Add(around * (MathF.Sin(polar) * radius) + Vector3.UnitY * y, normal, new Vector2((float)s / Slices, (float)ring / (Rings + 1)));
            }
        }
        for (int ring = 0; ring <= Rings; ring++)
        {
            if (middle == 0f && ring == Rings / 2)
                continue;
            for (int s = 0; s < Slices; s++)
                builder.Quad(grid[ring, s], grid[ring, s + 1], grid[ring + 1, s + 1], grid[ring + 1, s]);
        }
        return builder.Build(middle == 0f ? "Sphere" : "Capsule");
    }

    /// <summary>A closed tube along +Y between a bottom and a top radius (a top radius of 0 makes a cone).</summary>
    private static Mesh Tube(float bottomRadius, float topRadius, float height)
    {
        var builder = new MeshBuilder();
        float top = height / 2f, bottom = -top;
        float slope = (bottomRadius - topRadius) / height;
        int bottomCentre = builder.Add(Vector3.UnitY * bottom, -Vector3.UnitY, new Vector2(0.5f, 0.5f));
        int topCentre = topRadius > 0f ? builder.Add(Vector3.UnitY * top, Vector3.UnitY, new Vector2(0.5f, 0.5f)) : -1;
        for (int s = 0; s < Slices; s++)
        {
            float a0 = 2f * MathF.PI * s / Slices, a1 = 2f * MathF.PI * (s + 1) / Slices;
            var d0 = new Vector3(MathF.Sin(a0), 0f, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0f, MathF.Cos(a1));
            var n0 = d0 + Vector3.UnitY * slope;
            var n1 = d1 + Vector3.UnitY * slope;
            int b0 = builder.Add(d0 * bottomRadius + Vector3.UnitY * bottom, n0, new Vector2(0f, 0f));
            int b1 = builder.Add(d1 * bottomRadius + Vector3.UnitY * bottom, n1, new Vector2(1f, 0f));
            if (topRadius > 0f)
            {
                int t0 = builder.Add(d0 * topRadius + Vector3.UnitY * top, n0, new Vector2(0f, 1f));
                int t1 = builder.Add(d1 * topRadius + Vector3.UnitY * top, n1, new Vector2(1f, 1f));
                builder.Quad(b0, b1, t1, t0);
                int c0 = builder.Add(d0 * topRadius + Vector3.UnitY * top, Vector3.UnitY, new Vector2(0f, 1f));
                int c1 = builder.Add(d1 * topRadius + Vector3.UnitY * top, Vector3.UnitY, new Vector2(1f, 1f));
                builder.Triangle(topCentre, c0, c1);
            }
            else
            {
                int apex = builder.Add(Vector3.UnitY * top, (n0 + n1) / 2f, new Vector2(0.5f, 1f));
                builder.Triangle(b0, b1, apex);
            }
            int e0 = builder.Add(d0 * bottomRadius + Vector3.UnitY * bottom, -Vector3.UnitY, new Vector2(0f, 0f));
            int e1 = builder.Add(d1 * bottomRadius + Vector3.UnitY * bottom, -Vector3.UnitY, new Vector2(1f, 0f));
            builder.Triangle(bottomCentre, e0, e1);
        }
        return builder.Build(topRadius > 0f ? "Cylinder" : "Cone");
    }
}
