using System.Diagnostics;

namespace KeldraSaga.App.Tests;

/// <summary>Runs the built executable in its own process, as a player or CI would.</summary>
internal static class AppProcess
{
    public sealed record Result(int ExitCode, string Output, string Error, TimeSpan Elapsed);

    public static Result Run(IEnumerable<string> args, Action<ProcessStartInfo>? configure = null, int timeoutSeconds = 60)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "KeldraSaga.dll"));
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        configure?.Invoke(info);

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"KeldraSaga {string.Join(' ', info.ArgumentList.Skip(1))} ran longer than {timeoutSeconds} s");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, error.Result, clock.Elapsed);
    }
}
