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
        MapLayout a = MapBuilder.Build(first), b = MapBuilder.Build(second);
        Assert.Equal(Placements(a), Placements(b));
        Assert.Equal(LayoutJson.Write(a), LayoutJson.Write(b));
    }

    [Fact]
    public void Another_seed_scatters_other_scenery_and_leaves_every_game_object_where_it_was()
    {
        MapDescription map = KitSamples.SampleOutdoor();
        MapLayout one = MapBuilder.Build(map), other = MapBuilder.Build(map with { Seed = map.Seed + 1 });
        Assert.Equal(Placements(one, inScenery: false), Placements(other, inScenery: false));
        Assert.NotEqual(Placements(one, inScenery: true), Placements(other, inScenery: true));
    }

    [Fact]
    public void Breakables_come_before_chests_in_their_described_order_so_adding_one_at_the_end_moves_no_saved_id()
    {
        MapDescription map = KitSamples.SampleOutdoor();
        List<string> before = Lootables(MapBuilder.Build(map));
        Assert.Equal(["Barrel1", "Barrel2", "Urn1", "Chest1", "Chest2"], before);

        MapDescription grown = map with
        {
            Breakables = [.. map.Breakables, new MapBreakable(MapBreakableKind.Crate, new MapSpot(-8f, -16f))],
            Chests = [.. map.Chests, new MapSpot(10f, -24f)],
        };
        List<string> after = Lootables(MapBuilder.Build(grown));
        // The map numbers breakables (chests counted too) and chests apart, both in scene order from 1.
        Assert.Equal(before.Take(3), after.Take(3));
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
