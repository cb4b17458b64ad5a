using System.Globalization;
using Xunit.Abstractions;

namespace KeldraSaga.App.Tests;

/// <summary>
/// The play-test bot as the story's regression test: the executable plays headless from a fresh slot through the
/// prologue and acts 1 to 4 (the castle's prisoners, the church's levels, the temple's escape, each act's ride, the
/// portal worlds, the city's captain, the citadel and the goddess) to the fourth act's completion, and fails on an error line, a task that stops moving or an exception.
/// It prints the run's peak resident memory.
/// </summary>
public class AutoPlayRunTests(ITestOutputHelper output)
{
    [Fact]
    public void The_bot_plays_the_prologue_and_acts_one_to_four_to_the_act_complete()
    {
        var run = AppProcess.Run(["--headless", "--seed", "1", "--auto-play", "--auto-prologue", "--auto-acts", "4", "--auto-stuck", "600"], timeoutSeconds: 300);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"story run: peak resident memory {run.PeakResidentMiB:F0} MiB over {run.Elapsed.TotalSeconds:F0} s"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}{Environment.NewLine}{run.Output}{Environment.NewLine}{run.Error}");
        Assert.Contains("[auto] SCENE Hero creation", run.Output, StringComparison.Ordinal);
        Assert.Contains("[auto] PROGRESS A1O4/Q1_07P", run.Output, StringComparison.Ordinal);
        Assert.Contains("[auto] PROGRESS A2O1P1/Q2_01P/5", run.Output, StringComparison.Ordinal);
        Assert.Contains("[auto] PROGRESS A2H1/Q2_09H", run.Output, StringComparison.Ordinal);
        Assert.Contains("[auto] PROGRESS A3H1/Q3_09H", run.Output, StringComparison.Ordinal);
        Assert.Contains("[auto] PROGRESS A4O4/Q4_04P/6", run.Output, StringComparison.Ordinal);
        Assert.Contains("[auto] PROGRESS A4O4P1_FINAL/Q4_04P/26", run.Output, StringComparison.Ordinal);
        Assert.Contains("[auto] END Completed 4 act(s)", run.Output, StringComparison.Ordinal);
        Assert.Contains("[auto] DIALOGUES seen ", run.Output, StringComparison.Ordinal);
        var faults = (run.Output + run.Error).Split('\n').Where(l => l.Contains("[Error]", StringComparison.Ordinal) || l.Contains("[Exception]", StringComparison.Ordinal)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults) + Environment.NewLine + run.Output);
    }

    [Fact]
    public async Task Two_runs_with_one_seed_play_the_same()
    {
        string[] args = ["--headless", "--seed", "7", "--auto-play", "--auto-prologue", "--frames", "6000"];
        var runs = new[] { Task.Run(() => AppProcess.Run(args, timeoutSeconds: 120)), Task.Run(() => AppProcess.Run(args, timeoutSeconds: 120)) };
        var results = await Task.WhenAll(runs);

        var plays = results.Select(r => r.Output.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.StartsWith("[auto] ", StringComparison.Ordinal)).ToList()).ToList();
        Assert.Contains(plays[0], l => l.StartsWith("[auto] LOCATION A1", StringComparison.Ordinal));
        Assert.Equal(plays[0], plays[1]);
    }

    [Fact]
    public void The_bot_keeps_to_its_own_data_folder_and_writes_its_report_there()
    {
        string player = Path.Combine(Path.GetTempPath(), "keldra-app-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var run = AppProcess.Run(["--headless", "--data-dir", player, "--auto-play", "--auto-report", "--frames", "400"]);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
            Assert.Equal(["autoplay"], Directory.GetFileSystemEntries(player).Select(Path.GetFileName));
            Assert.True(File.Exists(Path.Combine(player, "autoplay", "AutoLog.html")), run.Output);
        }
        finally
        {
            if (Directory.Exists(player))
                Directory.Delete(player, true);
        }
    }
}
