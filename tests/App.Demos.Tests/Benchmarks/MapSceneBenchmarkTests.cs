using System.Globalization;
using KeldraSaga.App.Benchmarks;
using Xunit.Abstractions;

namespace KeldraSaga.App.Tests.Benchmarks;

/// <summary>
/// The map scene's frame at 1280 x 720 on its flat map, with and without 60 spawned characters: update and draw
/// milliseconds, printed and never asserted (run with "--logger 'console;verbosity=detailed'" to see them).
/// </summary>
public class MapSceneBenchmarkTests(ITestOutputHelper output)
{
    private const int Frames = 60;
    private const int WarmUp = 10;

    [WindowFact]
    public void Flat_map_with_60_spawned_characters()
    {
        var crowd = EngineRun.Measure(new MapSceneBench().Name, Frames + WarmUp + 1, WarmUp);
        var bare = EngineRun.Measure("DevFlatMap", Frames + WarmUp + 1, WarmUp);

        output.WriteLine($"flat map, {MapSceneBench.CrowdSize} characters: {crowd.Line}");
        output.WriteLine($"flat map alone:            {bare.Line}");
        output.WriteLine($"update {F(crowd.UpdateMean)} ms and draw {F(crowd.DrawMean)} ms a frame with the crowd; each character adds "
            + $"{F((crowd.BothMean - bare.BothMean) / MapSceneBench.CrowdSize * 1000)} µs");
    }

    private static string F(double value) => value.ToString("F2", CultureInfo.InvariantCulture);
}
