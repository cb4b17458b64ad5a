using Xunit.Abstractions;

namespace KeldraSaga.App.Tests;

/// <summary>
/// The first minute of play of the sixty-goblin crowd, in a fresh process so that the runtime's compiling shows as
/// it would for a player: a headless run on the fixed clock, each frame timed in real time. The figures go to the
/// test output; nothing is asserted about them.
/// </summary>
public class FirstMinuteBenchmarkTests(ITestOutputHelper output)
{
    [Fact]
    public void FirstMinuteOfASixtyAgentScene()
    {
        var result = AppProcess.Run(["--headless", "--scene", "CrowdDemo", "--frames", "3600", "--frame-times"]);
        Assert.True(result.ExitCode == 0, result.Error);
        string[] report = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => line.StartsWith("frame times", StringComparison.Ordinal)).ToArray();
        foreach (string line in report)
            output.WriteLine(line);
        Assert.Contains(report, line => line.Contains("play: mean", StringComparison.Ordinal));
    }
}
