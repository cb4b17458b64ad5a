namespace KeldraSaga.App.Tests;

/// <summary>What every honest run of the play-test bot is held to, and how a run gets a data folder of its own.</summary>
internal static class BotRun
{
    /// <summary>Runs the executable with its own fresh data folder and the given environment, removing the folder afterwards.</summary>
    public static AppProcess.Result InFolderOfItsOwn(string[] args, IReadOnlyDictionary<string, string> environment, int timeoutSeconds)
    {
        string player = Path.Combine(Path.GetTempPath(), "keldra-app-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            return AppProcess.Run([.. args, "--data-dir", player], info =>
            {
                foreach (var (name, value) in environment)
                    info.Environment[name] = value;
            }, timeoutSeconds);
        }
        finally
        {
            if (Directory.Exists(player))
                Directory.Delete(player, true);
        }
    }

    /// <summary>The run ended well and its log holds every step of the path, in that order.</summary>
    public static void AssertPlayed(AppProcess.Result run, string[] path)
    {
        string log = Log(run);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}{Environment.NewLine}{log}");
        Assert.Equal(path, path.Where(step => log.Contains(step, StringComparison.Ordinal)).OrderBy(step => log.IndexOf(step, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The run played as a player can: no prop removed from the hero's way, no set-down in its report, every
    /// dialogue counted, and no error or exception logged.
    /// </summary>
    public static void AssertHonest(AppProcess.Result run)
    {
        string log = Log(run);
        Assert.Contains("[auto] DIALOGUES seen ", log, StringComparison.Ordinal);
        Assert.DoesNotContain("[auto] UNSTUCK", log, StringComparison.Ordinal);
        Assert.Equal("0", ReportTotal(run)[3]);
        var faults = log.Split('\n').Where(l => l.Contains("[Error]", StringComparison.Ordinal) || l.Contains("[Exception]", StringComparison.Ordinal)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults) + Environment.NewLine + log);
    }

    /// <summary>The columns of the report's total row: "total", time, deaths, set-downs, chests, breakables, level.</summary>
    public static string[] ReportTotal(AppProcess.Result run) =>
        run.Output.Split('\n').Select(l => l.Trim()).Last(l => l.StartsWith("total ", StringComparison.Ordinal)).Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public static string Log(AppProcess.Result run) => run.Output + Environment.NewLine + run.Error;
}
