/*
 * Runs the app once per named scene in a separate process for 30 frames, then judges it by its
 * exit code, its printed text and the screenshot it leaves.
 */
namespace KeldraSaga.App.Tests.Demos;

/// <summary>Each developer test scene opens in the window, draws and quits with no failure or missing piece.</summary>
public class DeveloperTestScenesTests
{
    [WindowTheory]
    [InlineData("EnemyLineup")]
    [InlineData("KTestMBFB1")]
    [InlineData("KTestAvatar")]
    [InlineData("TestGameScene")]
    [InlineData("KTestPerformances")]
    public void A_test_scene_opens_and_draws_without_a_failure(string scene)
    {
        var folder = Path.Combine(Path.GetTempPath(), "keldra-testscene-" + Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(folder, scene + ".png");
        try
        {
            var result = AppProcess.Run(["--scene", scene, "--frames", "30", "--screenshot", shot], timeoutSeconds: 120);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
            // Both streams are searched, so an exception that was logged and survived fails the
            // test even with exit code 0.
            Assert.DoesNotContain("Exception", result.Error + result.Output);
            Assert.DoesNotContain("[Error]", result.Error + result.Output);
            Assert.True(File.Exists(shot));
        }
        finally
        {
            // A run that fails early may leave no folder, and deleting a missing one would throw
            // and hide the real failure.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }
}
