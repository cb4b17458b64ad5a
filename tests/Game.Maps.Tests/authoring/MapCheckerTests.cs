/*
 * Runs MapChecker over good and deliberately broken layouts and reads its report: Passed, the
 * problems by kind and place, and the places the hero reached. Committed layouts are read from the
 * repository's scene folder and checked with their description and the walker from MapWalkers,
 * while broken ones are built from small test maps and then damaged by helpers. The Breakages
 * table pairs each damage with the problem expected for it, and one theory runs through its keys.
 * Reports are written to the test output before the asserts, so the full text is there when a test
 * fails.
 */
using System.Numerics;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Maps;
using Vantor.KeldraARPG1.Maps.Authoring;
using Xunit.Abstractions;

namespace KeldraSaga.Game.Tests.Authoring;

public class MapCheckerTests(ITestOutputHelper output)
{
    public static TheoryData<string> CommittedLayouts()
    {
        var data = new TheoryData<string>();
        // The order in which the file system lists files is not guaranteed, so they are sorted to
        // keep the test rows stable. The bare file name serves as scene name and location id.
        foreach (string file in Directory.GetFiles(RepositoryFolders.Scenes, "*.json").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(CommittedLayouts))]
    public void Every_committed_layout_holds_all_its_map_looks_for_and_the_hero_can_walk_everywhere(string sceneName)
    {
        using var host = new TestHost();
        MapLayout layout = LayoutJson.Read(sceneName, File.ReadAllText(Path.Combine(RepositoryFolders.Scenes, sceneName + ".json")));
        // The catalogue may hold no description for a scene; the layout is then checked on its
        // own.
        MapCheckReport report = MapChecker.Check(layout, MapCatalog.Get(sceneName), MapWalkers.For(sceneName));
        output.WriteLine(report.ToString());
        Assert.True(report.Passed, report.ToString());
        // Guards against a pass that comes from the checker having walked nowhere.
        Assert.NotEmpty(report.Reached);
    }

    public static TheoryData<string> WalledMaps()
    {
        var data = new TheoryData<string>();
        // A map needs both described walls and a script row, because the states below are read by
        // opening the map with its script running.
        foreach (MapDescription map in MapCatalog.All.Where(m => m.Walls.Count > 0 && MapScriptTable.ForLocation(m.LocationId) is not null))
            data.Add(map.LocationId);
        return data;
    }

    [Theory]
    [MemberData(nameof(WalledMaps))]
    public void At_every_task_the_hero_reaches_its_trigger_past_the_walls_the_script_has_raised(string sceneName)
    {
        MapDescription description = MapCatalog.Get(sceneName)!;
        // Gathered before the host is made: every task is opened in a StoryMapBed of its own,
        // which is disposed again before the list is returned.
        List<MapTaskState> states = ScriptedWallStates.Of(description);
        using var host = new TestHost();
        MapLayout layout = LayoutJson.Read(sceneName, File.ReadAllText(Path.Combine(RepositoryFolders.Scenes, sceneName + ".json")));
        // The states make the checker judge the way to each task's trigger with that task's raised
        // walls standing, besides the check of the open map.
        MapCheckReport report = MapChecker.Check(layout, description, MapWalkers.For(sceneName), states);
        foreach (MapTaskState state in states)
            output.WriteLine($"{state.QuestId}/{state.TaskId}: {string.Join(", ", state.RaisedWalls)}");
        output.WriteLine(report.ToString());
        Assert.True(report.Passed, report.ToString());
    }

    [Fact]
    public void A_wall_the_script_keeps_raised_at_a_task_is_named_with_the_way_it_closes()
    {
        using var host = new TestHost();
        MapLayout layout = LayoutJson.Read("A2O1", File.ReadAllText(Path.Combine(RepositoryFolders.Scenes, "A2O1.json")));
        // A state written by hand rather than read from the script, with MagicWall1 standing at
        // task 3. It proves that the checker does report a closed way, which the theory over
        // scripted states relies on when it passes.
        MapTaskState stairBarred = new("Q2_01P", 3, new HashSet<string> { "MagicWall1" });
        MapCheckReport report = MapChecker.Check(layout, MapCatalog.Get("A2O1"), MapWalkers.For("A2O1"), [stairBarred]);
        output.WriteLine(report.ToString());
        Assert.True(report.Has(MapProblemKind.Unreachable, "A2O1/Locations/A2O1P1/Exit"), report.ToString());
    }

