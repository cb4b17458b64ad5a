namespace KeldraSaga.App.Tests;

/// <summary>
/// The bot from the story's end into act 5, on foot and without a free revival. From a game saved at act 4's last
/// task (a hero at the meadow's level, in his level's gear), it plays the last cut-scene, watches the closing to
/// its end, goes from the act selection to the act-5 list and wins levels 1 and 2, restocking its potions between
/// them (and after a fall with none left) at act 1's merchant through an act replay it then gives up. Several
/// seeds side by side as processes of their own. The way in from the act selection is also run with a level-30
/// hero who finished the story; he reaches level 1's crypt.
/// </summary>
public class Act5AutoPlayRunTests
{
    /// <summary>
    /// Each seed with whether its run goes to town between the levels and whether a fall with no potion left sends
    /// it there from inside a level: seed 2 keeps enough potions through level 1, seed 1 restocks between the
    /// levels, seed 8 falls empty-handed in a level and leaves it for town before winning it.
    /// </summary>
    public static readonly TheoryData<int, bool, bool> Seeds = new() { { 1, true, false }, { 2, false, false }, { 8, true, true } };

    private static readonly int[] SeedList = Seeds.Select(row => (int)row[0]).ToArray();

    private static readonly Lazy<Task<Dictionary<int, AppProcess.Result>>> endingRuns = new(RunEndingsSideBySide);

    private static async Task<Dictionary<int, AppProcess.Result>> RunEndingsSideBySide()
    {
        var runs = SeedList.ToDictionary(seed => seed, seed => Task.Run(() => RunInFolderOfItsOwn(
            ["--headless", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--auto-play", "--auto-acts", "3", "--auto-stuck", "600"],
            "ending", 120)));
        await Task.WhenAll(runs.Values);
        return runs.ToDictionary(r => r.Key, r => r.Value.Result);
    }

    private static AppProcess.Result RunInFolderOfItsOwn(string[] args, string stage, int timeoutSeconds) =>
        BotRun.InFolderOfItsOwn(args, new Dictionary<string, string> { ["KELDRA_ACT5_STAGE"] = stage }, timeoutSeconds);

    [Theory]
    [MemberData(nameof(Seeds))]
    public async Task The_bot_ends_the_story_watches_the_closing_and_wins_act_five_s_first_two_levels_on_foot(int seed, bool restocks, bool leavesALevel)
    {
        var run = (await endingRuns.Value)[seed];
        string log = BotRun.Log(run);
        string[] path =
        [
            "[auto] PROGRESS A4O4P1_FINAL/Q4_04P/26", "[auto] SCENE Act complete", "[auto] SCENE Closing", "[auto] SCENE Closing watched to its end",
            "[auto] SCENE Act selection, story completed", "[auto] SCENE Act-5 levels Q5_01T completed 0", "[auto] PROGRESS A5P1/Q5_01T/1",
            "[auto] SCENE Act-5 levels Q5_02T completed 1", "[auto] PROGRESS A5P1/Q5_02T/1", "[auto] SCENE Act-5 levels Q5_03T completed 2",
            "[auto] END Completed 3 act(s)",
        ];
        BotRun.AssertPlayed(run, path);
        BotRun.AssertHonest(run);
        string[] trip =
        [
            "[auto] SUPPLY To act 1's merchant", "[auto] SCENE Replay act 1 for its merchant", "[auto] SCENE Shop", "[auto] SUPPLY Give the replayed act up",
            "[auto] SUPPLY Back from town",
        ];
        Assert.Equal(restocks ? trip : [], trip.Where(step => log.Contains(step, StringComparison.Ordinal)).OrderBy(step => log.IndexOf(step, StringComparison.Ordinal)));
        Assert.Equal(leavesALevel, log.Contains("[auto] DEATH Abandon the act-5 level, to buy potions in town first", StringComparison.Ordinal));
    }

    [Fact]
    public void The_bot_goes_from_the_act_selection_into_act_five_level_one()
    {
        var run = RunInFolderOfItsOwn(["--headless", "--seed", "1", "--auto-play", "--auto-until", "A5P1/Q5_01T/0", "--auto-stuck", "1500"], "Q5_01T", 90);

        string log = BotRun.Log(run);
        string[] path =
        [
            "[auto] SCENE Act selection, story completed", "[auto] SCENE Act-5 levels Q5_01T completed 0", "[auto] PROGRESS A5P1/Q5_01T/0",
            "[auto] END Reached A5P1/Q5_01T/0",
        ];
        BotRun.AssertPlayed(run, path);
        Assert.DoesNotContain("[Error]", log, StringComparison.Ordinal);
        Assert.DoesNotContain("[Exception]", log, StringComparison.Ordinal);
    }
}
