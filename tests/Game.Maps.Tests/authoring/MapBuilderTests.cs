/*
 * Checks what MapBuilder makes of a map description by reading the finished layout, with no
 * running map. The theories receive location ids from Maps or WalledMaps, build the layout inside
 * the test and look objects up by path and component. Placements turns a layout into ordered text
 * lines for comparing whole maps, Lootables keeps just the breakables and chests, and Footprint,
 * Overlap and Holds reduce walls and floors to flat rectangles in X and Z. Tests that scan many
 * objects gather their findings in a list before asserting, so one failure can name several
 * places.
 */
using Vantor.KeldraARPG1.Maps.Authoring;

namespace KeldraSaga.Game.Tests.Authoring;

public class MapBuilderTests
{
    public static TheoryData<string> Maps() => CommittedLayoutTests.DescribedMaps();

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_same_description_builds_the_same_objects_in_the_same_order_at_the_same_places(string locationId)
    {
        // Two descriptions made apart, built apart: every object, field and number of the layouts agrees.
        MapDescription first = Fresh(locationId), second = Fresh(locationId);
        // Fresh creates the description sets again on each call, so the two builds share no
        // description object and cannot agree merely by reading the same instance.
        MapLayout a = MapBuilder.Build(first), b = MapBuilder.Build(second);
        // Order counts in this list comparison, and a failure points at the first object that
        // differs. The JSON comparison after it covers the component fields, which Placements
        // leaves out.
        Assert.Equal(Placements(a), Placements(b));
        Assert.Equal(LayoutJson.Write(a), LayoutJson.Write(b));
    }

    public static TheoryData<string> WalledMaps()
    {
        var data = new TheoryData<string>();
        foreach (MapDescription map in MapCatalog.All.Where(m => m.Kind is MapKind.Dungeon or MapKind.Interior))
            data.Add(map.LocationId);
        return data;
    }

    /// <summary>
    /// Every wall of a dungeon stands off the floor, and along its floor side there is floor to walk on right up
    /// to it (or the wall it meets at a corner): no stub of wall juts into a corridor at a corner or narrows its
    /// mouth, and no strip along a wall is left without a floor under the flagstones.
    /// </summary>
    [Theory]
    [MemberData(nameof(WalledMaps))]
    public void Dungeon_walls_stand_beside_the_floor_and_the_floor_reaches_every_wall(string locationId)
    {
        MapLayout layout = MapBuilder.Build(MapCatalog.Get(locationId)!);
        // A floor's extent comes from its collider's size and its yaw is passed as 0, so floors
        // are expected to lie unrotated.
        var floors = layout.Find(locationId + "/Ground")!.Children.Where(o => o.Name == "Floor")
            .Select(o => Footprint(o.Position, o.Component(LevelClasses.BoxCollider)!.Fields["size"]!.ToObject<float[]>()!, 0f)).ToList();
        var walls = layout.Find(locationId + "/Scenery")!.Children.Where(o => o.Name == "Wall").ToList();
        // A wall is measured by its scale, which works as long as the wall piece is one unit long,
        // high and thick before scaling.
        var bodies = walls.Select(w => Footprint(w.Position, [w.Scale.X, w.Scale.Y, w.Scale.Z], w.Rotation.Y)).ToList();
        var faults = new List<string>();
        foreach (var (wall, body) in walls.Zip(bodies))
        {
            // Shrinking the wall by 0.05 on each side lets it touch the floor's edge: a wall
            // starting at z = 0 is tested from 0.05, so a floor ending at 0.04 is no fault.
            if (floors.Any(f => Overlap(Shrunk(body, 0.05f), f)))
                faults.Add($"the wall at ({wall.Position.X}, {wall.Position.Z}) stands on the floor");
            float yaw = wall.Rotation.Y * MathF.PI / 180f;
            // The wall's own +Z side is taken as its floor side. Yaw 0 gives inward (0, 1) and
            // along (1, 0); yaw 90 gives inward (1, 0) and along (0, -1).
            var inward = new System.Numerics.Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
            var along = new System.Numerics.Vector2(inward.Y, -inward.X);
            // Points are probed 0.1 in front of the wall's face, so for a wall 1 thick they lie
            // 0.6 from its centre line.
            float half = wall.Scale.X / 2f, face = wall.Scale.Z / 2f + 0.1f;
            // The probes start 0.1 in from one end and go in steps of 0.5: a wall 4 long is probed
            // at -1.9, -1.4 and so on up to 1.6.
            for (float t = -half + 0.1f; t <= half - 0.1f; t += 0.5f)
            {
                var at = new System.Numerics.Vector2(wall.Position.X, wall.Position.Z) + inward * face + along * t;
                // The footprints are tuples compared by value, so b != body leaves out the wall
                // under test. Another wall covering the point is accepted, as happens at an inner
                // corner.
                if (!floors.Any(f => Holds(f, at)) && !bodies.Any(b => b != body && Holds(b, at)))
                    faults.Add($"no floor in front of the wall at ({wall.Position.X}, {wall.Position.Z}), at ({at.X:0.0}, {at.Y:0.0})");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(12)));
    }

