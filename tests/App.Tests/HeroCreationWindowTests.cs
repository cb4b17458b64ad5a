using KeldraSaga.App.Tests.RealInput;
using Xunit.Abstractions;

namespace KeldraSaga.App.Tests;

/// <summary>
/// A new player's first minutes in the window, with real keys and clicks: the main menu's New adventure, the
/// hero creation as warrior, ranger and mage, a mage named with letters beyond ASCII, the act selection and the
/// first map through the loading scene. Pictures of each step stay in the screenshots folder for a person to look at.
/// Points are given on the 1920 by 1080 layout that the interface scales to the window.
/// </summary>
public sealed class HeroCreationWindowTests(ITestOutputHelper output) : IDisposable
{
    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");
    private static readonly (int R, int G, int B) PrimaryFace = (115, 82, 41);
    private static readonly (int R, int G, int B) ChosenFace = (97, 71, 38);

    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "keldra-creation-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, true);
    }

    [RealInputFact]
    public void A_new_player_creates_a_mage_with_a_non_ASCII_name_and_reaches_the_first_map()
    {
        Directory.CreateDirectory(ShotFolder);
        // A player who has played the prologue before is asked whether to play it again, and skips it.
        Directory.CreateDirectory(Path.Combine(dataDir, "settings"));
        File.WriteAllText(Path.Combine(dataDir, "settings", "usrsettx"), "{\"IsMusicOn\":true,\"IsSoundOn\":true,\"IsTutorialPlayed\":true}");
        using var app = AppWindow.Start("--data-dir", dataDir);
        double s = app.Width / 1920.0;

        app.WaitFor("the main menu offering a new adventure", screen => IsFace(screen, s, 760, 512, PrimaryFace));
        app.Send("key", "Return");
        Thread.Sleep(1500);
        Save(app.Grab(), "creation-prologue-question");
        Click(app, s, 960, 710);
        app.WaitFor("the hero creation under its help note", screen => IsHelpShown(screen, s));
        // A click beside the note turns its pages; the note is gone once it stays away.
        for (int looks = 0, away = 0; looks < 20 && away < 3; looks++)
        {
            bool shown = IsHelpShown(app.Grab(), s);
            away = shown ? 0 : away + 1;
            if (shown)
                Click(app, s, 960, 840);
            Thread.Sleep(600);
        }
        Save(app.WaitFor("the warrior on the stage, the help gone", screen => !IsHelpShown(screen, s) && IsFace(screen, s, 1430, 898, PrimaryFace)),
            "creation-warrior");

        Click(app, s, 340, 470);
        Save(app.WaitFor("the ranger chosen", screen => IsFace(screen, s, 272, 470, ChosenFace)), "creation-ranger");
        Click(app, s, 510, 470);
        Save(app.WaitFor("the mage chosen", screen => IsFace(screen, s, 442, 470, ChosenFace)), "creation-mage");

        Click(app, s, 1580, 729);
        app.Send("key", "--repeat", "24", "--delay", "20", "BackSpace");
        TypeWithNordicKeys(app, "Ærwyn Ødegård");
        Thread.Sleep(400);
        Save(app.Grab(), "creation-mage-named");
        Click(app, s, 1580, 898);
        Thread.Sleep(900);
        Click(app, s, 1090, 690);

        app.WaitFor("the act selection with act 1 ready to begin", screen => IsFace(screen, s, 1250, 928, PrimaryFace), TimeSpan.FromSeconds(40));
        // The scene fades in first; a click before its fade has ended is not taken.
        Thread.Sleep(1500);
        Save(app.Grab(), "act-selection");
        Click(app, s, 1460, 928);
        Save(app.WaitFor("the first map", screen => GreenShare(screen) > 0.15, TimeSpan.FromSeconds(90)), "first-map");

        string slotText = string.Join("\n", Directory.GetFiles(Path.Combine(dataDir, "svs")).Select(File.ReadAllText));
        Assert.Contains("Ærwyn Ødegård", slotText);
    }

    /// <summary>
    /// Types on a Norwegian keyboard, whose keys carry Æ, Ø and Å, as a player there would; xdotool's borrowed
    /// keys for letters the keyboard lacks do not reach the window's text input. The keyboard goes back to US after.
    /// </summary>
    private static void TypeWithNordicKeys(AppWindow app, string text)
    {
        SetKeyboard("no");
        try
        {
            Thread.Sleep(300);
            app.Send("type", "--delay", "80", text);
            Thread.Sleep(300);
        }
        finally
        {
            SetKeyboard("us");
        }
    }

    private static void SetKeyboard(string layout)
    {
        using var process = System.Diagnostics.Process.Start("setxkbmap", layout)!;
        process.WaitForExit(10000);
    }

    private static void Click(AppWindow app, double scale, double x, double y)
    {
        app.MoveTo(x * scale, y * scale);
        Thread.Sleep(120);
        app.Send("click", "1");
        Thread.Sleep(350);
    }

    private void Save(ScreenImage screen, string name)
    {
        string target = Path.Combine(ShotFolder, name + ".ppm");
        File.Move(screen.SavePpm(), target, true);
        output.WriteLine("Screenshot: " + target);
    }

    /// <summary>Whether the point of the layout shows a button face of that colour.</summary>
    private static bool IsFace(ScreenImage screen, double scale, double x, double y, (int R, int G, int B) face)
    {
        var (r, g, b) = ScreenImage.Channels(screen[(int)(x * scale), (int)(y * scale)]);
        return Math.Abs(r - face.R) <= 14 && Math.Abs(g - face.G) <= 14 && Math.Abs(b - face.B) <= 14;
    }

    /// <summary>
    /// The help window's gold title in the middle of the screen, over the dimmed scene: a hero in a tan coat has
    /// gold-looking shoulders where the title stands, but the Confirm button beside him keeps its full face.
    /// </summary>
    private static bool IsHelpShown(ScreenImage screen, double scale)
    {
        if (IsFace(screen, scale, 1430, 898, PrimaryFace))
            return false;
        int gold = 0;
        for (int y = (int)(355 * scale); y < (int)(390 * scale); y++)
        {
            for (int x = (int)(840 * scale); x < (int)(1080 * scale); x++)
            {
                var (r, g, b) = ScreenImage.Channels(screen[x, y]);
                if (r > 180 && g > 140 && b < 130)
                    gold++;
            }
        }
        return gold > 60;
    }

    /// <summary>The share of the picture that is grass or foliage green.</summary>
    private static double GreenShare(ScreenImage screen)
    {
        int hits = 0, seen = 0;
        for (int y = 0; y < screen.Height; y += 4)
        {
            for (int x = 0; x < screen.Width; x += 4, seen++)
            {
                var (r, g, b) = ScreenImage.Channels(screen[x, y]);
                if (g > r + 10 && g > b + 10)
                    hits++;
            }
        }
        return (double)hits / seen;
    }
}
