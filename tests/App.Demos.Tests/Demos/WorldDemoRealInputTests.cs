using System.Diagnostics;
using KeldraSaga.App.Tests.RealInput;

namespace KeldraSaga.App.Tests.Demos;

/// <summary>
/// The world demo in its window, played with real key events and watched on the screen: the blue capsule is the
/// player's figure, which strolls on its own until a movement key takes it over and stands once the key is let go.
/// </summary>
public class WorldDemoRealInputTests
{
    [RealInputFact]
    public void A_held_key_walks_the_figure_which_then_stands_and_a_tap_of_F3_shows_the_frame_times()
    {
        using AppWindow app = AppWindow.Start("--scene", "WorldDemo");
        (double X, double Y) start = app.WaitFor("the blue figure", screen => Figure(screen) is not null).Let(Figure)!.Value;

        // Left from where it starts is open ground as far as the wall.
        app.Send("keydown", "a");
        app.WaitFor("the figure walking left while A is held", screen => Figure(screen) is { } at && at.X < start.X - 60);
        app.Send("keyup", "a");
        WaitUntilStill(app);

        ScreenImage before = app.Grab();
        double corner = before.Brightness(8, 8, 200, 18);
        app.Send("keydown", "--delay", "0", "F3", "keyup", "--delay", "0", "F3");
        app.WaitFor("the frame times over the top-left corner after a tap of F3", screen => screen.Brightness(8, 8, 200, 18) < corner * 0.75);
    }

    /// <summary>The centre of the figure's strong blue, which nothing else in the yard has.</summary>
    private static (double X, double Y)? Figure(ScreenImage screen) => screen.Centroid((r, g, b) => b > 100 && b > 2 * r && b > 1.5 * g);

    /// <summary>Waits until the figure has not moved for a third of a second: it no longer strolls on its own.</summary>
    private static void WaitUntilStill(AppWindow app)
    {
        (double X, double Y)? last = null;
        var since = Stopwatch.StartNew();
        app.WaitFor("the figure standing once the key is let go", screen =>
        {
            (double X, double Y)? at = Figure(screen);
            if (at is null || last is null || Math.Abs(at.Value.X - last.Value.X) > 1.5 || Math.Abs(at.Value.Y - last.Value.Y) > 1.5)
            {
                last = at;
                since.Restart();
                return false;
            }
            return since.Elapsed > TimeSpan.FromSeconds(0.33);
        });
    }
}
