/*
 * Checks the developer tools at two levels. The parsing tests call CommandLine.Parse in-process
 * and look at the tool settings and error texts; the last two start the executable, to see that
 * the enemy line-up opens and that the test slots are built apart from the player's saves.
 * AutoPlay is null unless the bot is asked for, so its settings can be read only after
 * --auto-play.
 */
using KeldraSaga.App;

namespace KeldraSaga.App.Tests;

/// <summary>The developer tools are reached only through their options, which the help lists.</summary>
public class DevToolOptionsTests
{
    [Fact]
    public void Without_their_options_no_tool_is_asked_for()
    {
        var plain = CommandLine.Parse(["--headless", "--scene", "A1BASE"]);
        Assert.Equal((null, false, false), (plain.AutoPlay, plain.RecordMode, plain.TestPanel));
        var asked = CommandLine.Parse(["--record-mode", "--test-panel"]);
        Assert.Equal((true, true), (asked.RecordMode, asked.TestPanel));
    }

    [Fact]
    public void The_bot_options_are_read_together()
    {
        // Each value differs from its default, so an option that was dropped would show: acts 2
        // against 0, stuck seconds 120.5 against 600, and a stop task against null.
        var auto = CommandLine.Parse(["--auto-play", "--auto-prologue", "--auto-acts", "2", "--auto-stuck", "120.5", "--auto-report", "--auto-until", "Q1_05P/3"]).AutoPlay!;
        Assert.Equal((true, 2, 120.5f, true, "Q1_05P/3"), (auto.PlayPrologue, auto.StopAfterActs, auto.StuckSeconds, auto.WriteReport, auto.StopAtTask));
        var plain = CommandLine.Parse(["--auto-play"]).AutoPlay!;
        Assert.Equal((false, 0, 600f, false, null), (plain.PlayPrologue, plain.StopAfterActs, plain.StuckSeconds, plain.WriteReport, plain.StopAtTask));
    }

    /// <summary>
    /// The other --auto- options are refused without --auto-play, even when their own values are
    /// good. The --auto-until target must end in a task number: "Q1_05P" has none and
    /// "A5P1/Q5_01T/x" ends in a letter, so both get the same message with the rejected text
    /// quoted.
    /// </summary>
    [Theory]
    [InlineData("the --auto- options need --auto-play", "--auto-prologue")]
    [InlineData("the --auto- options need --auto-play", "--auto-acts", "1")]
    [InlineData("--auto-acts needs a whole number of at least 1, not '0'", "--auto-play", "--auto-acts", "0")]
    [InlineData("--auto-stuck needs a number of seconds above 0, not '-3'", "--auto-play", "--auto-stuck", "-3")]
    [InlineData("--auto-until needs a quest and a task number, as in Q1_05P/3 or A1O3P1/Q1_05P/3, not 'Q1_05P'", "--auto-play", "--auto-until", "Q1_05P")]
    [InlineData("--auto-until needs a quest and a task number, as in Q1_05P/3 or A1O3P1/Q1_05P/3, not 'A5P1/Q5_01T/x'", "--auto-play", "--auto-until", "A5P1/Q5_01T/x")]
    [InlineData("the --auto- options need --auto-play", "--auto-until", "Q1_05P/3")]
    public void Bad_bot_options_are_reported(string error, params string[] args)
        => Assert.Equal(error, CommandLine.Parse(args).Error);

    [Fact]
    public void The_enemy_line_up_has_its_option_and_the_help_lists_the_tools()
    {
        // The line-up has no setting of its own; its option only fills in the scene name, as
        // --scene would.
        Assert.Equal("EnemyLineup", CommandLine.Parse(["--enemy-lineup"]).Options!.SceneName);
        foreach (var option in new[] { "--enemy-lineup", "--record-mode", "--test-panel", "--test-slots", "--auto-play", "--auto-prologue", "--auto-acts", "--auto-stuck", "--auto-report", "--auto-until" })
            Assert.Contains(option, CommandLine.Usage, StringComparison.Ordinal);
    }

    [Fact]
    public void The_enemy_line_up_opens_headless_without_an_error()
    {
        var run = AppProcess.Run(["--headless", "--enemy-lineup", "--frames", "120"]);

        // The exit code alone is not enough, as errors can be logged while the game runs on; both
        // output streams are therefore searched for the log's markers.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.DoesNotContain("[Error]", run.Output + run.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("[Exception]", run.Output + run.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_test_slots_are_built_in_a_folder_of_their_own_and_the_player_s_saves_stay()
    {
        string player = Path.Combine(Path.GetTempPath(), "keldra-test-slots-" + Guid.NewGuid().ToString("N"));
        string playerSaves = Path.Combine(player, "svs");
        Directory.CreateDirectory(playerSaves);
        File.WriteAllText(Path.Combine(playerSaves, "kvsfis"), "the player's index");
        try
        {
            var run = AppProcess.Run(["--headless", "--test-slots", "--data-dir", player]);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
            Assert.DoesNotContain("[Error]", run.Output + run.Error, StringComparison.Ordinal);
            // The printed option carries the path of the built folder, so that a later run can be
            // started on it; the slots go to "testenv" below the given data folder.
            Assert.Contains("--data-dir " + Path.Combine(player, "testenv"), run.Output, StringComparison.Ordinal);
            Assert.Equal(4, Directory.GetFiles(Path.Combine(player, "testenv", "svs"), "kvss_*").Length);
            Assert.Equal("the player's index", File.ReadAllText(Path.Combine(playerSaves, "kvsfis")));
            // Unchanged content does not rule out new files, so the listing must still hold the
            // index alone.
            Assert.Equal(["kvsfis"], Directory.GetFiles(playerSaves).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(player, true);
        }
    }
}
