using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>Draws shapes into pixel buffers with soft edges, by signed distance: negative inside, in pixels.</summary>
internal static class SpritePainter
{
    /// <summary>Blends a shape of the colour into the cells of a block of the buffer (row 0 at the bottom).</summary>
    public static void Fill(Color[] pixels, int stride, int x0, int y0, int size, Color color, Func<Vector2, float> distance)
    {
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float coverage = Mathf.Clamp01(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)));
                if (coverage <= 0f)
                    continue;
                int i = (y0 + y) * stride + x0 + x;
                pixels[i] = Over(pixels[i], color, coverage);
            }
        }
    }

    public static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        Vector2 q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Glyph(IconShape shape, Vector2 p, Vector2 c, float r) => shape switch
    {
        IconShape.Diamond => (MathF.Abs(p.X - c.X) + MathF.Abs(p.Y - c.Y) - r) * 0.7071f,
        IconShape.Square => RoundedBox(p, c, new Vector2(r * 0.8f), r * 0.15f),
        IconShape.Triangle => Triangle(p - c, r),
        IconShape.Star => Star(p - c, r),
        IconShape.Cross => MathF.Min(RoundedBox(p, c, new Vector2(r, r * 0.3f), 2f), RoundedBox(p, c, new Vector2(r * 0.3f, r), 2f)),
        IconShape.Ring => MathF.Abs(Circle(p, c, r * 0.8f)) - r * 0.22f,
        _ => Circle(p, c, r),
    };

    private static float Triangle(Vector2 p, float r)
    {
        const float k = 1.7320508f;
        p.Y += r * 0.25f;
        p.X = MathF.Abs(p.X) - r;
        p.Y += r / k;
        if (p.X + k * p.Y > 0f)
            p = new Vector2(p.X - k * p.Y, -k * p.X - p.Y) / 2f;
        p.X -= Math.Clamp(p.X, -2f * r, 0f);
        return -p.Length() * MathF.Sign(p.Y);
    }

    private static float Star(Vector2 p, float r)
    {
        float angle = MathF.Atan2(p.X, p.Y);
        float sector = MathF.PI * 2f / 5f;
        float a = ((angle % sector) + sector) % sector - sector / 2f;
        float reach = Mathf.Lerp(r * 0.45f, r, MathF.Pow(MathF.Cos(a * 2.5f), 2f));
        return p.Length() - reach;
    }

    private static Color Over(Color under, Color over, float coverage)
    {
        float a = over.a * coverage;
        float outA = a + under.a * (1f - a);
        if (outA <= 0f)
            return Color.clear;
        return new Color(
            (over.r * a + under.r * under.a * (1f - a)) / outA,
            (over.g * a + under.g * under.a * (1f - a)) / outA,
            (over.b * a + under.b * under.a * (1f - a)) / outA,
            outA);
    }
}
