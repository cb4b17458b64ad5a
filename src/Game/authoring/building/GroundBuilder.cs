using System.Numerics;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// Open ground for towns and outdoor maps: one solid slab under everything (its top is the floor, height 0),
/// invisible walls along the walkable rectangle's edges, and the ground's look: the palette's base colour with
/// broad shades where the noise gathers them and small patches strewn over it.
/// </summary>
internal static class GroundBuilder
{
    /// <summary>How far the ground (and the scenery on it) reaches beyond the walkable edges.</summary>
    public const float Margin = 18f;

    public static void Build(MapBuildContext c)
    {
        MapSize size = c.Description.Size;
        float w = size.Width + Margin * 2f, d = size.Depth + Margin * 2f;
        c.Solid("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(w, 1f, d));
        const float height = 4f;
        c.Solid("EdgeNorth", new Vector3(0f, height / 2f, size.HalfDepth + 0.5f), new Vector3(size.Width + 2f, height, 1f));
        c.Solid("EdgeSouth", new Vector3(0f, height / 2f, -size.HalfDepth - 0.5f), new Vector3(size.Width + 2f, height, 1f));
        c.Solid("EdgeEast", new Vector3(size.HalfWidth + 0.5f, height / 2f, 0f), new Vector3(1f, height, size.Depth + 2f));
        c.Solid("EdgeWest", new Vector3(-size.HalfWidth - 0.5f, height / 2f, 0f), new Vector3(1f, height, size.Depth + 2f));
        c.Block("Ground", SurfaceSlot.Ground0, new Vector3(0f, -0.25f, 0f), new Vector3(w, 0.5f, d));
        Shades(c, w, d);
    }

    private static void Shades(MapBuildContext c, float w, float d)
    {
        MapRandom random = c.Random.Fork("ground");
        var broad = new ValueNoise(random.NextULong(), 11f);
        const float step = 5f;
        for (float z = -d / 2f + step / 2f; z < d / 2f; z += step)
        {
            for (float x = -w / 2f + step / 2f; x < w / 2f; x += step)
            {
                float px = x + random.Range(-1.5f, 1.5f), pz = z + random.Range(-1.5f, 1.5f);
                float n = broad.At(px, pz);
                SurfaceSlot? slot = n > 0.64f ? SurfaceSlot.Ground1 : n < 0.3f ? SurfaceSlot.Ground2 : n > 0.5f && random.Chance(0.25f) ? SurfaceSlot.Ground3 : null;
                if (slot is { } s)
                    Patch(c, random, s, px, pz, random.Range(2.4f, 4.2f));
            }
        }
        int small = (int)(w * d / 110f);
        for (int i = 0; i < small; i++)
        {
            float px = random.Range(-w / 2f + 1f, w / 2f - 1f), pz = random.Range(-d / 2f + 1f, d / 2f - 1f);
            Patch(c, random, random.Chance(0.6f) ? SurfaceSlot.Patch0 : SurfaceSlot.Patch1, px, pz, random.Range(0.7f, 1.8f));
        }
    }

    public static void Patch(MapBuildContext c, MapRandom random, SurfaceSlot slot, float x, float z, float radius)
    {
        float stretch = random.Range(0.7f, 1.3f);
        c.Disc(slot.ToString(), slot, x, z, radius * stretch, radius / stretch, SurfaceHeights.Of(slot), random.Range(0f, 180f));
    }
}
