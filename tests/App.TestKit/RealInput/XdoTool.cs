using System.Diagnostics;

namespace KeldraSaga.App.Tests.RealInput;

/// <summary>Sends real input events through the X server with the xdotool program, as a player's devices would.</summary>
internal static class XdoTool
{
    private const int TimeoutMs = 30_000;

    public static bool IsInstalled { get; } = Environment.GetEnvironmentVariable("PATH")?.Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Combine(folder, "xdotool"))) ?? false;

    /// <summary>Runs one xdotool command line (several commands may be chained) and returns what it printed.</summary>
    public static string Run(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in args)
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeoutMs))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish");
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({process.ExitCode}): {error.Result}");
        return output.Result;
    }

    /// <summary>Tries a command whose failure only means "not yet" (a search that finds no window).</summary>
    public static string? TryRun(params string[] args)
    {
        try
        {
            return Run(args);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
