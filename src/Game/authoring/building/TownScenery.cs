using System.Numerics;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// A hub town: a paved square in the middle with a fountain, stalls and lamps, roads from it to the gates,
/// houses round the square facing it and more further out, yards with carts, crates, hay and fences, a few
/// trees, and a palisade along the edges with a gate at every exit.
/// </summary>
internal static class TownScenery
{
    public static void Build(MapBuildContext c)
    {
        MapDescription d = c.Description;
        MapRandom random = c.Random.Fork("town");
        float half = SquareHalf(d.Size);
        Square(c, random, half);
        foreach (MapExit exit in d.Exits)
        {
            MapSpot arrival = ExitBuilder.Arrival(exit);
            float reach = MathF.Max(MathF.Abs(arrival.X), MathF.Abs(arrival.Z));
            float k = reach > half ? half * 0.9f / reach : 1f;
            MapSpot start = new(arrival.X * k, arrival.Z * k);
            PathBuilder.Route(c, random, start, arrival, 3f, 0.1f);
            PathBuilder.Lay(c, [arrival, exit.At, exit.At.Offset(GroundBuilder.Margin - 1f)], 3f);
        }
        ExitLooks.TownGates(c);
        RoadLamps(c, half);
        Houses(c, random, half);
        Yards(c, random);
        Palisade(c, random);
        Greenery(c, random);
    }

    /// <summary>Half the side of the paved square in the town's middle.</summary>
    public static float SquareHalf(MapSize size) => Math.Clamp(MathF.Min(size.Width, size.Depth) * 0.16f, 5f, 10f);

    /// <summary>The square: paving stones over dark joints, a fountain (or a well when the middle is taken), stalls and lamps at its corners.</summary>
    private static void Square(MapBuildContext c, MapRandom random, float half)
    {
        float top = SurfaceHeights.Of(SurfaceSlot.Paving0);
        c.Block("SquareJoints", SurfaceSlot.WallBase, new Vector3(0f, top - 0.02f, 0f), new Vector3(half * 2f + 0.2f, 0.02f, half * 2f + 0.2f));
        const float tile = 2f;
        for (float z = -half + tile / 2f; z < half; z += tile)
        {
            for (float x = -half + tile / 2f; x < half; x += tile)
            {
                SurfaceSlot slot = random.Chance(0.55f) ? SurfaceSlot.Paving0 : SurfaceSlot.Paving1;
                c.Block("Paving", slot, new Vector3(x, top - 0.01f, z), new Vector3(tile - 0.12f, 0.02f, tile - 0.12f), random.Range(-1.5f, 1.5f));
            }
        }
        // The square is open ground: its fountain may stand across the routes between the map's objects.
        if (c.Free.TryTake(0f, 0f, 2.6f, overRoutes: true))
            c.Prop(MapPropKind.Fountain, 0f, 0f);
        else if (c.Free.TryTake(half * 0.5f, half * 0.5f, 1.3f, overRoutes: true))
            c.Prop(MapPropKind.Well, half * 0.5f, half * 0.5f);
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
        {
            float px = x * (half - 0.8f), pz = z * (half - 0.8f);
            if (c.Free.TryTake(px, pz, 0.5f))
                c.Prop(MapPropKind.Lamp, px, pz, new MapSpot(px, pz).FacingTowards(new MapSpot(0f, 0f)));
        }
        (float x, float z, float yaw)[] stalls = [(-half + 1.6f, half * 0.35f, 90f), (half - 1.6f, -half * 0.35f, 270f), (half * 0.35f, half - 1.6f, 180f)];
        foreach (var (x, z, yaw) in stalls)
        {
            if (c.Free.TryTake(x, z, 1.8f))
                c.Prop(MapPropKind.Stall, x, z, yaw);
        }
        c.Free.Block(0f, 0f, half - 1.5f);
    }

