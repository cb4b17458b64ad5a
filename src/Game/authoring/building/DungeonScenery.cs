using System.Numerics;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// Dungeons, crypts and interiors: solid floors over the rooms and corridors laid with flagstones (or boards
/// indoors), walls with a plinth and a capstone along every edge of the floor, a doorway with steps going down
/// at each exit, and then the furnishing: pillars in the large rooms (stone columns in a cave), torches on the walls, rubble and bones
/// (or rugs, tables and shelves indoors), tombs in crypts.
/// </summary>
internal static class DungeonScenery
{
    private const float WallHeight = 2.6f;
    private const float WallThickness = 0.9f;
    private const float DoorHalfWidth = 1.6f;
    private const int MostTorches = 14;

    // A row of pillars stands this far in from the walls, so the hero walks round them on either side.
    private const float PillarInset = 3.2f;

    public static void Build(MapBuildContext c)
    {
        MapDescription d = c.Description;
        MapRandom random = c.Random.Fork("dungeon");
        bool indoors = d.Kind == MapKind.Interior;
        List<FloorRect> rects = Floors(d);
        var grid = new FloorGrid(d.Size, rects);
        // The floor is laid over the cells the walls stand around, so no strip of it along a wall is left open.
        foreach (FloorRect rect in rects.Select(grid.Cells))
        {
            c.Solid("Floor", new Vector3(rect.CenterX, -0.25f, rect.CenterZ), new Vector3(rect.Width, 0.5f, rect.Depth));
            c.Block("FloorBed", SurfaceSlot.WallBase, new Vector3(rect.CenterX, -0.15f, rect.CenterZ), new Vector3(rect.Width, 0.3f, rect.Depth));
        }
        KeepCorridorsClear(c, rects.Take(d.Rooms.Count).ToList(), rects.Skip(d.Rooms.Count));
        Tiles(c, random, grid, indoors);
        List<WallRun> runs = grid.WallRuns();
        var doors = Doors(c, runs);
        List<MapSpot> torches = Torches(c, runs, doors);
        Walls(c, grid, runs, doors, torches);
        Furnish(c, random, grid, indoors);
        if (!indoors)
            DungeonDressing.Build(c, grid, runs, doors);
    }

    /// <summary>
    /// Keeps the corridors and the doorways where they meet the rooms clear of furniture; inside the rooms the
    /// floor stays free to furnish.
    /// </summary>
    private static void KeepCorridorsClear(MapBuildContext c, List<FloorRect> rooms, IEnumerable<FloorRect> legs)
    {
        foreach (FloorRect leg in legs)
        {
            bool alongX = leg.Width >= leg.Depth;
            float half = (alongX ? leg.Depth : leg.Width) / 2f;
            float from = alongX ? leg.MinX : leg.MinZ, to = alongX ? leg.MaxX : leg.MaxZ;
            for (float t = from; t <= to; t += 1f)
            {
                float x = alongX ? t : leg.CenterX, z = alongX ? leg.CenterZ : t;
                bool deepInRoom = rooms.Any(room => x > room.MinX + 2.5f && x < room.MaxX - 2.5f && z > room.MinZ + 2.5f && z < room.MaxZ - 2.5f);
                if (!deepInRoom)
                    c.Free.Block(x, z, half + 0.8f);
            }
        }
    }

    private static List<FloorRect> Floors(MapDescription d)
    {
        var rects = d.Rooms.Select(FloorRect.Of).ToList();
        foreach (MapCorridor corridor in d.Corridors)
        {
            if ((uint)corridor.From < (uint)d.Rooms.Count && (uint)corridor.To < (uint)d.Rooms.Count)
                rects.AddRange(FloorRect.Legs(d.Rooms[corridor.From], d.Rooms[corridor.To], corridor.Width));
        }
        return rects;
    }

