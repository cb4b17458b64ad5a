using KeldraSaga.Game.Tests.menus;
using Xunit.Abstractions;
using RL = Raylib_cs;

namespace KeldraSaga.App.Tests;

/// <summary>The executable as a player starts it: the splash, then the main menu with the saved heroes.</summary>
public sealed class FrontEndWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly MenuWindowRun run = new("frontend");

    public void Dispose() => run.Dispose();

    [WindowFact]
    public void The_game_opens_on_the_splash_and_then_shows_the_main_menu_with_the_newest_hero()
    {
        run.WriteSaves(TwoSlotFixture.Write);
        string splash = Path.Combine(MenuWindowRun.ShotFolder, "frontend-splash.png");
        string menu = Path.Combine(MenuWindowRun.ShotFolder, "frontend-main-menu.png");

        // The splash holds its logo for 2.5 s: 30 frames (half a second at the window's 60 a second, a little more while the
        // first frames load the font) show it whole; 420 frames are well past the 3.1 s of hold and fade.
        run.Shoot(30, splash);
        run.Shoot(420, menu);
        output.WriteLine("Screenshots: " + splash + ", " + menu);

        var splashLook = Measure(splash);
        var menuLook = Measure(menu);
        Assert.True(splashLook.GoldInCentre > 2000, $"the splash shows no title ({splashLook.GoldInCentre} gold pixels in its centre)");
        Assert.True(splashLook.GoldAtLeft < 50, $"the splash already shows the slot list ({splashLook.GoldAtLeft} gold pixels at the left)");
        Assert.True(menuLook.GoldAtLeft > 500, $"the main menu shows no framed slot list ({menuLook.GoldAtLeft} gold pixels at the left)");
    }

    /// <summary>Gold pixels (the title, frames and markers) in the middle band and in the left fifth of the picture.</summary>
    private static unsafe (int GoldInCentre, int GoldAtLeft) Measure(string png)
    {
        var image = RL.Raylib.LoadImage(png);
        var colours = RL.Raylib.LoadImageColors(image);
        try
        {
            int centre = 0, left = 0;
            for (int y = 0; y < image.Height; y++)
            {
                for (int x = 0; x < image.Width; x++)
                {
                    var c = colours[y * image.Width + x];
                    if (!(c.R > 150 && c.G > 110 && c.B < 120 && c.R > c.B + 60))
                        continue;
                    if (x < image.Width / 5)
                        left++;
                    if (y > image.Height / 3 && y < image.Height * 2 / 3)
                        centre++;
                }
            }
            return (centre, left);
        }
        finally
        {
            RL.Raylib.UnloadImageColors(colours);
            RL.Raylib.UnloadImage(image);
        }
    }
}
