using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// Cuts triangles to an axis-aligned rectangle, so that masks and the screen's edges need no scissor and clipped
/// graphics can be drawn together with the rest. Texture coordinates and colours are interpolated at the cuts.
/// </summary>
internal static class UITriangleClip
{
    /// <summary>
    /// The part of the triangle inside <paramref name="clip"/> as a convex polygon of up to seven corners in
    /// <paramref name="polygon"/> (at least 7 long); returns its corner count, 0 when nothing is inside.
    /// </summary>
    public static int Clip(in UIVertex a, in UIVertex b, in UIVertex c, Rect clip, Span<UIVertex> polygon)
    {
        Span<UIVertex> scratch = stackalloc UIVertex[7];
        polygon[0] = a;
        polygon[1] = b;
        polygon[2] = c;
        int count = 3;
        count = Cut(polygon, count, scratch, 0, clip.xMin, keepAbove: true);
        count = Cut(scratch, count, polygon, 0, clip.xMax, keepAbove: false);
        count = Cut(polygon, count, scratch, 1, clip.yMin, keepAbove: true);
        count = Cut(scratch, count, polygon, 1, clip.yMax, keepAbove: false);
        return count;
    }

    private static int Cut(ReadOnlySpan<UIVertex> from, int count, Span<UIVertex> to, int axis, float edge, bool keepAbove)
    {
        int written = 0;
        for (int i = 0; i < count; i++)
        {
            UIVertex current = from[i], next = from[(i + 1) % count];
            float d0 = Side(current, axis, edge, keepAbove), d1 = Side(next, axis, edge, keepAbove);
            if (d0 >= 0f)
                to[written++] = current;
            if ((d0 >= 0f) != (d1 >= 0f))
                to[written++] = Lerp(current, next, d0 / (d0 - d1));
        }
        return written;
    }

    private static float Side(in UIVertex v, int axis, float edge, bool keepAbove)
    {
        float p = axis == 0 ? v.Position.X : v.Position.Y;
        return keepAbove ? p - edge : edge - p;
    }

    private static UIVertex Lerp(in UIVertex a, in UIVertex b, float t)
        => new(Vector2.Lerp(a.Position, b.Position, t), Vector2.Lerp(a.Uv, b.Uv, t), Color.Lerp(a.Color, b.Color, t));
}
