namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// Open country: paths from the hero's place to the exits and beacons, woods gathered where the noise says
/// (thicker towards the edges, where a belt of trees and stones hides the map's end), rocks, bushes, grass
/// tufts and flowers in the open, and a few ruins.
/// </summary>
internal static class OutdoorScenery
{
    public static void Build(MapBuildContext c)
    {
        MapDescription d = c.Description;
        MapRandom random = c.Random.Fork("outdoor");
        ExitLooks.OutdoorPaths(c, random, d.Hero, 2.4f);
        foreach (MapSpot checkpoint in d.Checkpoints)
            PathBuilder.Route(c, random, d.Hero, checkpoint, 2f);
        if (d.Teleport is { } teleport)
            PathBuilder.Route(c, random, d.Hero, teleport.At, 2f);
        ExitLooks.Signposts(c);
        Ruins(c, random);
        EdgeWoods(c, random);
        Scatter(c, random);
    }

    /// <summary>Two or three rows of trees, stones and bushes just outside the walkable edges, open where an exit leads out.</summary>
    private static void EdgeWoods(MapBuildContext c, MapRandom random)
    {
        MapSize size = c.Description.Size;
        MapPaletteInfo p = c.Palette;
        (float Row, float Step, float Scale)[] rows = [(1.8f, 2.7f, 1f), (4.6f, 2.9f, 1.1f), (8f, 3.6f, 1.3f), (12.5f, 4.6f, 1.7f)];
        foreach (var (row, step, scale) in rows)
        {
            for (float along = -size.HalfWidth - row; along <= size.HalfWidth + row; along += step)
            {
                Edge(c, random, p, along + random.Range(-0.6f, 0.6f), size.HalfDepth + row + random.Range(-0.7f, 0.7f), scale);
                Edge(c, random, p, along + random.Range(-0.6f, 0.6f), -size.HalfDepth - row + random.Range(-0.7f, 0.7f), scale);
            }
            for (float along = -size.HalfDepth + step / 2f; along < size.HalfDepth; along += step)
            {
                Edge(c, random, p, size.HalfWidth + row + random.Range(-0.7f, 0.7f), along + random.Range(-0.6f, 0.6f), scale);
                Edge(c, random, p, -size.HalfWidth - row + random.Range(-0.7f, 0.7f), along + random.Range(-0.6f, 0.6f), scale);
            }
        }
    }

    private static void Edge(MapBuildContext c, MapRandom random, MapPaletteInfo p, float x, float z, float scale)
    {
        MapPropKind kind = p.Trees.Length > 0 && random.Chance(0.82f) ? random.Pick(p.Trees)
            : random.Chance(0.5f) && p.Rocks.Length > 0 ? random.Pick(p.Rocks) : MapPropKind.Bush;
        float yaw = random.Range(0f, 360f), size = scale * random.Range(0.9f, 1.35f);
        if (!ExitLooks.InExitGap(c.Description, x, z, 4.2f) && c.Free.TryTake(x, z, scale))
            c.Prop(kind, x, z, yaw, size);
    }

    private static void Ruins(MapBuildContext c, MapRandom random)
    {
        MapSize size = c.Description.Size;
        int sites = 1 + (size.Width * size.Depth > 2400f ? 1 : 0) + (random.Chance(c.Description.Density) ? 1 : 0);
        for (int s = 0; s < sites; s++)
        {
            for (int attempt = 0; attempt < 30; attempt++)
            {
                float x = random.Range(-size.HalfWidth + 6f, size.HalfWidth - 6f);
                float z = random.Range(-size.HalfDepth + 6f, size.HalfDepth - 6f);
                if (!c.Free.IsFree(x, z, 5.5f))
                    continue;
                Ruin(c, random, new MapSpot(x, z, random.Range(0f, 360f)));
                break;
            }
        }
    }

    /// <summary>A corner of a fallen building: two broken walls at right angles, a pillar or two, rubble and weeds.</summary>
    private static void Ruin(MapBuildContext c, MapRandom random, MapSpot site)
    {
        Piece(c, MapPropKind.RuinWall, site.Offset(2f, -0.5f), site.Facing, 2.3f);
        Piece(c, MapPropKind.RuinWall, site.Offset(-0.3f, 2.4f), site.Facing + 90f, 2.3f);
        Piece(c, MapPropKind.RuinPillar, site.Offset(-2.6f, -2.4f), random.Range(0f, 360f), 1f);
        if (random.Chance(0.6f))
            Piece(c, MapPropKind.RuinPillar, site.Offset(-2.8f, 2.6f), random.Range(0f, 360f), 1f);
        Piece(c, MapPropKind.Rubble, site.Offset(0.6f, -1.6f), random.Range(0f, 360f), 0.6f);
        Piece(c, MapPropKind.Rubble, site.Offset(-1.2f, 0.8f), random.Range(0f, 360f), 0.6f);
        for (int i = 0; i < 3; i++)
        {
            MapSpot tuft = site.Offset(random.Range(-2.5f, 2.5f), random.Range(-2.5f, 2.5f));
            Piece(c, MapPropKind.GrassTuft, tuft, random.Range(0f, 360f), 0.3f);
        }
    }

    private static void Piece(MapBuildContext c, MapPropKind kind, MapSpot at, float yaw, float radius)
    {
        if (c.Description.Size.Contains(at.X, at.Z, 1f) && c.Free.TryTake(at.X, at.Z, radius))
            c.Prop(kind, at.X, at.Z, yaw);
    }

    /// <summary>Trees where the woods gather, undergrowth and stones elsewhere, on a jittered grid over the walkable ground.</summary>
    private static void Scatter(MapBuildContext c, MapRandom random)
    {
        MapSize size = c.Description.Size;
        MapPaletteInfo p = c.Palette;
        float density = Math.Clamp(c.Description.Density, 0f, 1f);
        var woods = new ValueNoise(random.NextULong(), 13f);
        const float step = 2.3f;
        for (float z = -size.HalfDepth + 1.5f; z < size.HalfDepth - 1f; z += step)
        {
            for (float x = -size.HalfWidth + 1.5f; x < size.HalfWidth - 1f; x += step)
            {
                float px = x + random.Range(-0.9f, 0.9f), pz = z + random.Range(-0.9f, 0.9f);
                float edge = MathF.Min(size.HalfWidth - MathF.Abs(px), size.HalfDepth - MathF.Abs(pz));
                float gather = woods.At(px, pz) + (edge < 6f ? (6f - edge) * 0.05f : 0f);
                float roll = random.Value();
                if (p.Trees.Length > 0 && gather > 0.55f && roll < density * (gather - 0.42f) * 2.6f)
                    Try(c, random.Pick(p.Trees), px, pz, 1.3f, random, 0.85f, 1.3f);
                else if (p.Rocks.Length > 0 && roll < density * 0.05f)
                    Try(c, random.Pick(p.Rocks), px, pz, 1.2f, random, 0.6f, 1.1f);
                else if (p.Undergrowth.Length > 0 && roll < density * 0.32f)
                    Try(c, random.Pick(p.Undergrowth), px, pz, 0.5f, random, 0.8f, 1.3f);
            }
        }
    }

    private static void Try(MapBuildContext c, MapPropKind kind, float x, float z, float radius, MapRandom random, float minScale, float maxScale)
    {
        float scale = random.Range(minScale, maxScale);
        float yaw = random.Range(0f, 360f);
        if (c.LeavesPassage(null, kind, x, z, scale) && c.Free.TryTake(x, z, radius * scale))
            c.Prop(kind, x, z, yaw, scale);
    }
}
