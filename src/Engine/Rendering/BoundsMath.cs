using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>Boxes carried from one space into another.</summary>
internal static class BoundsMath
{
    /// <summary>The axis-aligned box around <paramref name="local"/> placed by <paramref name="m"/> (row-vector convention).</summary>
    public static Bounds Transform(Bounds local, in Matrix4x4 m)
    {
        var c = local.center;
        var e = local.extents;
        var center = Vector3.Transform(c, m);
        var extents = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(center, extents * 2f);
    }

    /// <summary>The box around both; an empty first box (no size, at the origin) is taken as nothing yet.</summary>
    public static Bounds Union(Bounds a, Bounds b, bool first)
    {
        if (first)
            return b;
        return Bounds.FromMinMax(Vector3.Min(a.min, b.min), Vector3.Max(a.max, b.max));
    }
}
