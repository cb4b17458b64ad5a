namespace KeldraSaga.App.Tests;

/// <summary>
/// The play-test bot through acts 2 to 4 on foot, each stretch from a game saved at a story task with a hero as a
/// player arrives there (the place's level, his level's gear, the quests before it completed), with the side
/// quests, jobs, fist fights and horse rides it meets: the stretches side by side as processes of their own.
/// Each begins past a boss a hero at the place's floor does not yet win (the castle's guardian, the church's
/// boss) or ends before one (the goddess), so together they walk every map of the three acts.
/// </summary>
public class StoryActsOnFootRunTests
{
    public sealed record Stretch(string Stage, int Seed, string[] Until, string[] Path);

    private static readonly Stretch[] Stretches =
    [
        new("Q2_01P/7", 3, ["--auto-until", "Q2_02P/13"],
            ["[auto] PROGRESS A2O1/Q2_01P/8", "[auto] LOCATION A2O1S1", "[auto] PROGRESS A2O2P1_1/Q2_02P/6", "[auto] PROGRESS A2O2P1/Q2_02P/9", "[auto] END Reached Q2_02P/13"]),
        new("Q2_02P/14", 3, ["--auto-acts", "1"],
            ["[auto] PROGRESS A2BASE/Q2_08P/0", "[auto] LOCATION A2O3P1", "[auto] PROGRESS A2H1/Q2_09H/0", "[auto] RIDE Won", "[auto] END Completed 1 act(s)"]),
        new("Q3_01P/0", 3, ["--auto-acts", "1"],
            ["[auto] PROGRESS A3F1/Q3_04F/2", "[auto] LOCATION A3O1P1", "[auto] LOCATION A3O2P1", "[auto] LOCATION A3O3P1", "[auto] END Completed 1 act(s)"]),
        new("Q4_01P/0", 3, ["--auto-until", "Q4_04P/23"],
            ["[auto] LOCATION A4O1P1", "[auto] LOCATION A4O2P1", "[auto] LOCATION A4O3P1", "[auto] LOCATION A4O4P1_0", "[auto] HOLDOUT Hold out against a foe that cannot be hurt",
             "[auto] LOCATION A4O4P1_3", "[auto] END Reached Q4_04P/23"]),
        new("Q4_04P/23", 7, ["--auto-acts", "1"],
            ["[auto] LOCATION A4O4P1", "[auto] LOCATION A4O4P1_FINAL", "[auto] END Completed 1 act(s)"]),
    ];

    public static readonly TheoryData<string> Stages = new(Stretches.Select(s => s.Stage));

    private static readonly Lazy<Task<Dictionary<string, AppProcess.Result>>> runs = new(RunStretchesSideBySide);

    private static async Task<Dictionary<string, AppProcess.Result>> RunStretchesSideBySide()
    {
        var started = Stretches.ToDictionary(s => s.Stage, s => Task.Run(() => BotRun.InFolderOfItsOwn(
            ["--headless", "--seed", s.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--auto-play", "--auto-side-quests", .. s.Until, "--auto-stuck", "600"],
            new Dictionary<string, string> { ["KELDRA_STORY_STAGE"] = s.Stage }, 300)));
        await Task.WhenAll(started.Values);
        return started.ToDictionary(r => r.Key, r => r.Value.Result);
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public async Task The_bot_plays_the_stretch_of_the_story_on_foot(string stage)
    {
        var run = (await runs.Value)[stage];

        BotRun.AssertPlayed(run, Stretches.Single(s => s.Stage == stage).Path);
        BotRun.AssertHonest(run);
    }
}