    [Fact]
    public void The_escort_forest_with_its_escort_standing_across_the_road_fails_the_check()
    {
        using var host = new TestHost();
        // This layout lies beside the test binaries, not among the committed scenes, but is read
        // under the name A1O4 so that its paths and description match the real map.
        string file = Path.Combine(AppContext.BaseDirectory, "authoring", "A1O4-escort-on-the-road.json");
        MapLayout layout = LayoutJson.Read("A1O4", File.ReadAllText(file));
        MapCheckReport report = MapChecker.Check(layout, MapCatalog.Get("A1O4"), MapWalkers.For("A1O4"));
        output.WriteLine(report.ToString());
        // The allies themselves are named, with Blocked as the kind, so the report points at who
        // stands in the way and not merely at what lies beyond them.
        Assert.True(report.Has(MapProblemKind.Blocked, "A1O4/QuestAllies/Allies1/baron_daughter1"), report.ToString());
        Assert.True(report.Has(MapProblemKind.Blocked, "A1O4/QuestAllies/Allies1/baron_soldier1"), report.ToString());
    }

    /// <summary>
    /// Builds a new layout on each call, so a breakage may change its copy without spoiling the
    /// next one.
    /// </summary>
    private static MapLayout TestMap() => MapBuilder.Build(TestMapDescription.Build());

    /// <summary>
    /// Only the keys become test rows; the delegates stay in the table and are looked up by key
    /// inside the test.
    /// </summary>
    public static TheoryData<string> BrokenCopies() => [.. Breakages.Keys];

    /// <summary>A broken copy of a map, and the problem the checker must name for it.</summary>
    private static readonly Dictionary<string, (Func<MapLayout> Break, MapProblemKind Kind, string Where)> Breakages = new()
    {
        ["no hero marker"] = (() => Without(TestMap(), "TestMap/Hero"), MapProblemKind.Missing, "Hero"),
        ["no ally marker"] = (() => Without(TestMap(), "TestMap/Ally"), MapProblemKind.Missing, "Ally"),
        ["an exit without its trigger"] = (() => Without(TestMap(), "TestMap/Locations/A1BASE/Exit"), MapProblemKind.Missing, "TestMap/Locations/A1BASE/Exit"),
        ["an exit trigger that is no trigger"] = (() => Edit(TestMap(), "TestMap/Locations/A1O1/Exiting", o => o.Components.Clear()), MapProblemKind.Invalid, "TestMap/Locations/A1O1/Exiting"),
        ["an exit without its arrival marker"] = (() => Without(TestMap(), "TestMap/Locations/A1O1/HeroPlaceholder"), MapProblemKind.Missing, "TestMap/Locations/A1O1/HeroPlaceholder"),
        ["an exit named after no location"] = (() => Edit(TestMap(), "TestMap/Locations/A1O1", o => o.Name = "Nowhere"), MapProblemKind.Invalid, "TestMap/Locations/Nowhere"),
        ["a task id that is no number"] = (() => Edit(MapBuilder.Build(KitSamples.SampleOutdoor()), "KitSampleOutdoor/Quests/Q1_03P/FindCamp_0", o => o.Name = "Foo_x"),
            MapProblemKind.Invalid, "KitSampleOutdoor/Quests/Q1_03P/Foo_x"),
        ["a task ending at an exit the map lacks"] = (() => Without(MapBuilder.Build(KitSamples.SampleOutdoor()), "KitSampleOutdoor/Locations/A1O1P1"), MapProblemKind.Missing, "A1O1P1"),
        ["a spoken task without its dialogue camera"] = (() => Edit(MapBuilder.Build(KitSamples.SampleOutdoor()), "KitSampleOutdoor/Quests/Q1_03P/FindCamp_0",
            o => o.Remove(o.Children.First(c => c.Name == "DialogueCamera"))), MapProblemKind.Missing, "KitSampleOutdoor/Quests/Q1_03P/FindCamp_0"),
        ["a region that spawns nobody"] = (() => Edit(TestMap(), "TestMap/Enemies/Region_GOBLINS", o =>
        {
            // The region and its trigger stay in place and just the three kinds it could spawn are
            // emptied, so the checker has to read the spawner's fields to find the fault.
            var fields = o.Components.First(c => c.Type == "EnemyRegionSpawner").Fields;
            foreach (string kind in new[] { "AutoEnemyType", "AutoLeaderType", "AutoMiniBossType" })
                fields[kind] = "none";
        }), MapProblemKind.Invalid, "TestMap/Enemies/Region_GOBLINS"),
        ["a region without its spawn trigger"] = (() => Without(TestMap(), "TestMap/Enemies/Region_GOBLINS/SpawnTrigger"), MapProblemKind.Missing, "TestMap/Enemies/Region_GOBLINS/SpawnTrigger"),
        ["a checkpoint walled in"] = (WalledInCheckpoint, MapProblemKind.Unreachable, "TestMap/Checkpoints/Checkpoint1"),
        ["a chest behind a wall across the map"] = (WallAcrossTheMap, MapProblemKind.Unreachable, "TestMap/Chests/Chest1"),
        ["a chest behind a row of people across the map"] = (PeopleAcrossTheMap, MapProblemKind.Unreachable, "TestMap/Chests/Chest1"),
        ["no map script on the root"] = (() => Edit(TestMap(), "TestMap", o => o.Components.RemoveAll(c => c.Type == "TestMapScene")), MapProblemKind.Missing, "TestMap"),
    };

