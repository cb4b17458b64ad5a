using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// The square picture of one icon, drawn in icon units (-1 to 1 across, y up) with soft edges, then made
/// into a sprite of its own texture. A shape is measured once per pass, only over its own box, and only
/// once per block of pixels wherever the block lies wholly outside or deep inside it.
/// </summary>
internal sealed class IconCanvas
{
    private const int Block = 4;
    private static readonly Vector2 LightDirection = Vector2.Normalize(new Vector2(-0.55f, 0.85f));

    private readonly Color[] _pixels;
    private readonly float _pixel;

    public IconCanvas(int size)
    {
        Size = size;
        _pixels = new Color[size * size];
        _pixel = 2f / size;
    }

    public int Size { get; }

    /// <summary>One pixel in icon units.</summary>
    public float Pixel => _pixel;

    /// <summary>Width of the darkened band along a filled shape's edge.</summary>
    public float EdgeWidth => 3.5f * _pixel;

    public void Fill(Silhouette shape, Paint paint) => Fill(Measure(shape, _pixel, EdgeWidth), shape.Bounds, paint);

    public void Fill(Silhouette shape, Color color) => Fill(shape, Paint.Flat(color));

    /// <summary>Fills a measured shape whose box is <paramref name="box"/> (the box lights and shades it).</summary>
    public void Fill(DistanceField field, IconBox box, Paint paint)
    {
        var centre = box.Centre;
        var half = Vector2.Max(box.Half, new Vector2(1e-3f));
        float radialReach = MathF.Max(half.X, half.Y);
        float edgeWidth = EdgeWidth;
        var c = paint.Base;
        for (int y = 0; y < field.Height; y++)
        {
            for (int x = 0; x < field.Width; x++)
            {
                float d = field.Values[y * field.Width + x];
                float coverage = Math.Clamp(0.5f - d / _pixel, 0f, 1f);
                if (coverage <= 0f)
                    continue;
                var p = PointOf(field.X0 + x, field.Y0 + y);
                float light = paint.Radial
                    ? 1f - 2f * Math.Clamp(Vector2.Distance(p, centre) / radialReach, 0f, 1f)
                    : Math.Clamp(Vector2.Dot((p - centre) / half, LightDirection), -1f, 1f);
                float factor = 1f + paint.Shade * light;
                if (paint.Edge > 0f)
                    factor *= 1f - paint.Edge * Math.Clamp(1f + d / edgeWidth, 0f, 1f);
                Blend((field.Y0 + y) * Size + field.X0 + x, new Color(c.r * factor, c.g * factor, c.b * factor, c.a), coverage);
            }
        }
    }

    /// <summary>A soft halo that fades out over <paramref name="reach"/> icon units around the shape.</summary>
    public void Glow(Silhouette shape, float reach, Color color) => Glow(Measure(shape, reach, 0f), 0, 0, 0f, reach, color);

    /// <summary>
    /// The halo of a measured shape grown by <paramref name="grow"/>, moved by whole pixels: a drop shadow when
    /// moved and dark, a glow when in place and bright.
    /// </summary>
    public void Glow(DistanceField field, int dx, int dy, float grow, float reach, Color color)
    {
        for (int y = 0; y < field.Height; y++)
        {
            int ty = field.Y0 + y + dy;
            if (ty < 0 || ty >= Size)
                continue;
            for (int x = 0; x < field.Width; x++)
            {
                int tx = field.X0 + x + dx;
                if (tx < 0 || tx >= Size)
                    continue;
                float d = field.Values[y * field.Width + x] - grow;
                float t = d <= 0f ? 1f : 1f - d / reach;
                if (t > 0f)
                    Blend(ty * Size + tx, color, t * t);
            }
        }
    }

    /// <summary>A measured shape grown by <paramref name="grow"/>, in one flat colour: an outline under the shape's own fill.</summary>
    public void Grown(DistanceField field, float grow, Color color)
    {
        for (int y = 0; y < field.Height; y++)
        {
            for (int x = 0; x < field.Width; x++)
            {
                float coverage = Math.Clamp(0.5f - (field.Values[y * field.Width + x] - grow) / _pixel, 0f, 1f);
                if (coverage > 0f)
                    Blend((field.Y0 + y) * Size + field.X0 + x, color, coverage);
            }
        }
    }

    /// <summary>
    /// The shape's distance over its box grown by <paramref name="reach"/>: exact where it is needed, the block's
    /// own distance for blocks deeper inside than <paramref name="depth"/>, and far for blocks farther out than
    /// the reach (the distance changes by at most one unit per unit moved, so whole blocks can be judged at once).
    /// </summary>
    public DistanceField Measure(Silhouette shape, float reach, float depth)
    {
        var box = shape.Bounds.Grow(reach + _pixel);
        int x0 = Math.Max(0, (int)MathF.Floor((box.Min.X + 1f) / _pixel));
        int x1 = Math.Min(Size - 1, (int)MathF.Ceiling((box.Max.X + 1f) / _pixel));
        int y0 = Math.Max(0, (int)MathF.Floor((box.Min.Y + 1f) / _pixel));
        int y1 = Math.Min(Size - 1, (int)MathF.Ceiling((box.Max.Y + 1f) / _pixel));
        var field = new DistanceField(x0, y0, x1 - x0 + 1, y1 - y0 + 1);
        float blockRadius = Block * 0.7072f * _pixel;
        for (int by = y0; by <= y1; by += Block)
        {
            int byEnd = Math.Min(by + Block - 1, y1);
            for (int bx = x0; bx <= x1; bx += Block)
            {
                int bxEnd = Math.Min(bx + Block - 1, x1);
                var blockCentre = new Vector2((bx + bxEnd + 1) * 0.5f * _pixel - 1f, (by + byEnd + 1) * 0.5f * _pixel - 1f);
                float d = shape.Distance(blockCentre);
                if (d - blockRadius > reach)
                    continue;
                bool deep = d + blockRadius < -depth;
                for (int y = by; y <= byEnd; y++)
                {
                    for (int x = bx; x <= bxEnd; x++)
                        field.Values[(y - y0) * field.Width + x - x0] = deep ? d : shape.Distance(PointOf(x, y));
                }
            }
        }
        return field;
    }

    public Sprite ToSprite(string spriteName)
    {
        var texture = new Texture2D(Size, Size) { name = spriteName };
        texture.SetPixels(_pixels);
        texture.Apply();
        var sprite = Sprite.Create(texture);
        sprite.name = spriteName;
        return sprite;
    }

    private Vector2 PointOf(int x, int y) => new((x + 0.5f) * _pixel - 1f, (y + 0.5f) * _pixel - 1f);

    private void Blend(int i, Color over, float coverage)
    {
        var under = _pixels[i];
        float a = Math.Clamp(over.a * coverage, 0f, 1f);
        float outA = a + under.a * (1f - a);
        if (outA <= 0f)
            return;
        float keep = under.a * (1f - a);
        _pixels[i] = new Color(
            Math.Clamp((over.r * a + under.r * keep) / outA, 0f, 1f),
            Math.Clamp((over.g * a + under.g * keep) / outA, 0f, 1f),
            Math.Clamp((over.b * a + under.b * keep) / outA, 0f, 1f),
            outA);
    }
}
