using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Maps;
using Vantor.KeldraARPG1.Utilities;

using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// Switches the play-test bot on for the process: the game's data folder becomes the bot's own folder beside the
/// player's, every scene that opens gets the bot's routine, and a watch ends the run when the asked acts are done
/// (exit 0) or when the story stops moving or an error is logged, a failure the game caught and survived included (exit <see cref="FailedExitCode"/>, after printing the play log).
/// </summary>
public static class AutoPlay
{
    public const string FolderName = "autoplay";
    public const int FailedExitCode = 3;

    private static AutoPlayOptions options = new();
    private static Action<LogType, string>? playerSink;
    private static string? playerFolder;
    private static int actsCompleted;

    /// <summary>The run's play log.</summary>
    public static AutoLogEngine Log { get; private set; } = new();

    /// <summary>What the run cost on each map.</summary>
    public static AutoRunReport Report { get; private set; } = new();

    /// <summary>What the bot on the map is after, and where, as it last chose; said when the run fails.</summary>
    public static string Doing { get; set; } = "";

    /// <summary>The one-time places the run has entered, each visited once.</summary>
    public static HashSet<string> SideLocationsVisited { get; } = [];

    /// <summary>The side quests and jobs the run gave up after too many deaths; their offers are declined from then on.</summary>
    public static HashSet<string> SideQuestsGivenUp { get; } = [];

    /// <summary>The deaths each side quest or job has cost while it was played.</summary>
    public static Dictionary<string, int> SideQuestDeaths { get; } = [];

    /// <summary>The options the run was started with.</summary>
    public static AutoPlayOptions Options => options;

    /// <summary>The bot's own data folder inside the given one; the player's saves beside it are never read or written.</summary>
    public static string DataFolderFor(string playerFolder) => Path.Combine(playerFolder, FolderName);

    /// <summary>Turns the bot on; call before the game reads its data folder.</summary>
    public static void Install(AutoPlayOptions asked)
    {
        options = asked;
        actsCompleted = 0;
        Act5AutoList.Reset();
        Act5Restock.Reset();
        Log = new AutoLogEngine();
        Report = new AutoRunReport();
        SideLocationsVisited.Clear();
        SideQuestsGivenUp.Clear();
        SideQuestDeaths.Clear();
        AutoResupply.Stocked(null);
        Doing = "";
        KDConsts.AUTOMODE = true;
        KDConsts.AUTOMODE_PLAY_TUTORIAL = asked.PlayPrologue;
        LogHelper.ShowCaughtFailures = true;
        playerFolder = DataFolder.Current;
        DataFolder.SetOverride(DataFolderFor(playerFolder));
        Directory.CreateDirectory(DataFolder.Current);
        Application.quitting -= WriteReportIfAsked;
        Application.quitting += WriteReportIfAsked;
        SceneManager.sceneLoaded -= SceneLoaded;
        SceneManager.sceneLoaded += SceneLoaded;
        playerSink = Debug.Sink;
        var sink = playerSink;
        Debug.Sink = (type, text) =>
        {
            sink(type, text);
            Watch(type, text);
        };
    }

    /// <summary>Turns the bot off again: the scenes opened from now on play by themselves no more, and the data folder is the player's.</summary>
    public static void Uninstall()
    {
        KDConsts.AUTOMODE = false;
        KDConsts.AUTOMODE_PLAY_TUTORIAL = false;
        LogHelper.ShowCaughtFailures = false;
        SceneManager.sceneLoaded -= SceneLoaded;
        Act5Restock.Reset();
        Application.quitting -= WriteReportIfAsked;
        if (playerSink != null)
            Debug.Sink = playerSink;
        if (playerFolder != null)
            DataFolder.SetOverride(playerFolder);
        playerSink = null;
        playerFolder = null;
        Doing = "";
        options = new AutoPlayOptions();
        SideQuestsGivenUp.Clear();
        SideQuestDeaths.Clear();
    }

    private static void SceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (Object.FindObjectOfType<AutoPlayWatch>() == null)
        {
            var watch = new GameObject("AutoPlayWatch");
            Object.DontDestroyOnLoad(watch);
            watch.AddComponent<AutoPlayWatch>().stuckSeconds = options.StuckSeconds;
            watch.AddComponent<AutoDialogueTally>();
        }
        foreach (var root in scene.GetRootGameObjects())
        {
            if (root.GetComponent<GameScene>() != null)
                root.AddComponent<MapAutoPlay>();
            if (root.GetComponent<A5P1Scene>() != null)
                root.AddComponent<A5P1ShotWatch>();
            else if (root.GetComponent<BaseUIScene>() != null)
                root.AddComponent<AutoSceneRoutines>();
        }
    }

    /// <summary>
    /// One death of the hero (a fall, a lost fist fight or a lost ride) on the place, at the moment named; false when
    /// it takes the place past the run's ceiling, which fails the run.
    /// </summary>
    public static bool CountDeath(string place, string at)
    {
        Log.DeathsCount++;
        var row = Report.For(place);
        row.Deaths++;
        Log.Log("DEATH", "Hero dead..", Log.DeathsCount);
        if (row.Deaths <= options.DeathsPerMap)
            return true;
        End(FailedExitCode, "Died " + row.Deaths + " times on " + place + " at " + at + ", more than the " + options.DeathsPerMap + " a map may cost");
        return false;
    }

    /// <summary>An act-complete scene opened, or an act-5 level was played: the run ends once the asked number is reached.</summary>
    public static void ActCompleted()
    {
        actsCompleted++;
        if (options.StopAfterActs > 0 && actsCompleted >= options.StopAfterActs)
            End(0, "Completed " + actsCompleted + " act(s)");
    }

    private static void Watch(LogType type, string text)
    {
        if (type is LogType.Error or LogType.Exception && !text.StartsWith(AutoLogEngine.LinePrefix, StringComparison.Ordinal))
            End(FailedExitCode, "Error line: " + text);
    }

    /// <summary>As the game quits, however the run ended: the run report is printed, and the page written when asked.</summary>
    private static void WriteReportIfAsked()
    {
        Console.WriteLine("Run report:");
        foreach (var line in Report.Lines(options.DeathsPerMap))
            Console.WriteLine("  " + line);
        if (options.WriteReport && !Log.IsFileCreated)
            Console.WriteLine("Play report: " + Log.WriteReport(DataFolder.Current, Report.Html(options.DeathsPerMap)));
    }

    /// <summary>
    /// Ends the run: the outcome is logged, and the game quits with the code (the run report is printed, and the
    /// page written when asked, on quitting); a failed run prints its play log first.
    /// </summary>
    public static void End(int exitCode, string why)
    {
        if (Application.isQuitRequested)
            return;
        if (AutoDialogueTally.Current?.Count() is var (held, missing))
        {
            Log.Log("DIALOGUES", "seen " + (held.Count - missing.Count) + " of the " + held.Count + " the quest tables hold for the tasks played");
            if (missing.Count > 0)
            {
                Log.Log("DIALOGUES", "never shown: " + string.Join(", ", missing));
                if (exitCode == 0)
                    (exitCode, why) = (FailedExitCode, why + ", but " + missing.Count + " dialogue(s) never shown");
            }
        }
        Log.Log(exitCode == 0 ? "END" : "FAILED", why + ", deaths " + Log.DeathsCount + (exitCode != 0 && Doing.Length > 0 ? "; the bot was " + Doing : ""));
        if (exitCode != 0)
        {
            Console.WriteLine("Play log:");
            foreach (var line in Log.Lines)
                Console.WriteLine("  " + line);
        }
        Application.Quit(exitCode);
    }
}
