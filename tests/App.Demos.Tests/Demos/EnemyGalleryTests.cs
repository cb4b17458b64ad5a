/*
 * Opens the enemy gallery once for each of its pages 1 to 7, every page in its own app process,
 * and requires a clean exit, clean output and a screenshot.
 */
namespace KeldraSaga.App.Tests.Demos;

public class EnemyGalleryTests
{
    [WindowFact]
    public void Every_page_of_the_line_up_builds_its_kinds_without_an_error_or_a_missing_template()
    {
        var folder = Path.Combine(Path.GetTempPath(), "keldra-lineup-" + Guid.NewGuid().ToString("N"));
        try
        {
            for (int page = 1; page <= 7; page++)
            {
                var shot = Path.Combine(folder, $"lineup-{page}.png");
                // The page number reaches the app through its environment, not its arguments,
                // written in the invariant culture.
                var result = AppProcess.Run(["--scene", "EnemyGallery", "--frames", "10", "--screenshot", shot], 
                    info => info.Environment["KELDRA_LINEUP_PAGE"] = page.ToString(System.Globalization.CultureInfo.InvariantCulture), timeoutSeconds: 120);
                Assert.True(result.ExitCode == 0, $"page {page}: exit {result.ExitCode}: {result.Error}");
                Assert.DoesNotContain("Exception", result.Error + result.Output);
                Assert.DoesNotContain("[Error]", result.Error + result.Output);
                // Warnings fail the page as well, which is stricter than looking for errors alone.
                Assert.DoesNotContain("[Warning]", result.Error + result.Output);
                Assert.True(File.Exists(shot));
            }
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }
}
