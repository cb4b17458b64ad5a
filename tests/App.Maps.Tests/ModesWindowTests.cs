using System.Diagnostics;
using KeldraSaga.App.Tests.RealInput;
using Xunit.Abstractions;

namespace KeldraSaga.App.Tests;

/// <summary>
/// The runner and the arena played in the window with real keys: the farmland ride steered across the road, and
/// the first arena fight punched until the opponent's bar drops. A mid-run and a mid-fight picture stay in the
/// screenshots folder for a person to look at. Points are given on the 1920 by 1080 layout.
/// </summary>
public sealed class ModesWindowTests(ITestOutputHelper output) : IDisposable
{
    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "keldra-modes-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, true);
    }

    [RealInputFact]
    public void The_rider_steers_across_the_farmland_road_with_the_arrow_keys()
    {
        Directory.CreateDirectory(ShotFolder);
        using var app = AppWindow.Start("--data-dir", dataDir, "--scene", "A1H1");
        app.WaitFor("the grey horse under its red saddle cloth on the road", screen => HorseAt(screen) is not null, TimeSpan.FromSeconds(60));
        // The rider takes no keys during the countdown, and on a loaded machine the countdown's game time runs
        // behind the wall clock, so each side is pressed again until the camera shows the step.
        Thread.Sleep(4500);
        int middle = LeftGrass(app.Grab());

        var left = SteerUntil(app, "Left", $"Left to show more of the left verge than {middle} pixels", screen => LeftGrass(screen) > middle + 30);
        Save(left, "runner-mid-run");
        Assert.NotNull(HorseAt(left));
        int leftGrass = LeftGrass(left);
        SteerUntil(app, "Right", $"Right to show less of the left verge than {leftGrass} pixels", screen => LeftGrass(screen) < leftGrass - 30);
    }

    /// <summary>Holds the key for 0.4 s at a time, up to twenty times, until the window shows the step.</summary>
    private static ScreenImage SteerUntil(AppWindow app, string key, string what, Func<ScreenImage, bool> shows)
    {
        ScreenImage screen = app.Grab();
        for (int press = 0; press < 20; press++)
        {
            app.Send("keydown", key, "sleep", "0.4", "keyup", key);
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(1.5))
            {
                screen = app.Grab();
                if (shows(screen))
                    return screen;
            }
        }
        throw new TimeoutException($"twenty presses never brought {what}; the last picture seen: {screen.SavePpm()}");
    }

    [RealInputFact]
    public void Jabs_from_the_keyboard_bring_the_arena_opponents_bar_down()
    {
        Directory.CreateDirectory(ShotFolder);
        using var app = AppWindow.Start("--data-dir", dataDir, "--scene", "A1O3F1");
        double s = app.Width / 1920.0;
        var first = app.WaitFor("both fighters' bars full", screen => OpponentRed(screen, s) > 0.9, TimeSpan.FromSeconds(60));
        double full = OpponentRed(first, s);

        ScreenImage? hit = null;
        for (int round = 0; round < 40 && hit is null; round++)
        {
            app.Send("keydown", "Right", "sleep", "0.25", "keyup", "Right", "key", "j", "sleep", "0.35", "key", "j", "sleep", "0.35", "key", "l");
            Thread.Sleep(300);
            var screen = app.Grab();
            if (OpponentRed(screen, s) < full - 0.04)
                hit = screen;
        }
        Assert.True(hit is not null, "forty rounds of jabs never brought the opponent's bar down");
        Save(hit!, "arena-mid-fight");
    }

    private void Save(ScreenImage screen, string name)
    {
        string target = Path.Combine(ShotFolder, name + ".ppm");
        File.Move(screen.SavePpm(), target, true);
        output.WriteLine("Screenshot: " + target);
    }

    /// <summary>
    /// The middle of the saddle cloth's red pixels, counted only below the top of the picture where the rider's horse
    /// runs, so a red hurdle further up the road does not pull it away; the tan road and the chaser's dark cloth are not that red.
    /// </summary>
    private static double? HorseAt(ScreenImage screen)
        => screen.Centroid((r, g, b) => r > 150 && g < r * 0.3 && b < r * 0.3, 200, fromRow: (int)(screen.Height * 0.4))?.X;

    /// <summary>The grass-green pixels across the left half of a row in the upper part of the picture, beside the road ahead.</summary>
    private static int LeftGrass(ScreenImage screen)
    {
        int y = screen.Height / 4, green = 0;
        for (int x = 0; x < screen.Width / 2; x++)
        {
            var (r, g, b) = ScreenImage.Channels(screen[x, y]);
            if (g > r + 10 && g > b + 10)
                green++;
        }
        return green;
    }

    /// <summary>The share of the opponent's bar (top right) that is still health red.</summary>
    private static double OpponentRed(ScreenImage screen, double scale)
    {
        int y = (int)(58 * scale), red = 0, seen = 0;
        for (int x = (int)(1290 * scale); x < (int)(1850 * scale); x++, seen++)
        {
            var (r, g, b) = ScreenImage.Channels(screen[x, y]);
            if (r > 150 && g < 80 && b < 80)
                red++;
        }
        return (double)red / seen;
    }
}
