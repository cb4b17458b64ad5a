namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// The last touch of an underground place, after its walls, torches and furnishing: what stands along its walls
/// tells what it is (heaped rock in a cave, webs in a lair, tombs in a crypt, banners and racks in a fortress,
/// statues and braziers in a temple, hangings, shelves and tables in a castle). Nothing goes near a doorway or on
/// a kept way, nor near the end of a wall, where a way out may open, nor round what the story and the hero walk to.
/// </summary>
internal static class DungeonDressing
{
    private const float DoorKeepOut = 3.2f;
    private const float KeptClear = 3.5f;

    // A wall ends at a corner or at a way out; no piece along it stands this near its end, so a way out keeps its width.
    private const float EndKeepOut = 1.8f;

    // How far a table with a bench either side stops the hero round its middle.
    private const float TableSet = 1.6f;

    public static void Build(MapBuildContext c, FloorGrid grid, List<WallRun> runs, List<MapSpot> doors)
    {
        MapRandom random = c.Random.Fork("dressing");
        KeepPlacesClear(c);
        switch (StyleOf(c.Description))
        {
            case MapDressing.Lair:
                Corners(c, random, grid, runs, doors, MapPropKind.Web);
                Along(c, random, grid, runs, doors, 5.5f, 0.5f, 0.5f, 0.8f, _ => MapPropKind.Web);
                Rough(c, random, grid, runs, doors);
                break;
            case MapDressing.Cave:
                Rough(c, random, grid, runs, doors);
                break;
            case MapDressing.Crypt:
                Along(c, random, grid, runs, doors, 4.2f, 1f, 1f, 0.75f, _ => MapPropKind.Sarcophagus, turn: 90f);
                Corners(c, random, grid, runs, doors, MapPropKind.Statue);
                break;
            case MapDressing.Fortress:
                Along(c, random, grid, runs, doors, 4.5f, 0.55f, 0.5f, 0.9f, k => k % 3 == 2 ? MapPropKind.WeaponRack : MapPropKind.Banner);
                break;
            case MapDressing.Temple:
                Along(c, random, grid, runs, doors, 4f, 0.7f, 0.8f, 0.9f, k => k % 2 == 0 ? MapPropKind.Statue : MapPropKind.Brazier);
                break;
            case MapDressing.Castle:
                Along(c, random, grid, runs, doors, 4f, 0.55f, 0.5f, 0.9f, k => k % 3 == 1 ? MapPropKind.Shelf : MapPropKind.Banner);
                Furniture(c, random, grid);
                break;
        }
    }

    /// <summary>The dressing asked for, or the one the palette tells.</summary>
    public static MapDressing StyleOf(MapDescription d) => d.Dressing != MapDressing.ByPalette ? d.Dressing : d.Palette switch
    {
        MapPalette.Lair => MapDressing.Lair,
        MapPalette.Cave or MapPalette.Grotto => MapDressing.Cave,
        MapPalette.Crypt => MapDressing.Crypt,
        MapPalette.Fortress => MapDressing.Fortress,
        MapPalette.Hall => MapDressing.Castle,
        _ => MapDressing.ByPalette,
    };

    /// <summary>Heaped rock and stalagmites all along the walls, so they read as the living rock.</summary>
    private static void Rough(MapBuildContext c, MapRandom random, FloorGrid grid, List<WallRun> runs, List<MapSpot> doors)
        => Along(c, random, grid, runs, doors, 1.7f, 0.5f, 0.45f, 0.85f, _ => random.Chance(0.25f) ? MapPropKind.Stalagmite : MapPropKind.Rock,
            scale: () => random.Range(0.9f, 1.6f));

    /// <summary>
    /// Pieces at steps of about <paramref name="spacing"/> along every wall, <paramref name="inset"/> out from it and
    /// facing into the room (turned by <paramref name="turn"/>), each placed with the given chance; the k-th piece of a
    /// wall is <paramref name="kind"/>(k).
    /// </summary>
    private static void Along(MapBuildContext c, MapRandom random, FloorGrid grid, List<WallRun> runs, List<MapSpot> doors,
        float spacing, float inset, float radius, float chance, Func<int, MapPropKind> kind, float turn = 0f, Func<float>? scale = null)
    {
        foreach (WallRun run in runs)
        {
            int count = (int)(run.Length / spacing);
            for (int k = 0; k < count; k++)
            {
                float t = (k + 0.5f) / count;
                MapSpot at = run.At(t).Offset(inset);
                float size = scale?.Invoke() ?? 1f;
                bool nearEnd = MathF.Min(t, 1f - t) * run.Length < EndKeepOut;
                if (!random.Chance(chance) || nearEnd || NearDoor(doors, at))
                    continue;
                Place(c, grid, kind(k), at, run.Inward + turn, radius * size, size, run.Line);
            }
        }
    }

