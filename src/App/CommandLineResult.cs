using Keldra.Engine.Platform;

namespace KeldraSaga.App;

/// <summary>What the command line asked for: options to run with, the help text, or an error to report.</summary>
public sealed class CommandLineResult
{
    private CommandLineResult(HostOptions? options, bool showHelp, string? error)
    {
        Options = options;
        ShowHelp = showHelp;
        Error = error;
    }

    public HostOptions? Options { get; }
    public bool ShowHelp { get; }
    public string? Error { get; }

    public static CommandLineResult Ok(HostOptions options) => new(options, false, null);

    public static CommandLineResult Help() => new(null, true, null);

    public static CommandLineResult Fail(string error) => new(null, false, error);
}
