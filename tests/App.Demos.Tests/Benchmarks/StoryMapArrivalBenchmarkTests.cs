using System.Globalization;
using Xunit.Abstractions;

namespace KeldraSaga.App.Tests.Benchmarks;

/// <summary>
/// Each story map opened in the window at its arrival, as a first start here would draw it, a few dozen frames
/// each: mean, p99 and worst frame with the update and draw split, printed and never asserted. A handful of maps
/// (a town, outdoor areas and dungeons of different acts) run by default; with the environment variable
/// <see cref="AllMapsVariable"/> set, every story map runs.
/// </summary>
public class StoryMapArrivalBenchmarkTests(ITestOutputHelper output)
{
    public const string AllMapsVariable = "KELDRA_BENCH_ALL_MAPS";

    private const int Frames = 60;
    private const int WarmUp = 20;

    private static readonly string[] DefaultMaps = ["A1BASE", "A1O1", "A1O1P1", "A2O1", "A3BASE", "A4O4P1"];

    [WindowFact]
    public void Every_story_map_at_its_arrival()
    {
        var maps = Environment.GetEnvironmentVariable(AllMapsVariable) is null ? DefaultMaps : StoryMaps();
        var means = new List<double>();
        foreach (string map in maps)
        {
            var result = EngineRun.Measure(map, Frames + WarmUp + 1, WarmUp);
            means.Add(result.BothMean);
            output.WriteLine($"{map,-14} {result.Line}");
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{maps.Count} maps: slowest mean frame {means.Max():F2} ms, {means.Count(m => m <= 1000.0 / 30)} of them at 30 frames a second or more"));
    }

    /// <summary>The acts' map layouts: towns, outdoor areas and dungeons.</summary>
    private static IReadOnlyList<string> StoryMaps()
        => Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Scenes"), "A*.json")
            .Select(Path.GetFileNameWithoutExtension)
            .Where(name => name!.Length > 1 && char.IsDigit(name[1]))
            .Order(StringComparer.Ordinal)
            .ToList()!;
}
