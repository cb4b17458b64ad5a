using System.Globalization;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.DevTools;

namespace KeldraSaga.App;

/// <summary>The executable's options.</summary>
public static class CommandLine
{
    public const int UsageExitCode = 2;
    public const string EnemyLineupScene = "EnemyLineup";

    public const string Usage = """
        Usage: KeldraSaga [options]

          --headless          run without a window or sound, on a fixed-step clock
          --frames N          quit after N frames
          --screenshot PATH   save the last frame as a PNG (window only)
          --data-dir DIR      the private data folder (also KELDRA_DATA_DIR)
          --scene NAME        start in the named scene
          --seed N            seed of the game's and the engine's random numbers
          --frame-times       print the mean, p99 and worst frame time at the end (headless)
          --enemy-lineup      start in the line-up of every enemy variant, attacking (development)
          --record-mode       prepare the scenes for recording video; Page Down on a map jumps to the next story moment
          --test-panel        the developer test panel on the maps (F1 to F10 run its actions)
          --test-slots        build four ready-made test slots in the folder testenv inside the data folder, then quit
          --auto-play         the play-test bot plays the game by itself, 14 times faster, on its own data folder
          --auto-prologue     the bot's new adventure begins with the prologue
          --auto-acts N       the bot's run ends when N acts (or act-5 levels) are completed
          --auto-stuck S      the bot's run fails after S seconds of game time without progress (600)
          --auto-until Q/T    the bot's run ends when the story reaches task T of quest Q (Q1_05P/3), or reaches it on a map (A5P1/Q5_01T/0)
          --auto-report       the bot writes its play log and run report as AutoLog.html into its data folder
          --auto-side-quests  the bot also takes the side quests the maps offer and visits their one-time places
          --auto-deaths N     the bot's run fails when the hero dies more than N times on one map (5)
          --auto-set-down     play-testing by hand only: a stuck hero is set down at his target instead of failing the run
          --help              show this text
        """;

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        var autoPlay = new AutoPlayOptions();
        bool autoOn = false, recordMode = false, testPanel = false, testSlots = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    return CommandLineResult.Help();
                case "--headless":
                    options.Headless = true;
                    continue;
                case "--frame-times":
                    options.PrintFrameTimes = true;
                    continue;
                case "--enemy-lineup":
                    options.SceneName = EnemyLineupScene;
                    continue;
                case "--record-mode":
                    recordMode = true;
                    continue;
                case "--test-panel":
                    testPanel = true;
                    continue;
                case "--test-slots":
                    testSlots = true;
                    continue;
                case "--auto-play":
                    autoOn = true;
                    continue;
                case "--auto-prologue":
                    autoPlay = autoPlay with { PlayPrologue = true };
                    continue;
                case "--auto-report":
                    autoPlay = autoPlay with { WriteReport = true };
                    continue;
                case "--auto-side-quests":
                    autoPlay = autoPlay with { PlaySideQuests = true };
                    continue;
                case "--auto-set-down":
                    autoPlay = autoPlay with { AllowSetDowns = true };
                    continue;
            }

            if (arg is not ("--frames" or "--screenshot" or "--data-dir" or "--scene" or "--seed" or "--auto-acts" or "--auto-stuck" or "--auto-deaths" or "--auto-until"))
                return CommandLineResult.Fail($"unknown option '{arg}'");
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                return CommandLineResult.Fail($"{arg} needs a value");
            string value = args[++i];
            switch (arg)
            {
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        return CommandLineResult.Fail($"--frames needs a whole number of at least 1, not '{value}'");
                    options.Frames = frames;
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return CommandLineResult.Fail($"--seed needs a whole number, not '{value}'");
                    options.Seed = seed;
                    break;
                case "--auto-acts":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int acts) || acts < 1)
                        return CommandLineResult.Fail($"--auto-acts needs a whole number of at least 1, not '{value}'");
                    autoPlay = autoPlay with { StopAfterActs = acts };
                    break;
                case "--auto-deaths":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int deaths))
                        return CommandLineResult.Fail($"--auto-deaths needs a whole number, not '{value}'");
                    autoPlay = autoPlay with { DeathsPerMap = deaths };
                    break;
                case "--auto-until":
                    string[] stage = value.Split('/');
                    if (stage.Length is not (2 or 3) || stage.Any(part => part.Length == 0)
                        || !int.TryParse(stage[^1], NumberStyles.None, CultureInfo.InvariantCulture, out _))
                        return CommandLineResult.Fail($"--auto-until needs a quest and a task number, as in Q1_05P/3 or A1O3P1/Q1_05P/3, not '{value}'");
                    autoPlay = autoPlay with { StopAtTask = value };
                    break;
                case "--auto-stuck":
                    if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float stuck) || stuck <= 0f)
                        return CommandLineResult.Fail($"--auto-stuck needs a number of seconds above 0, not '{value}'");
                    autoPlay = autoPlay with { StuckSeconds = stuck };
                    break;
                case "--screenshot":
                    options.ScreenshotPath = value;
                    break;
                case "--data-dir":
                    options.DataDir = value;
                    break;
                default:
                    options.SceneName = value;
                    break;
            }
        }
        if (options.Headless && options.ScreenshotPath != null)
            return CommandLineResult.Fail("--screenshot needs the window; it cannot be used with --headless");
        if (!autoOn && (autoPlay.PlayPrologue || autoPlay.WriteReport || autoPlay.StopAfterActs > 0 || autoPlay.StopAtTask != null || autoPlay.StuckSeconds != AutoPlayOptions.DefaultStuckSeconds
                || autoPlay.PlaySideQuests || autoPlay.AllowSetDowns || autoPlay.DeathsPerMap != AutoPlayOptions.DefaultDeathsPerMap))
            return CommandLineResult.Fail("the --auto- options need --auto-play");
        return CommandLineResult.Ok(options, autoOn ? autoPlay : null, recordMode, testPanel, testSlots);
    }
}
