using System.Numerics;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>The track's spline and heading arithmetic, shared by the check points, the rider and the elements.</summary>
public static class TrackGeometry
{
    /// <summary>Degrees per radian as the track counts them.</summary>
    public const float DegreesPerRadian = 57.3f;

    /// <summary>The tangent is taken over this share either side of the point.</summary>
    public const float TangentShare = 0.001f;

    /// <summary>The point at share <paramref name="t"/> (clamped to 0..2; above 1 extrapolates the last section).</summary>
    public static Vector3 Interp(Vector3[] pts, float t)
    {
        t = Math.Clamp(t, 0f, 2f);
        int sections = pts.Length - 3;
        int i = Math.Min((int)MathF.Floor(t * sections), sections - 1);
        float u = t * sections - i;
        Vector3 a = pts[i], b = pts[i + 1], c = pts[i + 2], d = pts[i + 3];
        return 0.5f * ((-a + 3f * b - 3f * c + d) * (u * u * u) + (2f * a - 5f * b + 4f * c - d) * (u * u) + (-a + c) * u + 2f * b);
    }

    public static Vector3 Tangent(Vector3[] pts, float t) => Interp(pts, t + TangentShare) - Interp(pts, t - TangentShare);

    /// <summary>The heading of a direction in −180..180 degrees: 0 along +z, 90 along +x.</summary>
    public static float Heading(Vector3 direction)
    {
        float a = MathF.Atan2(direction.X, direction.Z) * DegreesPerRadian;
        if (a < 0f)
            a += 360f;
        if (a > 180f)
            a -= 360f;
        return a;
    }

    /// <summary>The heading from 0 to 360 degrees.</summary>
    public static float PosAngleofVector(Vector3 v)
    {
        float a = MathF.Atan2(v.X, v.Z) * DegreesPerRadian;
        return a < 0f ? a + 360f : a;
    }

    /// <summary>The vector turned about the vertical axis by <paramref name="angle"/> degrees; its height dropped.</summary>
    public static Vector3 RotateY0Vector(Vector3 v, float angle)
    {
        float r = angle / DegreesPerRadian;
        return new Vector3(v.X * MathF.Cos(r) - v.Z * MathF.Sin(r), 0f, v.X * MathF.Sin(r) + v.Z * MathF.Cos(r));
    }

    /// <summary>
    /// A value that follows <paramref name="target"/> at <paramref name="rate"/> per second over one step of
    /// <paramref name="step"/> seconds; a step long enough clamps to the target.
    /// </summary>
    public static float Follow(float value, float target, float rate, float step)
        => value + (target - value) * Math.Clamp(rate * step, 0f, 1f);
}
