using System.Globalization;
using Xunit.Abstractions;

namespace KeldraSaga.App.Tests.Benchmarks;

/// <summary>
/// Each story map opened in the window at its arrival, as a first start here would draw it, a few dozen frames
/// each from when the map has given the hero to the player (a hub's intro card over) and its first second has
/// passed: mean, p99 and worst frame with the update and draw split, and the worst update frame of each map,
/// printed and never asserted. A handful of maps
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
        var results = new List<(string Map, EngineRun.Result Result)>();
        foreach (string map in maps)
        {
            var result = EngineRun.Measure(map, Frames + WarmUp + 1, WarmUp, inHands: true);
            results.Add((map, result));
            output.WriteLine($"{map,-14} {result.Line}  ({result.InHands})");
        }
        output.WriteLine("map            update+draw mean   p99    worst   worst update");
        foreach (var (map, r) in results)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{map,-14} {r.BothMean,15:F2} {r.BothP99,7:F2} {r.BothWorst,7:F2} {r.UpdateWorst,12:F2} ms"));
        var means = results.Select(r => r.Result.BothMean).ToList();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{maps.Count} maps: slowest mean frame {means.Max():F2} ms, {means.Count(m => m <= 1000.0 / 30)} of them at 30 frames a second or more; "
            + $"worst p99 {results.Max(r => r.Result.BothP99):F2} ms; worst update frame {results.Max(r => r.Result.UpdateWorst):F2} ms, "
            + $"{results.Count(r => r.Result.UpdateWorst > 8)} maps with an update frame over 8 ms"));
    }

    /// <summary>The acts' map layouts: towns, outdoor areas and dungeons.</summary>
    private static IReadOnlyList<string> StoryMaps()
        => Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Scenes"), "A*.json")
            .Select(Path.GetFileNameWithoutExtension)
            .Where(name => name!.Length > 1 && char.IsDigit(name[1]))
            .Order(StringComparer.Ordinal)
            .ToList()!;
}