    private static (float MinX, float MinZ, float MaxX, float MaxZ) Footprint(System.Numerics.Vector3 at, float[] size, float yawDegrees)
    {
        // Only quarter turns are represented exactly: at 90 or 270 degrees the sine is near 1 or
        // -1 and the X and Z sizes swap, at 0 or 180 they stay. A size of 4 by 3 by 1 turned 90
        // degrees covers 0.5 either side in X and 2 in Z; the height is ignored.
        bool turned = MathF.Abs(MathF.Sin(yawDegrees * MathF.PI / 180f)) > 0.5f;
        float hx = (turned ? size[2] : size[0]) / 2f, hz = (turned ? size[0] : size[2]) / 2f;
        return (at.X - hx, at.Z - hz, at.X + hx, at.Z + hz);
    }

    private static (float, float, float, float) Shrunk((float MinX, float MinZ, float MaxX, float MaxZ) r, float by) => (r.MinX + by, r.MinZ + by, r.MaxX - by, r.MaxZ - by);

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap((float MinX, float MinZ, float MaxX, float MaxZ) a, (float MinX, float MinZ, float MaxX, float MaxZ) b)
        => a.MinX < b.MaxX && b.MinX < a.MaxX && a.MinZ < b.MaxZ && b.MinZ < a.MaxZ;

    /// <summary>
    /// Edges count as inside, and the vector's Y carries the map's Z.
    /// </summary>
    private static bool Holds((float MinX, float MinZ, float MaxX, float MaxZ) r, System.Numerics.Vector2 at)
        => at.X >= r.MinX && at.X <= r.MaxX && at.Y >= r.MinZ && at.Y <= r.MaxZ;

    [Fact]
    public void Another_seed_scatters_other_scenery_and_leaves_every_game_object_where_it_was()
    {
        MapDescription map = KitSamples.SampleOutdoor();
        // The seed is the only difference between the two descriptions, so whatever differs in the
        // layouts comes from it.
        MapLayout one = MapBuilder.Build(map), other = MapBuilder.Build(map with { Seed = map.Seed + 1 });
        Assert.Equal(Placements(one, inScenery: false), Placements(other, inScenery: false));
        Assert.NotEqual(Placements(one, inScenery: true), Placements(other, inScenery: true));
    }

