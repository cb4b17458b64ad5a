using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Timeline;

/// <summary>
/// A timed camera path: a smooth curve through its points (Catmull-Rom with tangents by time, so the speed
/// changes smoothly where the points are unevenly spaced), at rest at the first and the last point. Between two
/// points the view turns smoothly from what the one looks at to what the other looks at; a point without a target
/// looks ahead along the path.
/// </summary>
[Serializable]
public sealed class FlythroughPath
{
    /// <summary>By time; keep them sorted.</summary>
    public List<FlythroughPoint> points = new();

    /// <summary>The time of the last point.</summary>
    public float duration => points.Count == 0 ? 0f : points[^1].time;

    public FlythroughPath Add(FlythroughPoint point)
    {
        int at = points.FindLastIndex(p => p.time <= point.time) + 1;
        points.Insert(at, point);
        return this;
    }

    /// <summary>Where the camera is at <paramref name="time"/> (held before the first point and after the last).</summary>
    public Vector3 PositionAt(float time)
    {
        int count = points.Count;
        if (count == 0)
            return Vector3.Zero;
        if (count == 1 || time <= points[0].time)
            return points[0].position;
        if (time >= points[^1].time)
            return points[^1].position;
        int i = Segment(time);
        var a = points[i];
        var b = points[i + 1];
        float h = b.time - a.time;
        if (h <= 1e-6f)
            return b.position;
        float s = (time - a.time) / h;
        float s2 = s * s;
        float s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.position + (s3 - 2f * s2 + s) * h * Velocity(i)
            + (-2f * s3 + 3f * s2) * b.position + (s3 - s2) * h * Velocity(i + 1);
    }

    /// <summary>
    /// The camera's place and the point it looks at, at <paramref name="time"/>; "ahead" is where the path will be
    /// <paramref name="lookAhead"/> seconds later (or, at the very end, the way it was going).
    /// </summary>
    public void Evaluate(float time, float lookAhead, out Vector3 position, out Vector3 lookPoint)
    {
        position = PositionAt(time);
        var ahead = Ahead(time, position, MathF.Max(lookAhead, 0.01f));
        if (points.Count < 2 || time <= points[0].time)
        {
            lookPoint = points.Count > 0 ? Focus(points[0], ahead) : ahead;
            return;
        }
        if (time >= points[^1].time)
        {
            lookPoint = Focus(points[^1], ahead);
            return;
        }
        int i = Segment(time);
        var a = points[i];
        var b = points[i + 1];
        float span = b.time - a.time;
        float s = span > 1e-6f ? Mathf.SmoothStep(0f, 1f, (time - a.time) / span) : 1f;
        lookPoint = Vector3.Lerp(Focus(a, ahead), Focus(b, ahead), s);
    }

    private static Vector3 Focus(FlythroughPoint point, Vector3 ahead) => point.looksAtTarget ? point.target : ahead;

    private Vector3 Ahead(float time, Vector3 position, float lookAhead)
    {
        var ahead = PositionAt(time + lookAhead);
        if ((ahead - position).LengthSquared() > 1e-8f)
            return ahead;
        var behind = PositionAt(time - lookAhead);
        return position + (position - behind);
    }

    /// <summary>The index of the point that begins the stretch holding <paramref name="time"/>.</summary>
    private int Segment(float time)
    {
        int i = 0;
        while (i < points.Count - 2 && points[i + 1].time <= time)
            i++;
        return i;
    }

    /// <summary>The speed of the path at point <paramref name="i"/>: none at the ends, else through its neighbours.</summary>
    private Vector3 Velocity(int i)
    {
        if (i <= 0 || i >= points.Count - 1)
            return Vector3.Zero;
        float span = points[i + 1].time - points[i - 1].time;
        return span > 1e-6f ? (points[i + 1].position - points[i - 1].position) / span : Vector3.Zero;
    }
}
