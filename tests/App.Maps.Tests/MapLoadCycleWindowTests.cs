using System.Globalization;
using System.Text.RegularExpressions;
using KeldraSaga.App.Benchmarks;
using Xunit.Abstractions;

namespace KeldraSaga.App.Tests;

/// <summary>
/// The act-1 hub and its first forest opened in turn in the window, as the executable runs them
/// ("--scene MapLoadCycle"): after every round trip the heap stands within a few MiB of the second round's, with the
/// drawing's own caches (skeletons, meshes and textures on the card) let go of the maps left. The first round also
/// makes, once, what every map shares (the effect sounds, made on a worker while the first map loads), so it is not
/// the measure. The rounds' heap and resident memory and each stay's bytes a frame are printed.
/// </summary>
public partial class MapLoadCycleWindowTests(ITestOutputHelper output)
{
    private const int Rounds = 5;
    private const double FewMiB = 6.0;

    [WindowFact]
    public void A_hub_and_a_forest_opened_in_turn_in_the_window_leave_the_heap_where_the_second_round_left_it()
    {
        var driver = new MapLoadCycleDriver();
        int frames = (Rounds * 2 + 1) * driver.framesPerPlace + 2;
        var run = AppProcess.Run(["--scene", new MapLoadCycle().Name, "--frames", frames.ToString(CultureInfo.InvariantCulture)], timeoutSeconds: 240);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        foreach (string line in run.Output.Split('\n').Where(l => l.StartsWith('[')))
            output.WriteLine(line.TrimEnd());
        var heaps = CycleLine().Matches(run.Output).Select(m => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        Assert.True(heaps.Count >= Rounds - 1, $"only {heaps.Count} rounds reported:\n{run.Output}");
        double settled = heaps[1];
        Assert.True(heaps.Skip(1).Max() - settled < FewMiB, $"the heap went from {settled:F1} to {heaps.Skip(1).Max():F1} MiB after the second round");
        Assert.DoesNotContain("[Exception]", run.Output + run.Error, StringComparison.Ordinal);
    }

    [GeneratedRegex(@"^\[cycle\] \d+ heap ([\d.]+) MiB", RegexOptions.Multiline)]
    private static partial Regex CycleLine();
}
