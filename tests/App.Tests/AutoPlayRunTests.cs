namespace KeldraSaga.App.Tests;

/// <summary>
/// The play-test bot as the story's regression test: the executable plays headless from a fresh slot through the
/// prologue and act 1 to the act's completion, and fails on an error line, a task that stops moving or an exception.
/// </summary>
public class AutoPlayRunTests
{
    [Fact]
    public void The_bot_plays_the_prologue_and_act_one_to_the_act_complete()
    {
        var run = AppProcess.Run(["--headless", "--seed", "1", "--auto-play", "--auto-prologue", "--auto-acts", "1", "--auto-stuck", "600"], timeoutSeconds: 170);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}{Environment.NewLine}{run.Output}{Environment.NewLine}{run.Error}");
        Assert.Contains("[auto] SCENE Hero creation", run.Output, StringComparison.Ordinal);
        Assert.Contains("[auto] PROGRESS A1O4/Q1_07P", run.Output, StringComparison.Ordinal);
        Assert.Contains("[auto] END Completed 1 act(s)", run.Output, StringComparison.Ordinal);
        var faults = (run.Output + run.Error).Split('\n').Where(l => l.Contains("[Error]", StringComparison.Ordinal) || l.Contains("[Exception]", StringComparison.Ordinal)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults) + Environment.NewLine + run.Output);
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
