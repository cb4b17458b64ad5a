namespace KeldraSaga.App.Tests;

/// <summary>
/// The bot's way into act 5: a level-30 hero who has finished the story goes from the act selection to the act-5
/// list, starts level 1 and stands in its generated crypt, with no error on the way. Level 1 itself is not yet won
/// on foot: the staged hero drinks his four potions on the first rooms and the cyclops, and a fall saves the slot
/// without them in a dungeon that has no town, so the run stops once the crypt is reached.
/// </summary>
public class Act5AutoPlayRunTests
{
    [Fact]
    public void The_bot_goes_from_the_act_selection_into_act_five_level_one()
    {
        string player = Path.Combine(Path.GetTempPath(), "keldra-app-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var run = AppProcess.Run(["--headless", "--seed", "1", "--data-dir", player, "--auto-play", "--auto-until", "A5P1/Q5_01T/0", "--auto-stuck", "1500"],
                info => info.Environment["KELDRA_ACT5_STAGE"] = "Q5_01T", timeoutSeconds: 90);

            string log = run.Output + Environment.NewLine + run.Error;
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}{Environment.NewLine}{log}");
            string[] path =
            [
                "[auto] SCENE Act selection, story completed", "[auto] SCENE Act-5 levels Q5_01T completed 0", "[auto] PROGRESS A5P1/Q5_01T/0",
                "[auto] END Reached A5P1/Q5_01T/0",
            ];
            Assert.Equal(path, path.Where(step => log.Contains(step, StringComparison.Ordinal)).OrderBy(step => log.IndexOf(step, StringComparison.Ordinal)));
            Assert.DoesNotContain("[auto] AUTOCOMPLETE", log, StringComparison.Ordinal);
            Assert.DoesNotContain("[Error]", log, StringComparison.Ordinal);
            Assert.DoesNotContain("[Exception]", log, StringComparison.Ordinal);
        }
        finally
        {
            if (Directory.Exists(player))
                Directory.Delete(player, true);
        }
    }
}
