/*
 * Both tests launch DevFlatMap through AppProcess.Run with a fixed frame count, then judge the run
 * by its exit code and captured output.
 */
namespace KeldraSaga.App.Tests;

/// <summary>The map scene on its own flat map, run by the executable as a player would start it.</summary>
public class MapSceneRunTests
{
    [Fact]
    public void The_flat_map_runs_headless_for_600_frames_without_an_error()
    {
        var run = AppProcess.Run(["--headless", "--scene", "DevFlatMap", "--frames", "600"]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        // The exit code alone would not reveal an error that was only logged.
        var faults = (run.Output + run.Error).Split('\n').Where(l => l.Contains("[Error]", StringComparison.Ordinal) || l.Contains("[Exception]", StringComparison.Ordinal)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [WindowFact]
    public void The_flat_map_opens_in_the_window_and_saves_its_picture()
    {
        // The new GUID in the name means the file can exist only if this run wrote it.
        var shot = Path.Combine(Path.GetTempPath(), "keldra-map-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            var run = AppProcess.Run(["--scene", "DevFlatMap", "--frames", "120", "--screenshot", shot]);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
            Assert.True(File.Exists(shot), "no screenshot written");
            Assert.DoesNotContain("[Error]", run.Output + run.Error, StringComparison.Ordinal);
        }
        finally
        {
            // File.Delete does nothing when the file is missing, so a failed assertion above still
            // surfaces.
            File.Delete(shot);
        }
    }
}