    /// <summary>A lamp beside each road, halfway to its gate.</summary>
    private static void RoadLamps(MapBuildContext c, float half)
    {
        foreach (MapExit exit in c.Description.Exits)
        {
            MapSpot arrival = ExitBuilder.Arrival(exit);
            MapSpot mid = new(arrival.X * 0.55f, arrival.Z * 0.55f);
            float facing = mid.FacingTowards(arrival);
            MapSpot side = new MapSpot(mid.X, mid.Z, facing).Offset(0f, 2.8f);
            if (side.DistanceTo(new MapSpot(0f, 0f)) > half + 2f && c.Free.TryTake(side.X, side.Z, 0.5f))
                c.Prop(MapPropKind.Lamp, side.X, side.Z, facing - 90f);
        }
    }

    /// <summary>A ring of houses round the square facing it, then more wherever there is room, facing the square too.</summary>
    private static void Houses(MapBuildContext c, MapRandom random, float half)
    {
        MapSize size = c.Description.Size;
        bool towerBuilt = false;
        float ring = half + 5.5f;
        for (int side = 0; side < 4; side++)
        {
            for (float along = -ring + 3f; along <= ring - 3f; along += 7.5f)
            {
                var (x, z) = side switch
                {
                    0 => (along, ring),
                    1 => (ring, -along),
                    2 => (-along, -ring),
                    _ => (-ring, along),
                };
                House(c, random, x + random.Range(-0.6f, 0.6f), z + random.Range(-0.6f, 0.6f), ref towerBuilt);
            }
        }
        float outer = ring + 9f;
        for (int side = 0; side < 4; side++)
        {
            for (float along = -outer + 4f; along <= outer - 4f; along += 8.5f)
            {
                var (x, z) = side switch
                {
                    0 => (along, outer),
                    1 => (outer, -along),
                    2 => (-along, -outer),
                    _ => (-outer, along),
                };
                if (random.Chance(0.35f + 0.5f * c.Description.Density))
                    House(c, random, x + random.Range(-1.5f, 1.5f), z + random.Range(-1.5f, 1.5f), ref towerBuilt);
            }
        }
    }

    private static bool House(MapBuildContext c, MapRandom random, float x, float z, ref bool towerBuilt)
    {
        float roll = random.Value();
        MapPropKind kind = roll < 0.55f ? MapPropKind.House : roll < 0.92f || towerBuilt ? MapPropKind.Cottage : MapPropKind.Tower;
        float radius = kind == MapPropKind.House ? 4.2f : 3.1f;
        float facing = new MapSpot(x, z).FacingTowards(new MapSpot(0f, 0f));
        float snapped = MathF.Round(facing / 90f) * 90f + random.Range(-6f, 6f);
        if (!c.Description.Size.Contains(x, z, radius) || !c.Free.TryTake(x, z, radius))
            return false;
        towerBuilt |= kind == MapPropKind.Tower;
        c.Prop(kind, x, z, snapped);
        return true;
    }

    /// <summary>Carts, crate and barrel stacks, hay, benches and short fences in the spaces between the houses.</summary>
    private static void Yards(MapBuildContext c, MapRandom random)
    {
        MapSize size = c.Description.Size;
        MapPropKind[] clutter = [MapPropKind.CrateStack, MapPropKind.BarrelStack, MapPropKind.Cart, MapPropKind.HayBale, MapPropKind.Bench, MapPropKind.Fence, MapPropKind.Fence];
        const float fenceSection = 3f;
        int count = (int)(size.Width * size.Depth / 55f * c.Description.Density);
        for (int i = 0; i < count * 3 && count > 0; i++)
        {
            float x = random.Range(-size.HalfWidth + 2f, size.HalfWidth - 2f);
            float z = random.Range(-size.HalfDepth + 2f, size.HalfDepth - 2f);
            MapPropKind kind = random.Pick(clutter);
            float yaw = MathF.Round(random.Range(0f, 4f)) * 90f + random.Range(-10f, 10f);
            if (kind == MapPropKind.Fence)
            {
                // A fence is a straight run of two to four sections, the yard of the house it stands by.
                int sections = random.Range(2, 5);
                var along = new MapSpot(x, z, yaw + 90f);
                var spots = Enumerable.Range(0, sections).Select(k => along.Offset(k * fenceSection)).ToList();
                if (!spots.All(spot => c.Description.Size.Contains(spot.X, spot.Z, 1f) && c.Free.IsFree(spot.X, spot.Z, 1.4f)
                        && c.LeavesPassage(null, MapPropKind.Fence, spot.X, spot.Z, 1f)))
                    continue;
                foreach (MapSpot spot in spots)
                {
                    c.Free.Block(spot, 1.4f);
                    c.Prop(MapPropKind.Fence, spot.X, spot.Z, yaw);
                }
                count--;
                continue;
            }
            if (!c.LeavesPassage(null, kind, x, z, 1f) || !c.Free.TryTake(x, z, 1.5f))
                continue;
            c.Prop(kind, x, z, yaw);
            count--;
        }
    }

