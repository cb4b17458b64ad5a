using KeldraSaga.App.Tests.RealInput;
using Xunit.Abstractions;

namespace KeldraSaga.App.Tests;

/// <summary>
/// Story maps walked in the window with real keys, steering by the minimap as a player does: out of the escort
/// forest's arrival past the escort standing there, and through the Webbed Caverns' first corridor with the
/// knight, each to the map's first checkpoint. The checkpoint's blue mark leaves the minimap once the hero has
/// touched it. Points are given on the 1280 by 720 layout.
/// </summary>
public sealed class MapWalkWindowTests(ITestOutputHelper output) : IDisposable
{
    private const int Pulses = 160;
    private const int Dead = 5;

    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "keldra-walk-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, true);
    }

    [RealInputFact]
    public void Keys_walk_the_hero_out_of_the_escort_forests_arrival_past_the_escort_to_the_first_checkpoint()
        => WalkToTheCheckpoint("Q1_07P/2", "A1O4", "escort-forest-walk");

    [RealInputFact]
    public void Keys_walk_the_hero_and_his_knight_through_the_webbed_caverns_first_corridor_to_its_checkpoint()
        => WalkToTheCheckpoint("Q1_01P/3", "A1O1P1", "webbed-caverns-walk");

    /// <summary>
    /// Short presses of the movement keys, each towards the checkpoint's mark on the minimap (straight on to the
    /// east until it shows), until the mark is gone.
    /// </summary>
    private void WalkToTheCheckpoint(string stage, string scene, string shot)
    {
        Directory.CreateDirectory(ShotFolder);
        using var app = AppWindow.Start(new Dictionary<string, string> { ["KELDRA_STORY_STAGE"] = stage }, "--data-dir", dataDir, "--scene", scene);
        double s = app.Width / 1280.0;
        app.WaitFor("the map's minimap with the hero's arrow", screen => HeroArrow(screen, s) is not null, TimeSpan.FromSeconds(90));
        Thread.Sleep(1500);

        bool seen = false;
        ScreenImage screen = app.Grab();
        (double X, double Y)? last = null;
        int stuck = 0, aside = 0;
        for (int pulse = 0; pulse < Pulses; pulse++)
        {
            screen = app.Grab();
            var mark = CheckpointMark(screen, s);
            if (mark is null && seen)
            {
                Save(screen, shot);
                return;
            }
            seen |= mark is not null;
            // A press that did not move the mark walked into a wall: as a player does, step along it for a while.
            stuck = mark is { } now && last is { } before && Math.Abs(now.X - before.X) + Math.Abs(now.Y - before.Y) < 1.5 ? stuck + 1 : 0;
            last = mark;
            if (stuck >= 2)
                aside = 6;
            string[] keys = aside-- > 0 ? [pulse / 24 % 2 == 0 ? "s" : "w"] : mark is { } at ? Towards(at.X, at.Y, s) : ["d"];
            if (pulse == Pulses / 4)
                Save(screen, shot + "-on-the-way");
            var press = keys.SelectMany(k => new[] { "keydown", k }).Append("sleep").Append("0.3").Concat(keys.SelectMany(k => new[] { "keyup", k }));
            app.Send([.. press]);
        }
        throw new TimeoutException($"{Pulses} presses never brought the hero onto the checkpoint of {scene}; the last picture seen: {screen.SavePpm()}");
    }

    /// <summary>The keys that walk towards a point of the minimap, whose middle is the hero and whose top is the camera's forward.</summary>
    private static string[] Towards(double x, double y, double s)
    {
        var (cx, cy) = MinimapMiddle(s);
        var keys = new List<string>();
        if (x > cx + Dead * s)
            keys.Add("d");
        else if (x < cx - Dead * s)
            keys.Add("a");
        if (y < cy - Dead * s)
            keys.Add("w");
        else if (y > cy + Dead * s)
            keys.Add("s");
        return keys.Count > 0 ? [.. keys] : ["w"];
    }

    private static (double X, double Y) MinimapMiddle(double s) => (1164 * s, 116 * s);

    /// <summary>The checkpoint's blue mark inside the minimap's square, in window pixels.</summary>
    private static (double X, double Y)? CheckpointMark(ScreenImage screen, double s)
        => InMinimap(screen, s, (r, g, b) => b > 140 && b > r + 50 && b > g + 10);

    /// <summary>The hero's green arrow in the middle of the minimap.</summary>
    private static (double X, double Y)? HeroArrow(ScreenImage screen, double s)
        => InMinimap(screen, s, (r, g, b) => g > 150 && g > r + 60 && g > b + 60, atLeast: 10);

    /// <summary>The centre of the minimap's pixels that pass the test, in window pixels.</summary>
    private static (double X, double Y)? InMinimap(ScreenImage screen, double s, Func<int, int, int, bool> test, int atLeast = 30)
    {
        int left = (int)(1062 * s), top = (int)(14 * s), side = (int)(204 * s);
        return screen.Part(left, top, side, side).Centroid(test, atLeast) is { } at ? (at.X + left, at.Y + top) : null;
    }

    private void Save(ScreenImage screen, string name)
    {
        string target = Path.Combine(ShotFolder, name + ".ppm");
        File.Move(screen.SavePpm(), target, true);
        output.WriteLine("Screenshot: " + target);
    }
}