    /// <summary>Flagstones of two units where four cells are floor, single ones elsewhere; indoors, long boards.</summary>
    private static void Tiles(MapBuildContext c, MapRandom random, FloorGrid grid, bool indoors)
    {
        SurfaceSlot[] shades = [SurfaceSlot.Floor0, SurfaceSlot.Floor1, SurfaceSlot.Floor2];
        const float top = 0.02f, thickness = 0.04f;
        if (indoors)
        {
            for (int j = 0; j < grid.Rows; j++)
            {
                int start = -1;
                for (int i = 0; i <= grid.Columns; i++)
                {
                    bool floor = grid.IsFloorCell(i, j) && (start < 0 || i - start < 3 + (j % 2));
                    if (floor && start < 0)
                        start = i;
                    if ((!floor || i == grid.Columns) && start >= 0)
                    {
                        float x0 = grid.OriginX + start, x1 = grid.OriginX + i;
                        c.Block("Boards", random.Pick(shades), new Vector3((x0 + x1) / 2f, top - thickness / 2f, grid.OriginZ + j + 0.5f), new Vector3(x1 - x0 - 0.06f, thickness, 0.94f));
                        start = grid.IsFloorCell(i, j) ? i : -1;
                    }
                }
            }
            return;
        }
        var used = new bool[grid.Columns, grid.Rows];
        for (int j = 0; j < grid.Rows; j++)
        {
            for (int i = 0; i < grid.Columns; i++)
            {
                if (used[i, j] || !grid.IsFloorCell(i, j))
                    continue;
                bool big = i % 2 == 0 && j % 2 == 0 && grid.IsFloorCell(i + 1, j) && grid.IsFloorCell(i, j + 1) && grid.IsFloorCell(i + 1, j + 1)
                    && !used[Math.Min(i + 1, grid.Columns - 1), j] && random.Chance(0.8f);
                int span = big ? 2 : 1;
                for (int a = 0; a < span; a++)
                {
                    for (int b = 0; b < span; b++)
                        used[i + a, j + b] = true;
                }
                float x = grid.OriginX + i + span / 2f, z = grid.OriginZ + j + span / 2f;
                c.Block("Flagstone", random.Pick(shades), new Vector3(x, top - thickness / 2f, z), new Vector3(span - 0.1f, thickness, span - 0.1f), random.Range(-1.5f, 1.5f));
            }
        }
    }

    /// <summary>Where each exit's doorway cuts its wall: the point on the wall the exit faces, and the facing out.</summary>
    private static List<MapSpot> Doors(MapBuildContext c, List<WallRun> runs)
    {
        var doors = new List<MapSpot>();
        foreach (MapExit exit in c.Description.Exits)
        {
            Vector3 f = exit.At.Forward;
            MapSpot? best = null;
            float bestAhead = float.MaxValue;
            foreach (WallRun run in runs)
            {
                float inward = MapBuildContext.Yaw(run.Inward), outward = MapBuildContext.Yaw(exit.At.Facing + 180f);
                if (MathF.Abs(inward - outward) > 1f)
                    continue;
                float ahead = run.AlongX ? (run.Z0 - exit.At.Z) / f.Z : (run.X0 - exit.At.X) / f.X;
                if (ahead < 0f || ahead > 4f || ahead >= bestAhead)
                    continue;
                float x = exit.At.X + f.X * ahead, z = exit.At.Z + f.Z * ahead;
                bool within = run.AlongX ? x > MathF.Min(run.X0, run.X1) && x < MathF.Max(run.X0, run.X1) : z > MathF.Min(run.Z0, run.Z1) && z < MathF.Max(run.Z0, run.Z1);
                if (within)
                {
                    best = new MapSpot(x, z, exit.At.Facing);
                    bestAhead = ahead;
                }
            }
            if (best is { } door)
            {
                doors.Add(door);
                MapSpot arch = door.Offset(WallThickness / 2f);
                c.Prop(MapPropKind.Archway, arch.X, arch.Z, door.Facing);
            }
        }
        return doors;
    }

    /// <summary>Each run as a solid wall (body, plinth on the floor side, capstone), cut where a doorway stands.</summary>
    private static void Walls(MapBuildContext c, FloorGrid grid, List<WallRun> runs, List<MapSpot> doors, List<MapSpot> torches)
    {
        foreach (WallRun run in runs)
        {
            foreach (var (t0, t1) in Pieces(run, doors))
            {
                MapSpot a = run.At(t0), b = run.At(t1);
                float length = a.DistanceTo(b);
                if (length < 0.05f)
                    continue;
                var mid = new MapSpot((a.X + b.X) / 2f, (a.Z + b.Z) / 2f, run.Inward);
                // Where a run ends at an outer corner its wall reaches on over the corner, so corners close; where the
                // floor goes on past its end (a corridor's mouth) the wall across takes the corner, and at a doorway it stops short.
                float before = t0 <= 0f && ClosesCorner(grid, run, 0f) ? WallThickness : 0f;
                float after = t1 >= 1f && ClosesCorner(grid, run, 1f) ? WallThickness : 0f;
                MapSpot body = mid.Offset(-WallThickness / 2f, (after - before) / 2f * Side(run));
                float span = length + before + after;
                float yaw = run.Inward;
                c.Block("Wall", SurfaceSlot.Wall, new Vector3(body.X, WallHeight / 2f, body.Z), new Vector3(span, WallHeight, WallThickness), yaw, solid: true);
                c.Block("WallTop", SurfaceSlot.WallTop, new Vector3(body.X, WallHeight + 0.08f, body.Z), new Vector3(span + 0.1f, 0.16f, WallThickness + 0.14f), yaw);
                MapSpot plinth = mid.Offset(0.06f);
                c.Block("Plinth", SurfaceSlot.WallBase, new Vector3(plinth.X, 0.2f, plinth.Z), new Vector3(length, 0.4f, 0.16f), yaw);
                Pilasters(c, a, b, run.Inward, length, torches);
            }
        }
    }

