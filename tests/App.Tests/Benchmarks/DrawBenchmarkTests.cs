using System.Globalization;
using KeldraSaga.App.Benchmarks;
using Xunit.Abstractions;

namespace KeldraSaga.App.Tests.Benchmarks;

/// <summary>
/// Drawing measured at 1280 x 720, printed and never asserted (run with "--logger 'console;verbosity=detailed'"
/// to see the figures): the map scene beside raw raylib drawing the same triangles, the map with and without
/// its minimap, and the figure demo. The cost per object is what the objects add to the bare map's frame (ground,
/// lights, fog and, for the engine, bloom), divided by their number.
/// </summary>
public class DrawBenchmarkTests(ITestOutputHelper output)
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

    [WindowFact]
    public void Figure_demo_frame()
    {
        var demo = EngineRun.Measure("FigureDemo", Frames + WarmUp + 1, WarmUp);
        output.WriteLine($"figure demo (9 figures, bloom, fog, minimap): {demo.Line}");
    }

    private static string F4(double ms) => ms.ToString("F4", CultureInfo.InvariantCulture);

    private static string F(double ms) => ms.ToString("F2", CultureInfo.InvariantCulture);
}
