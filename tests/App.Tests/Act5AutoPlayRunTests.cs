using Newtonsoft.Json.Linq;

namespace KeldraSaga.App.Tests;

/// <summary>
/// The bot in act 5: a level-30 hero who has finished the story goes from the act selection to the act-5 list,
/// starts level 1, plays the generated crypt through its rooms and boss to the quest window, and the level's score
/// is kept in the local leaderboard of the bot's data folder when the list opens again. The staged hero is
/// a player's hero of his level, so he falls only now and then.
/// </summary>
public class Act5AutoPlayRunTests
{
    [Fact]
    public void The_bot_plays_act_five_level_one_and_its_score_lands_in_the_local_leaderboard()
    {
        string player = Path.Combine(Path.GetTempPath(), "keldra-app-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var run = AppProcess.Run(["--headless", "--seed", "1", "--data-dir", player, "--auto-play", "--auto-acts", "1", "--auto-stuck", "1500"],
                info => info.Environment["KELDRA_ACT5_STAGE"] = "Q5_01T", timeoutSeconds: 90);

            string log = run.Output + Environment.NewLine + run.Error;
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}{Environment.NewLine}{log}");
            string[] path =
            [
                "[auto] SCENE Act selection, story completed", "[auto] SCENE Act-5 levels Q5_01T completed 0", "[auto] PROGRESS A5P1/Q5_01T/0",
                "[auto] PROGRESS A5P1/Q5_01T/1", "[auto] SCENE Act-5 levels Q5_02T completed 1", "[auto] END Completed 1 act(s)",
            ];
            Assert.Equal(path, path.OrderBy(step => log.IndexOf(step, StringComparison.Ordinal)).Where(step => log.Contains(step, StringComparison.Ordinal)));
            Assert.DoesNotContain("[auto] AUTOCOMPLETE", log, StringComparison.Ordinal);
            int falls = log.Split('\n').Count(line => line.StartsWith("[auto] DEATH", StringComparison.Ordinal));
            Assert.True(falls <= 10, $"a hero who reached act 5 fell {falls} times in its first level{Environment.NewLine}{log}");
            Assert.DoesNotContain("[Error]", log, StringComparison.Ordinal);
            Assert.DoesNotContain("[Exception]", log, StringComparison.Ordinal);

            string board = Path.Combine(player, "autoplay", "leaderboard");
            var scores = JObject.Parse(File.ReadAllText(Path.Combine(board, "scores.json")))["Scores"]!;
            var levelOne = Assert.Single(scores, s => (string?)s["Statistic"] == "lb_act5_level1");
            Assert.True((int)levelOne["Value"]! > 0, levelOne.ToString());
            Assert.Equal("[]", File.ReadAllText(Path.Combine(board, "outbox.json")).Trim());
        }
        finally
        {
            if (Directory.Exists(player))
                Directory.Delete(player, true);
        }
    }
}
