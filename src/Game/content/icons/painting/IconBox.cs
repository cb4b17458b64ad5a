using System.Numerics;

namespace Vantor.KeldraARPG1.Content;

/// <summary>An axis-aligned box in icon space (-1 to 1 across the icon, y up) that holds a shape.</summary>
internal readonly record struct IconBox(Vector2 Min, Vector2 Max)
{
    public static IconBox Around(Vector2 centre, float radius) => new(centre - new Vector2(radius), centre + new Vector2(radius));

    public static IconBox Of(IEnumerable<Vector2> points)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new IconBox(min, max);
    }

    public Vector2 Centre => (Min + Max) * 0.5f;

    public Vector2 Half => (Max - Min) * 0.5f;

    /// <summary>How far a point lies outside the box (0 inside): never more than its distance to a shape in the box.</summary>
    public float DistanceTo(Vector2 p)
    {
        var outside = Vector2.Max(Vector2.Max(Min - p, p - Max), Vector2.Zero);
        return outside.Length();
    }

    public IconBox Grow(float by) => new(Min - new Vector2(by), Max + new Vector2(by));

    public IconBox Union(IconBox other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The box around this one after a turn by <paramref name="radians"/> about <paramref name="pivot"/>.</summary>
    public IconBox Turned(float radians, Vector2 pivot)
    {
        var (s, c) = MathF.SinCos(radians);
        Vector2 Turn(Vector2 p)
        {
            var d = p - pivot;
            return pivot + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
        }
        return Of([Turn(Min), Turn(Max), Turn(new Vector2(Min.X, Max.Y)), Turn(new Vector2(Max.X, Min.Y))]);
    }
}
