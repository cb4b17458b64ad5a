namespace KeldraSaga.App.Tests;

/// <summary>
/// The play-test bot as the story's regression test, on foot and without a free revival: the executable plays headless
/// from a fresh slot through the prologue and act 1, taking the side quests offered on its way as a player who means
/// to keep up with the act's monsters does (the extra caves, the spider queen, the crypt's wraith, the graveyard's
/// guardian, the arena's first fist fight, the fortress above and below) and the collecting jobs of the hub's
/// mercenary board while the quest ahead is too strong for the hero, until the fortress's fire demon rises; and one
/// seed on through the whole story, the closing and act 5's first two levels. All side by side as processes of their
/// own. A run fails on an error line, a task that stops moving, a hero who makes no headway, more deaths on one map
/// than the ceiling, or an exception.
/// </summary>
public class AutoPlayRunTests
{
    /// <summary>The story's task the act-1 runs stop at: the fire demon's fight has just begun.</summary>
    public const string StopAt = "Q1_05P/5";

    /// <summary>
    /// Seeds whose runs reach the demon. A run is the same for its seed every time, but any change to the bot or a map
    /// shifts every seed's whole road; the demon is won on about one seed in five.
    /// </summary>
    private static readonly int[] SeedList = [4, 5, 8];

    /// <summary>
    /// A seed whose run wins the demon and every fight after it, the last act's goddess among them, within the
    /// deaths a map may cost: the whole story on foot from a fresh slot, then act 5's first two levels.
    /// </summary>
    public const int WholeStorySeed = 7;

    public static readonly TheoryData<int> Seeds = new(SeedList);

    private static readonly Lazy<Task<Dictionary<int, AppProcess.Result>>> storyRuns = new(RunStoriesSideBySide);

    /// <summary>Every seed's story at once, each in its own process, so the whole costs about one run's time.</summary>
    private static async Task<Dictionary<int, AppProcess.Result>> RunStoriesSideBySide()
    {
        var runs = SeedList.ToDictionary(seed => seed, seed => Task.Run(() => AppProcess.Run(StoryArgs(seed, "--auto-until", StopAt), timeoutSeconds: 600)));
        runs[WholeStorySeed] = Task.Run(() => AppProcess.Run(StoryArgs(WholeStorySeed, "--auto-acts", "6"), timeoutSeconds: 1800));
        await Task.WhenAll(runs.Values);
        return runs.ToDictionary(r => r.Key, r => r.Value.Result);
    }

    private static string[] StoryArgs(int seed, string stop, string where) =>
    [
        "--headless", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--auto-play", "--auto-prologue", "--auto-side-quests",
        stop, where, "--auto-stuck", "600",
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
    public async Task The_bot_plays_the_whole_story_on_foot_from_a_fresh_slot_into_act_five()
    {
        var run = (await storyRuns.Value)[WholeStorySeed];

        string[] path =
        [
            "[auto] SCENE Hero creation", "[auto] PROGRESS A1O3P1/Q1_05P/6", "[auto] LOCATION A2BASE", "[auto] LOCATION A3BASE", "[auto] LOCATION A4BASE",
            "[auto] PROGRESS A4O4P1_FINAL/Q4_04P/26", "[auto] SCENE Closing watched to its end", "[auto] SCENE Act-5 levels Q5_03T completed 2",
            "[auto] END Completed 6 act(s)",
        ];
        BotRun.AssertPlayed(run, path);
        BotRun.AssertHonest(run);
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
