using System.Numerics;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// A shape of an icon as a signed distance in icon units (negative inside), with the box that holds it.
/// Shapes combine and move without losing their distances, so outlines and glows follow every shape alike.
/// </summary>
internal sealed class Silhouette
{
    private readonly Func<Vector2, float> _distance;

    public Silhouette(Func<Vector2, float> distance, IconBox bounds)
    {
        _distance = distance;
        Bounds = bounds;
    }

    public IconBox Bounds { get; }

    public float Distance(Vector2 p) => _distance(p);

    /// <summary>Both shapes; the other is measured only where it could be nearer: inside its box, or where its box is nearer than this shape.</summary>
    public Silhouette Union(Silhouette other)
    {
        var otherBounds = other.Bounds;
        return new(p =>
        {
            float d = _distance(p);
            float toBox = otherBounds.DistanceTo(p);
            return toBox > 0f && toBox >= d ? d : MathF.Min(d, other._distance(p));
        }, Bounds.Union(otherBounds));
    }

    public Silhouette Subtract(Silhouette cut)
        => new(p => MathF.Max(_distance(p), -cut._distance(p)), Bounds);

    public Silhouette Intersect(Silhouette other)
        => new(p => MathF.Max(_distance(p), other._distance(p)), Bounds);

    /// <summary>Grown by <paramref name="radius"/> with rounded corners (negative shrinks).</summary>
    public Silhouette Rounded(float radius) => new(p => _distance(p) - radius, Bounds.Grow(MathF.Max(radius, 0f)));

    /// <summary>A band of the given half-thickness along the outline.</summary>
    public Silhouette Shell(float halfThickness) => new(p => MathF.Abs(_distance(p)) - halfThickness, Bounds.Grow(halfThickness));

    public Silhouette Moved(Vector2 by) => new(p => _distance(p - by), new IconBox(Bounds.Min + by, Bounds.Max + by));

    /// <summary>Turned counter-clockwise by <paramref name="degrees"/> about <paramref name="pivot"/>.</summary>
    public Silhouette Turned(float degrees, Vector2 pivot = default)
    {
        float radians = degrees * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(-radians);
        return new(p =>
        {
            var d = p - pivot;
            return _distance(pivot + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c));
        }, Bounds.Turned(radians, pivot));
    }

    /// <summary>Scaled uniformly about <paramref name="pivot"/>.</summary>
    public Silhouette Scaled(float factor, Vector2 pivot = default)
        => new(p => _distance(pivot + (p - pivot) / factor) * factor,
            new IconBox(pivot + (Bounds.Min - pivot) * factor, pivot + (Bounds.Max - pivot) * factor));

    /// <summary>This shape and its mirror image across the vertical line x = <paramref name="axis"/>.</summary>
    public Silhouette MirroredX(float axis = 0f)
    {
        var mirrored = new IconBox(new Vector2(2f * axis - Bounds.Max.X, Bounds.Min.Y), new Vector2(2f * axis - Bounds.Min.X, Bounds.Max.Y));
        return new(p => MathF.Min(_distance(p), _distance(new Vector2(2f * axis - p.X, p.Y))), Bounds.Union(mirrored));
    }
}
