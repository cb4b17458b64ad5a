using KeldraSaga.App.Tests.RealInput;

namespace KeldraSaga.App.Tests.Demos;

/// <summary>
/// The start scene in its window, its camera turned with a real right-drag and watched on the screen: the camera
/// stays where it is until the player moves it, and turning it right sends the yellow capsule to the left.
/// </summary>
public class DemoRealInputTests
{
    [RealInputFact]
    public void A_right_drag_turns_the_camera()
    {
        using AppWindow app = AppWindow.Start("--scene", "Demo");
        (double X, double Y) start = app.WaitFor("the yellow capsule", screen => Capsule(screen) is not null).Let(Capsule)!.Value;

        app.MoveTo(app.Width / 2.0, app.Height * 0.75);
        app.Send("mousedown", "3");
        try
        {
            // The pointer goes on moving right, a step for each picture looked at, until the view has turned: a
            // loaded machine's slow frames then see the button held however long they take.
            app.WaitFor("the view turned right: the capsule went left", screen =>
            {
                if (Capsule(screen) is { } at && at.X < start.X - 60)
                    return true;
                app.Send("mousemove_relative", "--", "12", "0");
                return false;
            });
        }
        finally
        {
            app.Send("mouseup", "3");
        }
    }

    /// <summary>The centre of the capsule's yellow (red and green high, little blue; the cone is orange, its green lower).</summary>
    private static (double X, double Y)? Capsule(ScreenImage screen)
        => screen.Centroid((r, g, b) => r > 80 && g > 0.72 * r && g < 0.97 * r && b < 0.45 * r);
}
