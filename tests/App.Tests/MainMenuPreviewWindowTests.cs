using KeldraSaga.Game.Tests.menus;
using Xunit.Abstractions;
using RL = Raylib_cs;

namespace KeldraSaga.App.Tests;

/// <summary>
/// The main menu in the window with one saved hero: the hero stands on the stage inside the hero panel, between
/// its name band and its facts band. The pictures stay in the screenshots folder for a person to look at.
/// </summary>
public sealed class MainMenuPreviewWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly MenuWindowRun run = new("preview");

    public void Dispose() => run.Dispose();

    [WindowFact]
    public void The_warrior_and_the_mage_stand_lit_in_the_middle_of_the_hero_panel()
    {
        foreach (var (name, warrior) in new[] { ("Brann", true), ("Ilsa", false) })
        {
            run.WriteSaves(() => HeroSlotFixture.Save(name, !warrior, warrior));
            string shot = Path.Combine(MenuWindowRun.ShotFolder, "main-menu-" + (warrior ? "warrior" : "mage") + ".png");
            // Past the splash's hold and fade (3.1 s) and the menu's own fade from black.
            run.Shoot(480, shot);
            output.WriteLine("Screenshot: " + shot);

            var (figure, beside) = LitShares(shot);
            Assert.True(figure > 0.12, $"{name}: only {figure:P0} of the figure's column is lit");
            Assert.True(beside < figure / 3, $"{name}: {beside:P0} of the panel beside the figure is lit as much as the figure");
        }
    }

    /// <summary>
    /// The share of clearly lit pixels in the column where the figure stands (the middle fifth of the hero panel,
    /// between its bands) and in the panel's open strips left and right of it, on the 1920 by 1080 layout.
    /// </summary>
    private static unsafe (double Figure, double Beside) LitShares(string png)
    {
        var image = RL.Raylib.LoadImage(png);
        var colours = RL.Raylib.LoadImageColors(image);
        try
        {
            double s = image.Width / 1920.0;
            int lit = 0, all = 0, litBeside = 0, allBeside = 0;
            for (int y = (int)(440 * s); y < (int)(800 * s); y++)
            {
                for (int x = (int)(840 * s); x < (int)(1380 * s); x++)
                {
                    var c = colours[y * image.Width + x];
                    bool bright = c.R + c.G + c.B > 150;
                    bool middle = x > (int)(1060 * s) && x < (int)(1160 * s);
                    bool edge = x < (int)(900 * s) || x > (int)(1320 * s);
                    if (middle)
                    {
                        all++;
                        lit += bright ? 1 : 0;
                    }
                    else if (edge)
                    {
                        allBeside++;
                        litBeside += bright ? 1 : 0;
                    }
                }
            }
            return ((double)lit / all, (double)litBeside / allBeside);
        }
        finally
        {
            RL.Raylib.UnloadImageColors(colours);
            RL.Raylib.UnloadImage(image);
        }
    }
}