    [Theory]
    [MemberData(nameof(BrokenCopies))]
    public void The_checker_names_what_is_wrong_with_a_broken_copy(string breakage)
    {
        using var host = new TestHost();
        var (breakCopy, kind, where) = Breakages[breakage];
        // No description is passed, so the fault must be found from the layout alone. The damage
        // is done here, when the delegate runs, not when the table is made.
        MapCheckReport report = MapChecker.Check(breakCopy());
        output.WriteLine(report.ToString());
        Assert.True(report.Has(kind, where), $"expected {kind} at {where}:\n{report}");
        // The place has to appear in the printed text too, since that is what a person reads when
        // a check fails.
        Assert.Contains(where, report.ToString());
    }

    [Fact]
    public void The_unbroken_test_map_passes_and_reaches_every_place_the_map_scene_sends_the_hero_to()
    {
        using var host = new TestHost();
        // This overload takes the description and builds the layout itself. The result is the
        // baseline for the broken copies: their faults mean something only while the undamaged map
        // passes.
        MapCheckReport report = MapChecker.Check(TestMapDescription.Build());
        output.WriteLine(report.ToString());
        Assert.True(report.Passed, report.ToString());
        string[] places =
        [
            "Ally", "TestMap/Locations/A1BASE/Exit", "TestMap/Locations/A1BASE/HeroPlaceholder", "TestMap/Locations/A1O1/Exit",
            "TestMap/Enemies/Region_GOBLINS/SpawnAreaMelee", "TestMap/Checkpoints/Checkpoint1", "TestMap/Chests/Chest1", "TestMap/Breakables/Barrel1",
        ];
        Assert.All(places, place => Assert.Contains(place, report.Reached));
    }

    [Fact]
    public void Against_its_description_a_layout_missing_described_objects_is_named()
    {
        using var host = new TestHost();
        MapDescription described = KitSamples.SampleDungeon();
        // The layout is built from a reduced description and then checked against the full one.
        // Take(1) makes a difference only while the sample describes more than one chest.
        MapLayout layout = MapBuilder.Build(described with { Chests = described.Chests.Take(1).ToList(), Walls = [] });
        MapCheckReport report = MapChecker.Check(layout, described);
        output.WriteLine(report.ToString());
        // A wrong number of chests is reported once under the word chests, while a missing wall is
        // reported by its own name.
        Assert.True(report.Has(MapProblemKind.Invalid, "chests"), report.ToString());
        Assert.True(report.Has(MapProblemKind.Missing, "GuardianGate"), report.ToString());
    }

