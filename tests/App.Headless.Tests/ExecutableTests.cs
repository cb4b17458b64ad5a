/*
 * Starts the real executable in child processes and judges it by exit code, output and running
 * time. The tests cover long headless runs, the way from splash to main menu, refused arguments
 * and a missing display. Exit code 0 means a finished run and 2 a refused command line.
 */
using Keldra.Engine.Rendering;

namespace KeldraSaga.App.Tests;

public sealed class ExecutableTests : IDisposable
{
    /// <summary>A data folder of the test's own, so no run reads or writes the player's saved games.</summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "keldra-exe-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Some tests never pass this folder to a run, so it may not exist, and deleting a missing
        // directory would throw.
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, true);
    }

    [Fact]
    public void Headless_runs_thousands_of_frames_in_seconds_and_exits_cleanly()
    {
        var result = AppProcess.Run(["--headless", "--frames", "3000", "--data-dir", dataDir]);
        Assert.True(result.ExitCode == 0, result.Error);
        // For 3000 frames in under 20 seconds, start-up included, the run must average more than
        // 150 frames a second, so it cannot be waiting on a 60 Hz clock.
        Assert.True(result.Elapsed < TimeSpan.FromSeconds(20), $"took {result.Elapsed}");
    }

    /// <summary>The main menu's start brings up the online services, which say in the log that this build signs in to none.</summary>
    [Fact]
    public void A_plain_run_goes_from_the_splash_to_the_main_menu_on_an_empty_data_folder()
    {
        // The two frame counts bracket the change of scene: the online services' line must be
        // missing after 150 frames and present by 200. Lengthening the splash or shortening it can
        // therefore break this test.
        var early = AppProcess.Run(["--headless", "--frames", "150", "--data-dir", dataDir]);
        var later = AppProcess.Run(["--headless", "--frames", "200", "--data-dir", dataDir]);

        Assert.True(early.ExitCode == 0 && later.ExitCode == 0, early.Error + later.Error);
        Assert.DoesNotContain("no platform sign-in", early.Output);
        Assert.Contains("Online services: this build has no platform sign-in; going on without it.", later.Output);
        Assert.DoesNotContain("Exception", later.Output + later.Error);
    }

    [Fact]
    public void Bad_options_print_the_usage_and_exit_with_2()
    {
        var result = AppProcess.Run(["--frames"]);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--frames needs a value", result.Error);
        Assert.Contains("Usage: KeldraSaga", result.Error);
    }

    [Fact]
    public void An_unknown_start_scene_is_refused_with_the_names_of_the_demos()
    {
        // The scene name passes the parser and is refused only when looked up, yet it ends with
        // the same exit code as a bad option.
        var result = AppProcess.Run(["--headless", "--frames", "1", "--scene", "NoSuchScene"]);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("there is no scene 'NoSuchScene'", result.Error);
        Assert.Contains("Demo", result.Error);
    }

    [Fact]
    public void The_test_map_layout_runs_headless_for_six_hundred_frames_without_an_error()
    {
        var result = AppProcess.Run(["--headless", "--frames", "600", "--scene", "TestMap"]);
        Assert.True(result.ExitCode == 0, result.Error);
        Assert.DoesNotContain("[Error]", result.Error);
        Assert.DoesNotContain("[Exception]", result.Error);
    }

    [LinuxFact]
    public void Without_a_display_the_window_run_says_so_and_fails_instead_of_crashing()
    {
        // Both variables are removed, since either one could lead the window system to a display.
        // The change touches only the child's environment, not the test process.
        var result = AppProcess.Run(["--frames", "5"], info =>
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        });
        Assert.Equal(WindowHost.NoWindowExitCode, result.ExitCode);
        Assert.Contains(DisplayCheck.NoDisplayMessage, result.Error);
    }
}
