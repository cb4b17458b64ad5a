using System.Globalization;
using System.Text.RegularExpressions;
using KeldraSaga.App.Benchmarks;
using Xunit.Abstractions;

namespace KeldraSaga.App.Tests.Benchmarks;

/// <summary>
/// Drawing measured at 1280 x 720, printed and never asserted (run with "--logger 'console;verbosity=detailed'"
/// to see the figures): the map scene beside raw raylib drawing the same triangles, both without post-processing,
/// the map with and without its minimap, a story map with and without its minimap, and the figure demo. The cost
/// per object is what the objects add to the bare map's frame (ground, lights, fog), divided by their number.
/// </summary>
public partial class DrawBenchmarkTests(ITestOutputHelper output)
{
    private const int Frames = 60;
    private const int WarmUp = 10;

    [WindowFact]
    public void Map_scene_beside_raw_raylib_with_the_same_triangles()
    {
        var raw = RawRaylibScene.FromMapBench();
        var rawFrames = FrameSummary.Of(raw.Run(WarmUp, Frames));
        var rawBare = FrameSummary.Of(raw.Run(WarmUp, Frames, bare: true));
        var engine = EngineRun.Measure(new MapBenchNoMinimap().Name, Frames + WarmUp + 1, WarmUp);
        var engineBare = EngineRun.Measure(new MapBenchBare().Name, Frames + WarmUp + 1, WarmUp);
        int objects = raw.objectCount;
        double rawPerObject = (rawFrames.Mean - rawBare.Mean) / objects, enginePerObject = (engine.BothMean - engineBare.BothMean) / objects;

        output.WriteLine($"map scene: {MapBenchScene.FigureCount} animated figures, {MapBenchScene.PropCount} props, {objects} objects and the ground, {raw.triangleCount} triangles");
        output.WriteLine($"raw raylib, one draw per object:  {rawFrames}  bare map {F(rawBare.Mean)} ms  per object {F4(rawPerObject)} ms");
        output.WriteLine($"engine (update + draw):           mean {F(engine.BothMean)} p99 {F(engine.BothP99)} worst {F(engine.BothWorst)} ms  bare map {F(engineBare.BothMean)} ms  per object {F4(enginePerObject)} ms");
        output.WriteLine($"engine / raw frame:               {(engine.BothMean / rawFrames.Mean).ToString("F2", CultureInfo.InvariantCulture)}  bare map {(engineBare.BothMean / rawBare.Mean).ToString("F2", CultureInfo.InvariantCulture)}");
        output.WriteLine($"engine:                           {engine.Line}");
        output.WriteLine($"engine / raw per object:          {(enginePerObject / rawPerObject).ToString("F2", CultureInfo.InvariantCulture)}");
        Assert.True(rawFrames.Frames == Frames);
    }

    [WindowFact]
    public void Map_frame_with_and_without_the_minimap()
    {
        var with = EngineRun.Measure(new MapBench().Name, Frames + WarmUp + 1, WarmUp);
        var without = EngineRun.Measure(new MapBenchNoMinimap().Name, Frames + WarmUp + 1, WarmUp);

        output.WriteLine($"map with minimap:    {with.Line}");
        output.WriteLine($"map without minimap: {without.Line}");
        output.WriteLine($"the minimap costs {F(with.BothMean - without.BothMean)} ms a frame");
    }

    /// <summary>
    /// A story map's arrival with its minimap switched off and on every ten frames in one process, so both halves
    /// meet the same scenery, machine load and compiled code.
    /// </summary>
    [WindowFact]
    public void Story_map_frame_with_and_without_the_minimap()
    {
        const string map = "A1O1";
        var run = AppProcess.Run(["--scene", map, "--frames", "270"], info => info.Environment[MinimapSwitch.Variable] = "10", timeoutSeconds: 180);
        Assert.True(run.ExitCode == 0, $"{map}: exit {run.ExitCode}: {run.Error}");
        var line = run.Output.Split('\n').FirstOrDefault(l => l.StartsWith("Minimap switched:", StringComparison.Ordinal));
        Assert.True(line is not null, $"{map} printed no minimap times: {run.Output}");
        var means = MinimapMeans().Matches(line!).Select(m => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToArray();
        output.WriteLine($"{map}: {line!.Trim()}");
        if (means.Length == 2)
            output.WriteLine($"the minimap costs {F(means[0] - means[1])} ms a frame, {(100 * (means[0] - means[1]) / means[0]).ToString("F1", CultureInfo.InvariantCulture)} % of the frame");
    }

    [WindowFact]
    public void Figure_demo_frame()
    {
        var demo = EngineRun.Measure("FigureDemo", Frames + WarmUp + 1, WarmUp);
        output.WriteLine($"figure demo (9 figures, bloom, fog, minimap): {demo.Line}");
    }

    [GeneratedRegex(@"mean ([0-9.]+)")]
    private static partial Regex MinimapMeans();

    private static string F4(double ms) => ms.ToString("F4", CultureInfo.InvariantCulture);

    private static string F(double ms) => ms.ToString("F2", CultureInfo.InvariantCulture);
}
