/*
 * Runs the figure demo in its own process and examines its screenshot for red areas and for
 * shading within them. Measure supplies both figures: the pixel count shows that the red figures
 * were drawn, the number of levels that light falls on them unevenly.
 */
using RL = Raylib_cs;

namespace KeldraSaga.App.Tests.Demos;

public class FigureDemoSmokeTests
{
    [WindowFact]
    public void FigureDemoDrawsLitColouredFiguresWithEffects()
    {
        var folder = Path.Combine(Path.GetTempPath(), "keldra-figures-" + Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(folder, "figures.png");
        try
        {
            var result = AppProcess.Run(["--scene", "FigureDemo", "--frames", "20", "--screenshot", shot], timeoutSeconds: 120);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
            Assert.DoesNotContain("Exception", result.Error + result.Output);
            var (red, shaded) = Measure(shot);
            Assert.True(red > 400, $"only {red} pixels of the red dragon and tunics");
            Assert.True(shaded > 40, $"only {shaded} levels of red: the figures are flat, not lit");
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Pixels clearly red, and how many brightness levels of such red there are (lighting makes many).</summary>
    private static unsafe (int Red, int Levels) Measure(string png)
    {
        var image = RL.Raylib.LoadImage(png);
        var colours = RL.Raylib.LoadImageColors(image);
        try
        {
            int red = 0;
            var levels = new HashSet<int>();
            for (int i = 0; i < image.Width * image.Height; i++)
            {
                var c = colours[i];
                // Red must be more than twice each other channel: (200, 90, 80) counts, as 200
                // exceeds 180 and 160, but (200, 110, 80) does not, since twice its green is 220.
                if (c.R > 90 && c.R > c.G * 2 && c.R > c.B * 2)
                {
                    red++;
                    // Only the red channel is kept, so a flat red area adds one level however many
                    // pixels it covers.
                    levels.Add(c.R);
                }
            }
            return (red, levels.Count);
        }
        finally
        {
            RL.Raylib.UnloadImageColors(colours);
            RL.Raylib.UnloadImage(image);
        }
    }
}