    /// <summary>One piece in each corner of the longer walls' ends.</summary>
    private static void Corners(MapBuildContext c, MapRandom random, FloorGrid grid, List<WallRun> runs, List<MapSpot> doors, MapPropKind kind)
    {
        foreach (WallRun run in runs)
        {
            if (run.Length < 6f)
                continue;
            foreach (float t in new[] { 0.9f / run.Length, 1f - 0.9f / run.Length })
            {
                MapSpot at = run.At(t).Offset(0.6f);
                if (random.Chance(0.7f) && !NearDoor(doors, at))
                    Place(c, grid, kind, at, run.Inward, 0.7f, 1f, run.Line);
            }
        }
    }

    /// <summary>In every large room a rug and a long table with a bench either side, where the floor is free.</summary>
    private static void Furniture(MapBuildContext c, MapRandom random, FloorGrid grid)
    {
        foreach (MapRoom room in c.Description.Rooms)
        {
            if (room.Width * room.Depth < 120f)
                continue;
            float yaw = room.Width >= room.Depth ? 90f : 0f;
            float dx = room.Width / 4f, dz = room.Depth / 4f;
            var centre = new MapSpot(room.X + (random.Chance(0.5f) ? dx : -dx), room.Z + (random.Chance(0.5f) ? dz : -dz), yaw);
            bool open = grid.IsOpenAround(centre.X, centre.Z, TableSet + FreeSpace.HeroPassage) && c.Free.LeavesPassage(centre.X, centre.Z, TableSet, wall: null);
            if (!open || !c.Free.TryTake(centre.X, centre.Z, 1.8f))
                continue;
            c.Prop(MapPropKind.Rug, centre.X, centre.Z, yaw);
            c.Prop(MapPropKind.Table, centre.X, centre.Z, yaw);
            MapSpot left = centre.Offset(0f, -1.1f), right = centre.Offset(0f, 1.1f);
            c.Prop(MapPropKind.Bench, left.X, left.Z, yaw);
            c.Prop(MapPropKind.Bench, right.X, right.Z, yaw);
        }
    }

    /// <summary>What the story and the hero walk to keeps a ring of open floor: characters, task places, chests, breakables, checkpoints, the teleport.</summary>
    private static void KeepPlacesClear(MapBuildContext c)
    {
        MapDescription d = c.Description;
        IEnumerable<MapSpot> places = d.Npcs.Select(n => n.At)
            .Concat(d.Npcs.Where(n => n.EscapeTo is not null).Select(n => n.EscapeTo!.Value))
            .Concat(d.Quests.SelectMany(q => q.Tasks).Select(t => t.At))
            .Concat(d.Chests).Concat(d.Checkpoints).Concat(d.Breakables.Select(b => b.At))
            .Concat(d.AllyGroups.Select(g => g.At)).Concat(d.Spawners.Select(s => s.At))
            .Append(d.Hero).Append(d.Ally);
        if (d.Teleport is { } teleport)
            places = places.Append(teleport.At);
        foreach (MapSpot place in places)
            c.Free.Block(place, KeptClear);
    }

    private static bool NearDoor(List<MapSpot> doors, MapSpot at) => doors.Any(door => door.DistanceTo(at) < DoorKeepOut);

    /// <summary>A piece against a wall, if it fits and leaves the hero his way past what stands near.</summary>
    private static bool Place(MapBuildContext c, FloorGrid grid, MapPropKind kind, MapSpot at, float yaw, float radius, float scale, WallLine wall)
    {
        if (!grid.IsFloor(at.X, at.Z, MathF.Min(radius, 0.45f)) || !c.LeavesPassage(grid, kind, at.X, at.Z, scale, wall)
            || !c.Free.TryTake(at.X, at.Z, radius))
            return false;
        c.Prop(kind, at.X, at.Z, yaw, scale, wall);
        return true;
    }
}
