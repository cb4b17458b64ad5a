using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.DevTools;

namespace KeldraSaga.App;

/// <summary>What the command line asked for: options to run with, the help text, or an error to report.</summary>
public sealed class CommandLineResult
{
    private CommandLineResult(HostOptions? options, bool showHelp, string? error, AutoPlayOptions? autoPlay = null, bool recordMode = false, bool testPanel = false, bool testSlots = false)
    {
        TestSlots = testSlots;
        RecordMode = recordMode;
        TestPanel = testPanel;
        Options = options;
        AutoPlay = autoPlay;
        ShowHelp = showHelp;
        Error = error;
    }

    public HostOptions? Options { get; }
    /// <summary>The play-test bot's run, when asked for.</summary>
    public AutoPlayOptions? AutoPlay { get; }

    /// <summary>The scenes are prepared for recording video.</summary>
    public bool RecordMode { get; }

    /// <summary>The developer test panel sits on the maps.</summary>
    public bool TestPanel { get; }

    /// <summary>The test slots are built in their own folder and the program ends.</summary>
    public bool TestSlots { get; }

    public bool ShowHelp { get; }
    public string? Error { get; }

    public static CommandLineResult Ok(HostOptions options, AutoPlayOptions? autoPlay = null, bool recordMode = false, bool testPanel = false, bool testSlots = false)
        => new(options, false, null, autoPlay, recordMode, testPanel, testSlots);

    public static CommandLineResult Help() => new(null, true, null);

    public static CommandLineResult Fail(string error) => new(null, false, error);
}
