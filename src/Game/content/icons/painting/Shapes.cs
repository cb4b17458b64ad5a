using System.Numerics;

namespace Vantor.KeldraARPG1.Content;

/// <summary>The basic shapes icons are drawn from, all in icon units (-1 to 1 across the icon, y up).</summary>
internal static class Shapes
{
    public static Silhouette Circle(Vector2 centre, float radius)
        => new(p => Vector2.Distance(p, centre) - radius, IconBox.Around(centre, radius));

    public static Silhouette Ellipse(Vector2 centre, Vector2 radii)
    {
        // A close distance for the soft edge: the scaled circle distance, corrected by the local stretch.
        float k = MathF.Min(radii.X, radii.Y);
        return new(p =>
        {
            var q = (p - centre) / radii;
            float len = q.Length();
            return (len - 1f) * k;
        }, new IconBox(centre - radii, centre + radii));
    }

    public static Silhouette Ring(Vector2 centre, float radius, float halfThickness) => Circle(centre, radius).Shell(halfThickness);

    /// <summary>A rectangle of half-size <paramref name="half"/> with corners rounded by <paramref name="corner"/>.</summary>
    public static Silhouette Box(Vector2 centre, Vector2 half, float corner = 0f)
    {
        corner = MathF.Min(corner, MathF.Min(half.X, half.Y));
        return new(p =>
        {
            var q = Vector2.Abs(p - centre) - half + new Vector2(corner);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
        }, new IconBox(centre - half, centre + half));
    }

    /// <summary>A rod from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public static Silhouette Capsule(Vector2 a, Vector2 b, float radius) => Tapered(a, radius, b, radius);

    /// <summary>A rod from <paramref name="a"/> (radius <paramref name="ra"/>) to <paramref name="b"/> (radius <paramref name="rb"/>).</summary>
    public static Silhouette Tapered(Vector2 a, float ra, Vector2 b, float rb)
    {
        var ba = b - a;
        float l2 = MathF.Max(Vector2.Dot(ba, ba), 1e-8f);
        return new(p =>
        {
            var pa = p - a;
            float h = Math.Clamp(Vector2.Dot(pa, ba) / l2, 0f, 1f);
            return (pa - ba * h).Length() - (ra + (rb - ra) * h);
        }, IconBox.Around(a, ra).Union(IconBox.Around(b, rb)));
    }

    /// <summary>A closed polygon through the points, in either winding.</summary>
    public static Silhouette Polygon(params Vector2[] points)
    {
        var v = (Vector2[])points.Clone();
        return new(p => PolygonDistance(v, p), IconBox.Of(v));
    }

    /// <summary>A polygon mirrored across x = 0: give the right half from top to bottom.</summary>
    public static Silhouette Symmetric(params Vector2[] rightHalf)
    {
        var all = new List<Vector2>(rightHalf);
        for (int i = rightHalf.Length - 1; i >= 0; i--)
        {
            if (rightHalf[i].X != 0f)
                all.Add(new Vector2(-rightHalf[i].X, rightHalf[i].Y));
        }
        return Polygon([.. all]);
    }

    /// <summary>A band along a circle from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (counter-clockwise from +x).</summary>
    public static Silhouette Arc(Vector2 centre, float radius, float halfThickness, float fromDegrees, float toDegrees)
    {
        float from = fromDegrees * MathF.PI / 180f, to = toDegrees * MathF.PI / 180f;
        float mid = (from + to) / 2f, span = MathF.Abs(to - from) / 2f;
        var end1 = centre + new Vector2(MathF.Cos(from), MathF.Sin(from)) * radius;
        var end2 = centre + new Vector2(MathF.Cos(to), MathF.Sin(to)) * radius;
        return new(p =>
        {
            var d = p - centre;
            float angle = MathF.Atan2(d.Y, d.X);
            float off = MathF.Abs(Wrap(angle - mid));
            if (off <= span)
                return MathF.Abs(d.Length() - radius) - halfThickness;
            return MathF.Min(Vector2.Distance(p, end1), Vector2.Distance(p, end2)) - halfThickness;
        }, IconBox.Around(centre, radius + halfThickness));
    }

    /// <summary>A star of <paramref name="points"/> points between an inner and an outer radius, one point straight up.</summary>
    public static Silhouette Star(Vector2 centre, float outer, float inner, int points, float turnDegrees = 0f)
    {
        var v = new Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            float a = MathF.PI / 2f + turnDegrees * MathF.PI / 180f + i * MathF.PI / points;
            v[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? outer : inner);
        }
        return Polygon(v);
    }

    /// <summary>A regular polygon with one corner straight up.</summary>
    public static Silhouette Regular(Vector2 centre, float radius, int corners, float turnDegrees = 0f)
    {
        var v = new Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            float a = MathF.PI / 2f + turnDegrees * MathF.PI / 180f + i * 2f * MathF.PI / corners;
            v[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return Polygon(v);
    }

    private static float Wrap(float a)
    {
        while (a > MathF.PI)
            a -= 2f * MathF.PI;
        while (a < -MathF.PI)
            a += 2f * MathF.PI;
        return a;
    }

    private static float PolygonDistance(Vector2[] v, Vector2 p)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                s = -s;
        }
        return s * MathF.Sqrt(d);
    }
}
