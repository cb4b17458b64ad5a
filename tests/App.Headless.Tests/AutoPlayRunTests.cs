namespace KeldraSaga.App.Tests;

/// <summary>
/// The play-test bot as the story's regression test, on foot and without a free revival: the executable plays headless
/// from a fresh slot through the prologue and act 1, taking the side quests offered on its way as a player who means
/// to keep up with the act's monsters does (the extra caves, the spider queen, the crypt's wraith, the graveyard's
/// guardian, the arena's first fist fight, the fortress above and below) and the collecting jobs of the hub's
/// mercenary board while the quest ahead is too strong for the hero, until the fortress's fire demon rises:
/// several seeds side by side as processes of their own. The run stops there because the demon is not yet won
/// honestly. A run fails on an error line, a task that stops moving, a hero who makes no headway, more deaths on one
/// map than the ceiling, or an exception.
/// </summary>
public class AutoPlayRunTests
{
    /// <summary>The story's task the runs stop at: the fire demon's fight has just begun.</summary>
    public const string StopAt = "Q1_05P/5";

    /// <summary>
    /// Seeds whose runs reach the demon today. A run is the same for its seed every time; seeds 1 to 8 all win the
    /// graveyard's guardian now, and the demon falls on seeds 2 and 6 alone.
    /// </summary>
    private static readonly int[] SeedList = [4, 5, 8];

    public static readonly TheoryData<int> Seeds = new(SeedList);

    private static readonly Lazy<Task<Dictionary<int, AppProcess.Result>>> storyRuns = new(RunStoriesSideBySide);

    /// <summary>Every seed's story at once, each in its own process, so the whole costs about one run's time.</summary>
    private static async Task<Dictionary<int, AppProcess.Result>> RunStoriesSideBySide()
    {
        var runs = SeedList.ToDictionary(seed => seed, seed => Task.Run(() => AppProcess.Run(StoryArgs(seed), timeoutSeconds: 600)));
        await Task.WhenAll(runs.Values);
        return runs.ToDictionary(r => r.Key, r => r.Value.Result);
    }

    private static string[] StoryArgs(int seed) =>
    [
        "--headless", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--auto-play", "--auto-prologue", "--auto-side-quests",
        "--auto-until", StopAt, "--auto-stuck", "600",
    ];

    [Theory]
    [MemberData(nameof(Seeds))]
    public async Task The_bot_plays_the_prologue_and_act_one_with_its_side_quests_on_foot_to_the_fire_demon(int seed)
    {
        var run = (await storyRuns.Value)[seed];

        string[] path =
        [
            "[auto] SCENE Hero creation", "[auto] LOCATION A1O1S1", "[auto] PROGRESS A1O1P1/Q1_01P/4", "[auto] PROGRESS A1O2P1_0/Q1_03P/4",
            "[auto] PROGRESS A1O2P1/Q1_03P/9", "[auto] PROGRESS A1O3F1/Q1_06F/1", "[auto] PROGRESS A1O3P1/Q1_05P/5", "[auto] END Reached " + StopAt,
        ];
        BotRun.AssertPlayed(run, path);
        BotRun.AssertHonest(run);
        Assert.Contains("[auto] MERCENARY Take the job Q1_09M", run.Output, StringComparison.Ordinal);
        Assert.Contains("[auto] PROGRESS A1O1/Q1_09M/3", run.Output, StringComparison.Ordinal);
        Assert.True(int.Parse(BotRun.ReportTotal(run)[4], System.Globalization.CultureInfo.InvariantCulture) > 0, "no chest was opened on the whole road" + Environment.NewLine + run.Output);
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
