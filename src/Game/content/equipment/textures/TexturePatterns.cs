using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>
/// The small square pictures the armour is painted with, in one colour each: woven cloth, rags, leather grain,
/// mail rings, plate with its lames and rivets, brushed metal and fur. Across (u) runs around a shape and wraps,
/// so every pattern repeats seamlessly across; up (v) runs along the shape.
/// </summary>
internal static class TexturePatterns
{
    public const int Size = 64;

    public static Color[] Weave(Color c, int seed, int thread = 1)
        => Paint(c, (x, y) => 0.9f + 0.07f * (((x / thread) + (y / thread)) & 1) + 0.08f * Hash(x / 2, y, seed) + 0.06f * Smooth(x, y, 16, seed) - 0.04f);

    /// <summary>Padded cloth quilted in upright channels: each channel swells towards its middle, the seams sink in.</summary>
    public static Color[] Quilt(Color c, int seed)
        => Paint(c, (x, y) =>
        {
            int u = x % 8;
            float seam = Math.Min(u, 8 - u);
            float pad = seam < 1f ? 0.74f : 0.9f + 0.035f * seam;
            return pad * (0.95f + 0.08f * Hash(x / 2, y / 2, seed));
        });

    public static Color[] Rags(Color c, int seed)
    {
        var pixels = Paint(c, (x, y) =>
        {
            float weave = 0.88f + 0.08f * ((x + y) & 1) + 0.1f * Hash(x, y, seed);
            float stain = Smooth(x, y, 16, seed + 7);
            return weave * (stain > 0.62f ? 0.72f : 1f);
        });
        Patch(pixels, 8 + (seed & 7), 14, 14, 12, Shade(c, 1.18f), seed);
        Patch(pixels, 38, 36 + (seed & 3), 12, 16, Shade(c, 0.78f), seed + 1);
        return pixels;
    }

    public static Color[] Grain(Color c, int seed)
    {
        var pixels = Paint(c, (x, y) => 0.82f + 0.26f * Smooth(x, y, 8, seed) + 0.08f * Hash(x, y, seed + 3));
        var stitch = Shade(c, 1.55f);
        for (int x = 0; x < Size; x += 4)
        {
            Set(pixels, x, 4, stitch);
            Set(pixels, x + 1, 4, stitch);
            Set(pixels, x + 2, Size - 5, stitch);
            Set(pixels, x + 3, Size - 5, stitch);
        }
        return pixels;
    }

    /// <summary>Rows of interlocking rings: bright ring tops, dark holes and gaps.</summary>
    public static Color[] Rings(Color c, int seed)
        => Paint(c, (x, y) =>
        {
            int row = y / 4;
            float cx = (x + (row & 1) * 2) % 4 - 1.5f, cy = y % 4 - 1.5f;
            float d = MathF.Sqrt(cx * cx + cy * cy);
            float ring = d is > 0.9f and < 2.1f ? 1.15f - MathF.Abs(d - 1.5f) * 0.4f : 0.62f;
            return ring * (0.95f + 0.1f * Hash(x, y, seed)) + (cy < 0f ? 0.08f : -0.05f);
        });

    /// <summary>Polished plates: a shine that goes round twice, a dark seam with a lit edge every quarter, rivets on the seams.</summary>
    public static Color[] Plate(Color c, int seed)
    {
        var pixels = Paint(c, (x, y) =>
        {
            float shine = 0.86f + 0.22f * MathF.Pow(0.5f + 0.5f * MathF.Cos(x * 4f * MathF.PI / Size), 3f);
            int inLame = y % 16;
            float seam = inLame == 0 ? 0.45f : inLame == 1 ? 1.22f : 1f - inLame * 0.008f;
            return shine * seam + 0.04f * Hash(x, y, seed);
        });
        var rivet = Shade(c, 1.45f);
        for (int y = 3; y < Size; y += 16)
        {
            for (int x = 4; x < Size; x += 16)
            {
                Set(pixels, x, y, rivet);
                Set(pixels, x + 1, y, rivet);
                Set(pixels, x, y - 1, Shade(c, 0.6f));
                Set(pixels, x + 1, y - 1, Shade(c, 0.6f));
            }
        }
        return pixels;
    }

    public static Color[] BrushedMetal(Color c, int seed)
        => Paint(c, (x, y) => 0.92f + 0.16f * Hash(0, y, seed) + 0.12f * MathF.Cos(x * 2f * MathF.PI / Size) + 0.05f * Hash(x, y, seed + 1));

    /// <summary>Fur: uneven strands along the piece, each lighter towards its tip, every strand its own shade.</summary>
    public static Color[] Fur(Color c, int seed)
        => Paint(c, (x, y) =>
        {
            int strand = x / 2;
            int shifted = y + (int)(Hash(strand, 0, seed) * 12f);
            float tip = (shifted % 12) / 12f;
            return 0.72f + 0.22f * Hash(strand, shifted / 12, seed + 5) + 0.16f * tip - 0.08f * Hash(x, y, seed + 9);
        });

    /// <summary>Paints a band of <paramref name="rows"/> rows along both ends (hems, rims, cuffs of every shape).</summary>
    public static void Border(Color[] pixels, Color band, int rows)
    {
        for (int y = 0; y < rows; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float v = y == rows - 1 ? 0.8f : 1f;
                pixels[y * Size + x] = Shade(band, v);
                pixels[(Size - 1 - y) * Size + x] = Shade(band, v);
            }
        }
    }

    public static Color Shade(Color c, float factor)
        => new(Math.Clamp(c.r * factor, 0f, 1f), Math.Clamp(c.g * factor, 0f, 1f), Math.Clamp(c.b * factor, 0f, 1f), 1f);

    private static Color[] Paint(Color c, Func<int, int, float> brightness)
    {
        var pixels = new Color[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
                pixels[y * Size + x] = Shade(c, brightness(x, y));
        }
        return pixels;
    }

    private static void Patch(Color[] pixels, int x0, int y0, int width, int height, Color c, int seed)
    {
        for (int y = y0; y < y0 + height; y++)
        {
            for (int x = x0; x < x0 + width; x++)
            {
                bool edge = x == x0 || y == y0 || x == x0 + width - 1 || y == y0 + height - 1;
                Set(pixels, x, y, Shade(c, edge ? 0.7f : 0.95f + 0.1f * Hash(x, y, seed)));
            }
        }
    }

    private static void Set(Color[] pixels, int x, int y, Color c)
    {
        if (y >= 0 && y < Size)
            pixels[y * Size + ((x % Size) + Size) % Size] = c;
    }

    /// <summary>A number from 0 to 1 fixed by the cell and the seed.</summary>
    private static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
        }
    }

    /// <summary>Smooth noise from 0 to 1 over cells of <paramref name="cell"/> pixels, wrapping across the picture.</summary>
    private static float Smooth(int x, int y, int cell, int seed)
    {
        int cells = Size / cell;
        float fx = (float)x / cell, fy = (float)y / cell;
        int x0 = (int)fx, y0 = (int)fy;
        float tx = fx - x0, ty = fy - y0;
        tx = tx * tx * (3f - 2f * tx);
        ty = ty * ty * (3f - 2f * ty);
        float Corner(int cx, int cy) => Hash(cx % cells, cy, seed);
        float top = Corner(x0, y0) + (Corner(x0 + 1, y0) - Corner(x0, y0)) * tx;
        float bottom = Corner(x0, y0 + 1) + (Corner(x0 + 1, y0 + 1) - Corner(x0, y0 + 1)) * tx;
        return top + (bottom - top) * ty;
    }
}