    private static MapLayout WalledInCheckpoint()
    {
        MapLayout layout = TestMap();
        LayoutObject checkpoint = layout.Find("TestMap/Checkpoints/Checkpoint1")!;
        Vector3 at = checkpoint.Position;
        LayoutObject ground = layout.Find("TestMap/Ground")!;
        // Four boxes form a closed pen. Their centres lie 3 from the checkpoint and they are 1
        // thick, so the inner faces stand at 2.5 and the outer at 3.5; a length of 7 reaches 3.5
        // each way, which closes the corners.
        foreach (var (offset, size) in new[]
        {
            (new Vector3(0f, 1.5f, 3f), new Vector3(7f, 3f, 1f)), (new Vector3(0f, 1.5f, -3f), new Vector3(7f, 3f, 1f)),
            (new Vector3(3f, 1.5f, 0f), new Vector3(1f, 3f, 7f)), (new Vector3(-3f, 1.5f, 0f), new Vector3(1f, 3f, 7f)),
        })
        {
            LayoutObject wall = ground.Child("Pen");
            wall.Layer = "Environment";
            wall.Position = at + offset;
            wall.AddComponent(LevelClasses.BoxCollider).Set("size", size);
        }
        return layout;
    }

    [Theory]
    [InlineData(0.4f, 45f, true)]
    [InlineData(0.25f, 20f, false)]
    public void A_ledge_across_the_map_is_climbed_only_by_a_hero_whose_step_takes_it(float stepOffset, float slopeLimit, bool climbs)
    {
        using var host = new TestHost();
        MapLayout layout = TestMap();
        LayoutObject ledge = layout.Find("TestMap/Ground")!.Child("Ledge");
        ledge.Layer = "Environment";
        // The box is 0.3 high with its centre at 0.15, so its top lies at 0.3, and it covers X
        // from 8 to 68. A step of 0.4 takes that edge, a step of 0.25 does not.
        ledge.Position = new Vector3(38f, 0.15f, 0f);
        ledge.AddComponent(LevelClasses.BoxCollider).Set("size", new Vector3(60f, 0.3f, 60f));

        MapCheckReport report = MapChecker.Check(layout, walker: new MapWalker(0.4f, stepOffset, slopeLimit));

        output.WriteLine(report.ToString());
        // Looks at the chest alone, so other findings in the report do not decide the outcome.
        Assert.Equal(climbs, !report.Has(MapProblemKind.Unreachable, "TestMap/Chests/Chest1"));
    }

    private static MapLayout WallAcrossTheMap()
    {
        MapLayout layout = TestMap();
        LayoutObject wall = layout.Find("TestMap/Ground")!.Child("Divide");
        wall.Layer = "Environment";
        // Spans X from 7.5 to 8.5, Z from -30 to 30 and a height from 0 to 3, which parts the
        // hero's start from the chest.
        wall.Position = new Vector3(8f, 1.5f, 0f);
        wall.AddComponent(LevelClasses.BoxCollider).Set("size", new Vector3(1f, 3f, 60f));
        return layout;
    }

    private static MapLayout PeopleAcrossTheMap()
    {
        MapLayout layout = TestMap();
        LayoutObject crowd = layout.Find("TestMap")!.Child("Crowd");
        // The row runs along X = 8 from Z = -32 to 31.2, one person every 0.8. They get no
        // collider here, so the checker has to count them as obstacles by their controller
        // component.
        for (int i = 0; i < 80; i++)
        {
            LayoutObject person = crowd.Child("Bystander" + i);
            person.Position = new Vector3(8f, 0f, -32f + i * 0.8f);
            person.AddComponent(LevelClasses.NpcSimpleController);
        }
        return layout;
    }

    private static MapLayout Without(MapLayout layout, string path)
    {
        // A path that finds nothing throws, so a misspelt entry in the table cannot pass for a
        // breakage that was made. The root has no parent and cannot be removed this way.
        LayoutObject node = layout.Find(path) ?? throw new ArgumentException(path);
        node.Parent!.Remove(node);
        return layout;
    }

    private static MapLayout Edit(MapLayout layout, string path, Action<LayoutObject> change)
    {
        // The node is looked up before the change runs, so a change may rename it; the expected
        // place then uses the new name, as with Nowhere.
        change(layout.Find(path) ?? throw new ArgumentException(path));
        return layout;
    }
}