    /// <summary>Whether the run's end <paramref name="t"/> (0 or 1) is an outer corner: the rock goes on past it behind the wall.</summary>
    private static bool ClosesCorner(FloorGrid grid, WallRun run, float t)
    {
        MapSpot end = run.At(t), other = run.At(1f - t);
        float length = MathF.Max(end.DistanceTo(other), 1e-3f);
        float ux = (end.X - other.X) / length, uz = (end.Z - other.Z) / length;
        Vector3 outward = -end.Forward;
        return !grid.IsFloor(end.X + ux * 0.5f + outward.X * 0.5f, end.Z + uz * 0.5f + outward.Z * 0.5f);
    }

    /// <summary>Flat stone piers standing out of a long wall every few units, so a wall reads as built.</summary>
    private static void Pilasters(MapBuildContext c, MapSpot a, MapSpot b, float inward, float length, List<MapSpot> torches)
    {
        int count = (int)(length / 4f);
        for (int k = 1; k < count; k++)
        {
            float t = k / (float)count;
            MapSpot at = new MapSpot(a.X + (b.X - a.X) * t, a.Z + (b.Z - a.Z) * t, inward).Offset(0.12f);
            if (torches.Any(torch => torch.DistanceTo(at) < 1.2f))
                continue;
            c.Block("Pier", SurfaceSlot.WallTop, new Vector3(at.X, WallHeight / 2f, at.Z), new Vector3(0.55f, WallHeight, 0.24f), inward);
        }
    }

    /// <summary>Which way "right" of the run's inward facing runs along it: +1 when it points from the run's start to its end.</summary>
    private static float Side(WallRun run)
    {
        MapSpot start = run.At(0f), end = run.At(1f);
        Vector3 f = start.Forward;
        var right = new Vector2(f.Z, -f.X);
        return Vector2.Dot(right, new Vector2(end.X - start.X, end.Z - start.Z)) >= 0f ? 1f : -1f;
    }

    /// <summary>The parts of a run left after cutting out the doorways on it, as fractions of its length.</summary>
    private static List<(float, float)> Pieces(WallRun run, List<MapSpot> doors)
    {
        var cuts = new List<(float, float)>();
        foreach (MapSpot door in doors)
        {
            bool onLine = run.AlongX ? MathF.Abs(door.Z - run.Z0) < 0.01f : MathF.Abs(door.X - run.X0) < 0.01f;
            if (!onLine)
                continue;
            float along = run.AlongX ? (door.X - run.X0) / (run.X1 - run.X0) : (door.Z - run.Z0) / (run.Z1 - run.Z0);
            float half = DoorHalfWidth / run.Length;
            if (along + half > 0f && along - half < 1f)
                cuts.Add((along - half, along + half));
        }
        cuts.Sort();
        var pieces = new List<(float, float)>();
        float from = 0f;
        foreach (var (c0, c1) in cuts)
        {
            if (c0 > from)
                pieces.Add((from, c0));
            from = MathF.Max(from, c1);
        }
        if (from < 1f)
            pieces.Add((from, 1f));
        return pieces;
    }

    /// <summary>Torches along the longest walls first, a few units apart, none by a doorway; where they went.</summary>
    private static List<MapSpot> Torches(MapBuildContext c, List<WallRun> runs, List<MapSpot> doors)
    {
        var placed = new List<MapSpot>();
        foreach (WallRun run in runs.OrderByDescending(r => r.Length).ThenBy(r => r.X0).ThenBy(r => r.Z0))
        {
            if (run.Length < 5f)
                continue;
            int count = (int)(run.Length / 7f);
            for (int k = 0; k < count && placed.Count < MostTorches; k++)
            {
                MapSpot at = run.At((k + 0.5f) / count);
                if (doors.Any(door => door.DistanceTo(at) < DoorHalfWidth + 1.5f) || !c.Free.IsFree(at.X, at.Z, 0.4f))
                    continue;
                c.Prop(MapPropKind.Torch, at.X, at.Z, run.Inward);
                c.Free.Block(at, 0.8f);
                placed.Add(at);
            }
        }
        return placed;
    }