    /// <summary>Palisade sections along all four edges just outside the walkable ground, open at the gates.</summary>
    private static void Palisade(MapBuildContext c, MapRandom random)
    {
        MapSize size = c.Description.Size;
        const float section = 3f, outside = 0.9f;
        for (float along = -size.HalfWidth + section / 2f; along < size.HalfWidth; along += section)
        {
            Section(c, random, along, size.HalfDepth + outside, 0f);
            Section(c, random, along, -size.HalfDepth - outside, 180f);
        }
        for (float along = -size.HalfDepth + section / 2f; along < size.HalfDepth; along += section)
        {
            Section(c, random, size.HalfWidth + outside, along, 90f);
            Section(c, random, -size.HalfWidth - outside, along, 270f);
        }
    }

    private static void Section(MapBuildContext c, MapRandom random, float x, float z, float yaw)
    {
        if (!ExitLooks.InExitGap(c.Description, x, z, 3.6f))
            c.Prop(MapPropKind.Palisade, x, z, yaw + random.Range(-2f, 2f));
    }

    /// <summary>Trees, bushes and flowers, mostly towards the edges and beyond the palisade.</summary>
    private static void Greenery(MapBuildContext c, MapRandom random)
    {
        MapSize size = c.Description.Size;
        MapPaletteInfo p = c.Palette;
        int inside = (int)(size.Width * size.Depth / 90f * c.Description.Density);
        for (int i = 0; i < inside * 3 && inside > 0; i++)
        {
            float x = random.Range(-size.HalfWidth + 1f, size.HalfWidth - 1f);
            float z = random.Range(-size.HalfDepth + 1f, size.HalfDepth - 1f);
            bool tree = p.Trees.Length > 0 && random.Chance(0.35f);
            MapPropKind kind = tree ? random.Pick(p.Trees) : random.Pick(p.Undergrowth.Length > 0 ? p.Undergrowth : [MapPropKind.GrassTuft]);
            // Its size is drawn once it stands, so the way past it is kept for the largest it may grow.
            if (c.LeavesPassage(null, kind, x, z, 1.25f) && c.Free.TryTake(x, z, tree ? 1.4f : 0.5f))
            {
                c.Prop(kind, x, z, random.Range(0f, 360f), random.Range(0.85f, 1.25f));
                inside--;
            }
        }
        float[] rows = [3.5f, 7f];
        foreach (float row in rows)
        {
            for (float along = -size.HalfWidth - row; along <= size.HalfWidth + row; along += 3.4f)
            {
                Beyond(c, random, p, along + random.Range(-1f, 1f), size.HalfDepth + row + random.Range(-1f, 1f));
                Beyond(c, random, p, along + random.Range(-1f, 1f), -size.HalfDepth - row + random.Range(-1f, 1f));
            }
            for (float along = -size.HalfDepth; along <= size.HalfDepth; along += 3.4f)
            {
                Beyond(c, random, p, size.HalfWidth + row + random.Range(-1f, 1f), along + random.Range(-1f, 1f));
                Beyond(c, random, p, -size.HalfWidth - row + random.Range(-1f, 1f), along + random.Range(-1f, 1f));
            }
        }
    }

    private static void Beyond(MapBuildContext c, MapRandom random, MapPaletteInfo p, float x, float z)
    {
        if (p.Trees.Length == 0 || ExitLooks.InExitGap(c.Description, x, z, 4f) || !random.Chance(0.7f) || !c.Free.TryTake(x, z, 1.2f))
            return;
        c.Prop(random.Pick(p.Trees), x, z, random.Range(0f, 360f), random.Range(0.9f, 1.4f));
    }
}
