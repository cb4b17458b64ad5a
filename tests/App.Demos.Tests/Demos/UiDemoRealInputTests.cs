using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.UI;
using KeldraSaga.App.Demos;
using KeldraSaga.App.Tests.RealInput;

namespace KeldraSaga.App.Tests.Demos;

/// <summary>
/// The interface demo in its window, worked with real mouse events. What they did is read off the screen: Cancel's
/// face is in its place, at its full colour, once the dialog has finished opening, and the dialog's dark body gives
/// way to the background when it closes; the journal's entries move when it scrolls.
/// </summary>
public class UiDemoRealInputTests
{
    [RealInputFact]
    public void A_quick_click_on_Cancel_closes_the_dialog() => CancelClosesTheDialog("mousedown", "1", "mouseup", "1");

    [RealInputFact]
    public void A_click_held_for_120_ms_on_Cancel_closes_the_dialog() => CancelClosesTheDialog("mousedown", "1", "sleep", "0.12", "mouseup", "1");

    [RealInputFact]
    public void The_mouse_wheel_scrolls_the_journal_and_nothing_else_moves_it()
    {
        using AppWindow app = AppWindow.Start("--scene", "UiDemo");
        (_, Vector2 cancelFace, Vector2 body, Rect journal) = Layout(app.Width, app.Height);
        (int left, int top, int width, int height) = ((int)journal.x, (int)journal.y, (int)journal.width, (int)journal.height);
        WaitUntilOpen(app, cancelFace, body);
        app.MoveTo(journal.center.X, journal.center.Y);
        ScreenImage before = app.Grab();
        ScreenImage still = app.WaitFor("the journal's entries unchanged a moment later", screen => screen.Differences(before, left, top, width, height) == 0);
        app.Send("click", "--repeat", "3", "--delay", "30", "5");
        app.WaitFor("the journal scrolled by the wheel", screen => screen.Differences(still, left, top, width, height) > width * height / 20);
    }

    private static void CancelClosesTheDialog(params string[] click)
    {
        using AppWindow app = AppWindow.Start("--scene", "UiDemo");
        (Vector2 cancel, Vector2 cancelFace, Vector2 body, _) = Layout(app.Width, app.Height);
        WaitUntilOpen(app, cancelFace, body);
        app.MoveTo(cancel.X, cancel.Y);
        app.Send(click);
        app.WaitFor("the dialog closed after the click on Cancel", screen => !IsDialogBody(screen, body));
    }

    private static void WaitUntilOpen(AppWindow app, Vector2 cancelFace, Vector2 body)
        => app.WaitFor("the dialog open, Cancel in its place", screen => IsDialogBody(screen, body) && IsCancelFace(screen, cancelFace));

    private static bool IsDialogBody(ScreenImage screen, Vector2 at)
    {
        (int r, int g, int b) = ScreenImage.Channels(screen[(int)at.X, (int)at.Y]);
        return r < 45 && g < 45 && b < 50;
    }

    /// <summary>The demo's Cancel red, (0.5, 0.2, 0.17), untouched by a fade.</summary>
    private static bool IsCancelFace(ScreenImage screen, Vector2 at)
    {
        (int r, int g, int b) = ScreenImage.Channels(screen[(int)at.X, (int)at.Y]);
        return Math.Abs(r - 127) <= 6 && Math.Abs(g - 51) <= 6 && Math.Abs(b - 43) <= 6;
    }

    /// <summary>
    /// Where, in a window of that size and in pixels from its top-left, the dialog puts Cancel's centre, a point of
    /// Cancel's face clear of its caption and an empty corner of its body, and where the journal's entries show.
    /// </summary>
    private static (Vector2 Cancel, Vector2 CancelFace, Vector2 Body, Rect Journal) Layout(int width, int height)
    {
        using var host = new TestHost();
        Screen.SetResolution(width, height);
        SceneManager.RegisterScene("UiDemo", new UiDemo().Build);
        SceneManager.LoadScene("UiDemo");
        host.StepSeconds(0.5f);
        Rect cancel = ScreenBounds("ButtonCancel"), body = ScreenBounds("Body"), journal = ScreenBounds("Journal/Viewport");
        return (new Vector2(cancel.center.X, height - cancel.center.Y),
            new Vector2(cancel.xMin + cancel.width * 0.12f, height - cancel.center.Y),
            new Vector2(body.xMin + 30f, height - body.yMin - 30f),
            new Rect(journal.x, height - journal.yMax, journal.width, journal.height));
    }

    /// <summary>The screen box (pixels, y up) of an object found by name, or by its name and a path below it ("Journal/Viewport").</summary>
    private static Rect ScreenBounds(string path)
    {
        string[] names = path.Split('/', 2);
        Transform found = GameObject.Find(names[0])!.transform;
        if (names.Length > 1)
            found = found.Find(names[1])!;
        var corners = new Vector3[4];
        ((RectTransform)found).GetWorldCorners(corners);
        return Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }
}