    [Fact]
    public void Breakables_come_before_chests_in_their_described_order_so_adding_one_at_the_end_moves_no_saved_id()
    {
        MapDescription map = KitSamples.SampleOutdoor();
        List<string> before = Lootables(MapBuilder.Build(map));
        // Pins the sample's three breakables and two chests, because the positions 3 and 4 used
        // further down depend on those counts.
        Assert.Equal(["Barrel1", "Barrel2", "Urn1", "Chest1", "Chest2"], before);

        MapDescription grown = map with
        {
            Breakables = [.. map.Breakables, new MapBreakable(MapBreakableKind.Crate, new MapSpot(-8f, -16f))],
            Chests = [.. map.Chests, new MapSpot(10f, -24f)],
        };
        List<string> after = Lootables(MapBuilder.Build(grown));
        // The map numbers breakables (chests counted too) and chests apart, both in scene order from 1.
        Assert.Equal(before.Take(3), after.Take(3));
        // Numbers run per kind, so the first crate is Crate1 although three breakables precede it.
        Assert.Equal("Crate1", after[3]);
        Assert.Equal(["Chest1", "Chest2", "Chest3"], after.Skip(4));
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_kit_piece_stands_under_the_scenery_root_that_merges_it_for_static_batching(string locationId)
    {
        LayoutObject root = MapBuilder.Build(Fresh(locationId)).Root!;
        LayoutObject scenery = root.Find("Scenery")!;
        Assert.Equal(scenery.Path, scenery.Component(LevelClasses.StaticBatchRuntime)!.RefPath("staticBatchRoot"));
        var outside = root.SelfAndDescendants()
            .Where(o => o.Template is { } t && IsKitPiece(t))
            .Where(o => !IsBelow(o, scenery))
            .Select(o => o.Path)
            .ToList();
        Assert.True(outside.Count == 0, "Scenery outside the batched root: " + string.Join(", ", outside));
    }

    /// <summary>
    /// Where the script sets the hero and his ally down as a task begins, no piece of the map's own scenery stands:
    /// a crate stack dropped there walls them in, and the hero cannot walk on to the task's goal.
    /// </summary>
    [Theory]
    [MemberData(nameof(Maps))]
    public void No_scenery_stands_where_a_task_sets_the_hero_or_his_ally_down(string locationId)
    {
        MapDescription map = Fresh(locationId);
        // Props the description places itself are recognised by their exact coordinates and left
        // out, so just the pieces the builder added on its own are judged.
        var placed = map.Props.Select(p => (p.At.X, p.At.Z)).ToHashSet();
        var pieces = MapBuilder.Build(map).Root!.Find("Scenery")!.Children
            .Where(o => o.Template is { } t && t.StartsWith("Props/", StringComparison.Ordinal) && !placed.Contains((o.Position.X, o.Position.Z)))
            .ToList();
        // OfType drops the places a task leaves null. A piece counts as in the way when its centre
        // lies less than 1 away in both X and Z, a square two units wide around the place.
        var faults = (from task in map.Quests.SelectMany(q => q.Tasks)
                      from place in new[] { task.HeroAt, task.AllyAt }.OfType<MapSpot>()
                      from piece in pieces
                      where MathF.Abs(piece.Position.X - place.X) < 1f && MathF.Abs(piece.Position.Z - place.Z) < 1f
                      select $"{piece.Template} at ({piece.Position.X}, {piece.Position.Z}) on {task.ObjectName}'s place").ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_root_carries_the_map_script_and_its_render_settings_and_the_markers_come_first()
    {
        LayoutObject root = MapBuilder.Build(TestMapDescription.Build()).Root!;
        Assert.Equal("TestMap", root.Name);
        Assert.Equal([LevelClasses.MapRenderSettings, "TestMapScene"], root.Components.Select(c => c.Type));
        Assert.Equal(["Hero", "Ally"], root.Children.Take(2).Select(c => c.Name));
    }

    /// <summary>The map described anew by its own set, not the catalogue's kept copy.</summary>
    private static MapDescription Fresh(string locationId) => typeof(MapCatalog).Assembly.GetTypes()
        .Where(t => typeof(IMapDescriptions).IsAssignableFrom(t) && t is { IsInterface: false, IsAbstract: false })
        .SelectMany(t => ((IMapDescriptions)Activator.CreateInstance(t)!).Maps)
        .Single(m => m.LocationId == locationId);

    /// <summary>
    /// With null every object is listed, with true those at or below Scenery or Ground, and with
    /// false the rest. The order of AllObjects is kept, so callers compare order as well as place.
    /// </summary>
    private static List<string> Placements(MapLayout layout, bool? inScenery = null)
    {
        LayoutObject scenery = layout.Root!.Find("Scenery")!;
        LayoutObject ground = layout.Root!.Find("Ground")!;
        return layout.AllObjects()
            .Where(o => inScenery is null || (IsBelow(o, scenery) || IsBelow(o, ground)) == inScenery)
            .Select(o => $"{o.Path} {o.Template} {o.Position} {o.Rotation} {o.Scale}")
            .ToList();
    }

    private static List<string> Lootables(MapLayout layout) => layout.AllObjects()
        .Where(o => o.Has(LevelClasses.BreakableObject) || o.Has(LevelClasses.OpenableObject))
        .Select(o => o.Name)
        .ToList();

    private static bool IsKitPiece(string template)
        => template.StartsWith("Surfaces/", StringComparison.Ordinal)
            || Enum.GetValues<MapPropKind>().Any(kind => template == PropTemplates.PathOf(kind));

    /// <summary>
    /// Walks up the parents to the root. The ancestor itself counts as below, so the Scenery and
    /// Ground nodes fall on the scenery side in Placements.
    /// </summary>
    private static bool IsBelow(LayoutObject node, LayoutObject ancestor)
    {
        for (LayoutObject? n = node; n is not null; n = n.Parent)
        {
            if (n == ancestor)
                return true;
        }
        return false;
    }
}
