using KeldraSaga.App.Tests.RealInput;
using Xunit.Abstractions;

namespace KeldraSaga.App.Tests;

/// <summary>
/// The window's close button pressed on an outdoor map: the game asks its leave question instead of ending, and a
/// second press while the question is up ends it the ordinary way. The question's picture stays in the screenshots
/// folder for a person to look at.
/// </summary>
public sealed class WindowCloseTests(ITestOutputHelper output) : IDisposable
{
    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "keldra-close-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, true);
    }

    [RealInputFact]
    public void The_close_button_on_a_map_asks_first_and_a_second_press_ends_the_game()
    {
        Directory.CreateDirectory(ShotFolder);
        using var app = AppWindow.Start("--data-dir", dataDir, "--scene", "A1O1");
        var map = app.WaitFor("the hero's red health bar over the map", HealthBarShown, TimeSpan.FromSeconds(60));
        Assert.False(QuestionShown(map));
        Thread.Sleep(1000);

        app.PressCloseButton();

        // The wait fails if the game ends instead; a loaded machine only draws the question later.
        var asked = app.WaitFor("the leave question over the sunny path in the middle of the window", QuestionShown);
        string target = Path.Combine(ShotFolder, "map-close-question.ppm");
        File.Move(asked.SavePpm(), target, true);
        output.WriteLine("Screenshot: " + target);

        app.PressCloseButton();

        Assert.Equal(0, app.ExitCodeWithin(TimeSpan.FromSeconds(20)));
    }

    // The dark body of the question, between its text and its buttons, where the map shows the sunny path.
    private static bool QuestionShown(ScreenImage screen) =>
        screen.Brightness((int)(screen.Width * 0.37), (int)(screen.Height * 0.54), (int)(screen.Width * 0.26), (int)(screen.Height * 0.04)) < 60;

    private static bool HealthBarShown(ScreenImage screen)
    {
        var (r, g, b) = ScreenImage.Channels(screen[(int)(screen.Width * 0.16), (int)(screen.Height * 0.047)]);
        return r > 150 && g < 80 && b < 80;
    }
}