    private static void Furnish(MapBuildContext c, MapRandom random, FloorGrid grid, bool indoors)
    {
        MapDescription d = c.Description;
        bool crypt = d.Palette == MapPalette.Crypt;
        // Living rock holds its roof up on stone columns grown from the floor, not on built pillars.
        MapPropKind column = DungeonDressing.StyleOf(d) is MapDressing.Cave or MapDressing.Lair ? MapPropKind.Stalagmite : MapPropKind.Pillar;
        foreach (MapRoom room in d.Rooms)
        {
            if (room.Width >= 10f && room.Depth >= 10f && !indoors)
                Pillars(c, grid, room, column);
            float area = room.Width * room.Depth;
            if (indoors)
            {
                Try(c, grid, MapPropKind.Rug, room.X, room.Z, random.Chance(0.5f) ? 0f : 90f, 0.1f);
                Scatter(c, random, grid, room, [MapPropKind.Table, MapPropKind.Bench, MapPropKind.BarrelStack, MapPropKind.CrateStack], (int)(area / 30f * d.Density) + 1, 1.4f);
                AlongWalls(c, random, grid, room, MapPropKind.Shelf, (int)(area / 40f) + 1);
                continue;
            }
            if (crypt && area >= 64f)
                Scatter(c, random, grid, room, [MapPropKind.Sarcophagus], random.Range(1, 3), 1.6f);
            if (area >= 140f)
                Try(c, grid, MapPropKind.Brazier, room.X, room.Z, 0f, 0.8f);
            MapPropKind[] bits = crypt ? [MapPropKind.Rubble, MapPropKind.Bones, MapPropKind.Rubble] : [MapPropKind.Rubble, MapPropKind.Rubble, MapPropKind.CrateStack, MapPropKind.BarrelStack, MapPropKind.Bones];
            Scatter(c, random, grid, room, bits, (int)(area / 18f * d.Density) + 1, 0.9f);
            if (c.Palette.Rocks.Length > 0)
                Scatter(c, random, grid, room, c.Palette.Rocks, (int)(area / 60f * d.Density), 1.1f);
        }
    }

    /// <summary>Two rows of pillars (or a cave's columns) along a large room's long sides.</summary>
    private static void Pillars(MapBuildContext c, FloorGrid grid, MapRoom room, MapPropKind column)
    {
        bool alongX = room.Width >= room.Depth;
        float length = alongX ? room.Width : room.Depth;
        float inset = (alongX ? room.Depth : room.Width) / 2f - PillarInset;
        int count = Math.Max(2, (int)((length - 4f) / 4.5f));
        for (int k = 0; k < count; k++)
        {
            float along = -length / 2f + PillarInset + k * (length - 2f * PillarInset) / Math.Max(count - 1, 1);
            foreach (float side in new[] { -inset, inset })
            {
                float x = room.X + (alongX ? along : side), z = room.Z + (alongX ? side : along);
                Try(c, grid, column, x, z, 0f, 1f);
            }
        }
    }

    private static void Scatter(MapBuildContext c, MapRandom random, FloorGrid grid, MapRoom room, IReadOnlyList<MapPropKind> kinds, int count, float radius)
    {
        for (int attempt = 0; attempt < count * 6 && count > 0; attempt++)
        {
            float x = room.X + random.Range(-room.Width / 2f + 1f, room.Width / 2f - 1f);
            float z = room.Z + random.Range(-room.Depth / 2f + 1f, room.Depth / 2f - 1f);
            if (Try(c, grid, random.Pick(kinds), x, z, random.Range(0f, 360f), radius))
                count--;
        }
    }

    /// <summary>Pieces standing against a room's walls, facing into it.</summary>
    private static void AlongWalls(MapBuildContext c, MapRandom random, FloorGrid grid, MapRoom room, MapPropKind kind, int count)
    {
        for (int attempt = 0; attempt < count * 6 && count > 0; attempt++)
        {
            int side = random.Range(0, 4);
            float along = random.Range(-0.35f, 0.35f);
            var (x, z, yaw, wall) = side switch
            {
                0 => (room.X + along * room.Width, room.Z + room.Depth / 2f - 0.5f, 180f, new WallLine(true, room.Z + room.Depth / 2f)),
                1 => (room.X + room.Width / 2f - 0.5f, room.Z + along * room.Depth, 270f, new WallLine(false, room.X + room.Width / 2f)),
                2 => (room.X + along * room.Width, room.Z - room.Depth / 2f + 0.5f, 0f, new WallLine(true, room.Z - room.Depth / 2f)),
                _ => (room.X - room.Width / 2f + 0.5f, room.Z + along * room.Depth, 90f, new WallLine(false, room.X - room.Width / 2f)),
            };
            if (Try(c, grid, kind, x, z, yaw, 1.1f, wall))
                count--;
        }
    }

    /// <summary>A piece, if it fits and leaves the hero his way past the walls and what stands near.</summary>
    private static bool Try(MapBuildContext c, FloorGrid grid, MapPropKind kind, float x, float z, float yaw, float radius, WallLine? wall = null)
    {
        if (!grid.IsFloor(x, z, MathF.Min(radius, 0.45f)) || !c.LeavesPassage(grid, kind, x, z, 1f, wall) || !c.Free.TryTake(x, z, radius))
            return false;
        c.Prop(kind, x, z, yaw, wall: wall);
        return true;
    }
}
