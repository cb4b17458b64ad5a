using KeldraSaga.App.Tests.RealInput;
using Xunit.Abstractions;

namespace KeldraSaga.App.Tests;

/// <summary>
/// One spoken task in each act's hub, in the window: the slot stands at the task, the hero steps into it, and the
/// dialogue comes up over the map with the speaker's name and line in its panel; a real Enter moves it on to the
/// next line. Each picture stays in the screenshots folder for a person to look at.
/// </summary>
public sealed class HubDialogueWindowTests(ITestOutputHelper output)
{
    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");
    private static readonly TimeSpan DialogueLimit = TimeSpan.FromSeconds(60);

    /// <summary>The hub, the quest and task the slot stands at, and whether the hero must step into the task to start it.</summary>
    private static readonly (string Hub, string Stage, bool Reach)[] Hubs =
    [
        ("A1BASE", "Q1_03P/0", false),
        ("A2BASE", "Q2_08P/13", true),
        ("A3BASE", "Q3_01P/1", true),
        ("A4BASE", "Q4_01P/1", true),
    ];

    [RealInputFact]
    public void Each_acts_hub_shows_a_spoken_tasks_dialogue_and_Enter_moves_it_on()
    {
        Directory.CreateDirectory(ShotFolder);
        foreach (var (hub, stage, reach) in Hubs)
        {
            var environment = new Dictionary<string, string> { ["KELDRA_STORY_STAGE"] = stage };
            if (reach)
                environment["KELDRA_QUEST_STAGE"] = "reach";
            using var app = AppWindow.Start(environment, "--scene", hub);
            var first = app.WaitFor($"a dialogue in {hub}", ShowsSpeechPanel, DialogueLimit);
            string shot = Path.Combine(ShotFolder, "dialogue-" + hub + ".ppm");
            File.Move(first.SavePpm(), shot, true);
            output.WriteLine("Screenshot: " + shot);

            var (left, top, width, height) = LineArea(first);
            app.Send("key", "Return");
            app.WaitFor($"the next line in {hub}", screen => ShowsSpeechPanel(screen) && screen.Differences(first, left, top, width, height) > width * height / 50,
                TimeSpan.FromSeconds(3));
        }
    }

    /// <summary>Where the speaker's line stands in the panel, right of the portrait.</summary>
    private static (int, int, int, int) LineArea(ScreenImage screen)
        => ((int)(screen.Width * 0.25), (int)(screen.Height * 0.74), (int)(screen.Width * 0.6), (int)(screen.Height * 0.08));

    /// <summary>
    /// The dark speech panel across the lower middle of the picture, its speaker's name in gold above the line,
    /// right of the portrait. The name is looked for between the portrait and the middle, where neither the stick's
    /// gold knob nor the "Progress saved" notice (gold on dark too, over a dark square) ever stands.
    /// </summary>
    private static bool ShowsSpeechPanel(ScreenImage screen)
    {
        int left = (int)(screen.Width * 0.12), right = (int)(screen.Width * 0.88), top = (int)(screen.Height * 0.70), bottom = (int)(screen.Height * 0.87);
        int nameLeft = (int)(screen.Width * 0.22), nameRight = (int)(screen.Width * 0.38);
        int dark = 0, gold = 0, all = 0;
        for (int y = top; y < bottom; y += 2)
        {
            for (int x = left; x < right; x += 2)
            {
                var (r, g, b) = ScreenImage.Channels(screen[x, y]);
                all++;
                if (r < 60 && g < 60 && b < 70)
                    dark++;
                else if (x > nameLeft && x < nameRight && r > 180 && g > 140 && b < 120 && r > b + 80)
                    gold++;
            }
        }
        return dark > all * 0.6 && gold > 20;
    }
}
