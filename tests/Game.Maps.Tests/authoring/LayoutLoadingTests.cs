using Stopwatch = System.Diagnostics.Stopwatch;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Maps.Authoring;
using Xunit.Abstractions;

namespace KeldraSaga.Game.Tests.Authoring;

public class LayoutLoadingTests(ITestOutputHelper output)
{
    [Fact]
    public void A_written_layout_reads_back_to_the_same_layout()
    {
        MapLayout built = MapBuilder.Build(KitSamples.SampleTown());
        string written = LayoutJson.Write(built, MapLayoutFiles.Note);
        Assert.Equal(written, LayoutJson.Write(LayoutJson.Read(built.SceneName, written), MapLayoutFiles.Note));
        Assert.True(MapLayoutFiles.IsGenerated(written));
    }

    [Theory]
    [MemberData(nameof(MapBuilderTests.Maps), MemberType = typeof(MapBuilderTests))]
    public void The_engine_loads_every_object_template_layer_and_field_and_skips_only_behaviours_still_to_come(string sceneName)
    {
        // A hub begins its act's quest on the loaded slot, as it does for a player who always arrives with one.
        using var bed = new GameContextBed(SameRollsEachTestAttribute.Seed);
        GameContextBed.NewWarriorSlot(withAlly: false);
        var complaints = new List<string>();
        Debug.Sink = (type, message) =>
        {
            // Only what the layout reader says of this file: the map's own behaviours, which may run once it is
            // live, report on what they find in their own words.
            bool aboutTheLayout = message.Contains(sceneName + ".json", StringComparison.Ordinal);
            bool notYetWritten = type == LogType.Warning && message.Contains("unknown component type", StringComparison.Ordinal);
            if (type is LogType.Error or LogType.Exception || (type is LogType.Warning && aboutTheLayout && !notYetWritten))
                complaints.Add($"{type}: {message}");
        };
        PropTemplates.Register();
        SceneManager.LoadScene(sceneName);
        bed.Host.Step();
        Assert.True(complaints.Count == 0, string.Join("\n", complaints));

        MapLayout layout = MapBuilder.Build(MapCatalog.Get(sceneName)!);
        // A map whose scene class exists already makes its camera, canvases and pool beside the layout's root.
        GameObject root = SceneManager.GetActiveScene().GetRootGameObjects().Single(r => r.name == layout.Root!.Name);
        // Every solid or trigger box whose path names it alone came out with its placement and trigger flag.
        foreach (LayoutObject node in layout.AllObjects().Where(o => o.Has(LevelClasses.BoxCollider) && o.Parent is not null && layout.Find(o.Path) == o))
        {
            Transform loaded = node.Parent is null ? root.transform : root.transform.Find(node.Path[(root.name.Length + 1)..])!;
            var box = loaded.GetComponent<BoxCollider>()!;
            Assert.Equal(node.Component(LevelClasses.BoxCollider)!.Fields.Value<bool?>("isTrigger") ?? false, box.isTrigger);
            Assert.Equal(LayoutValues.Round(node.Position), LayoutValues.Round(loaded.localPosition));
        }
        Assert.Equal(MapPalettes.Get(MapCatalog.Get(sceneName)!.Palette).Ambient, RenderSettings.ambientLight);
        // The ground's kind reads back, and a town's square is paved.
        var ground = root.transform.Find("Ground")!.GetComponent<MapGround>()!;
        Assert.Equal(layout.Find(layout.Root!.Name + "/Ground")!.Component(LevelClasses.MapGround)!.Fields.Value<string>("ground"), ground.ground.ToString());
        if (MapCatalog.Get(sceneName)!.Kind == MapKind.Town)
            Assert.Equal(GroundKind.Stone, ground.At(root.transform.position));
        Assert.Contains(root.GetComponentsInChildren<Light>(), light => light.type == LightType.Directional);
        Assert.Equal(LayerMask.NameToLayer(KDConsts.LayersNames.Environment), root.transform.Find("Ground/Floor")?.gameObject.layer
            ?? root.transform.Find("Ground")!.GetChild(0).gameObject.layer);
    }

    [Fact]
    public void A_map_of_five_hundred_props_builds_and_loads_well_inside_a_loading_screen()
    {
        var map = new MapDescription
        {
            LocationId = "BenchOutdoor",
            Kind = MapKind.Outdoor,
            Size = new MapSize(110f, 110f),
            Palette = MapPalette.Meadow,
            Density = 0.85f,
            Hero = new MapSpot(0f, -40f),
            Ally = new MapSpot(1.5f, -41f),
            Exits = [new MapExit(KDConsts.QuestLocations.A1O1, new MapSize(110f, 110f).Edge(MapEdge.North))],
        };
        MapBuilder.Build(map);
        var clock = Stopwatch.StartNew();
        MapLayout layout = MapBuilder.Build(map);
        double build = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        string json = LayoutJson.Write(layout);
        double write = clock.Elapsed.TotalMilliseconds;
        int props = layout.Root!.Find("Scenery")!.Children.Count(c => c.Template?.StartsWith("Props/", StringComparison.Ordinal) == true);

        string folder = Path.Combine(Path.GetTempPath(), "keldra-maps-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Scenes"));
        try
        {
            File.WriteAllText(Path.Combine(folder, "Scenes", "BenchOutdoor.json"), json);
            using var host = new TestHost();
            Application.dataPath = folder;
            PropTemplates.Register();
            Debug.Sink = (_, _) => { };
            clock.Restart();
            SceneManager.LoadScene("BenchOutdoor");
            host.Step();
            double load = clock.Elapsed.TotalMilliseconds;
            output.WriteLine($"{props} props, {layout.AllObjects().Count()} layout objects, {json.Length / 1024} KiB: build {build:F1} ms, write {write:F1} ms, engine load with the first frame {load:F1} ms");
            Assert.True(props >= 500, $"only {props} props: the benchmark map is too small to say anything");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
