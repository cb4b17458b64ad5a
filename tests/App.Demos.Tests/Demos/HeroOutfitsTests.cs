/*
 * Runs the hero outfits scene for 20 frames in its own process and requires a clean exit, a
 * screenshot and output free of exceptions, errors and warnings.
 */
namespace KeldraSaga.App.Tests.Demos;

public class HeroOutfitsTests
{
    [WindowFact]
    public void The_heroes_are_dressed_from_their_records_without_a_missing_piece_or_a_failure()
    {
        var folder = Path.Combine(Path.GetTempPath(), "keldra-outfits-" + Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(folder, "outfits.png");
        try
        {
            var result = AppProcess.Run(["--scene", "HeroOutfits", "--frames", "20", "--screenshot", shot], timeoutSeconds: 120);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
            Assert.DoesNotContain("Exception", result.Error + result.Output);
            Assert.DoesNotContain("[Error]", result.Error + result.Output);
            // An outfit problem that is only logged as a warning leaves the exit code at 0, so the
            // text is checked too.
            Assert.DoesNotContain("[Warning]", result.Error + result.Output);
            Assert.True(File.Exists(shot));
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }
}
