using System.Diagnostics;
using System.Text;

namespace KeldraSaga.App.Tests;

/// <summary>
/// Runs the built executable in its own process, as a player or CI would. Unless the arguments name a data
/// folder, each run gets a fresh one of its own, so that runs never share saved files or the one-game lock.
/// </summary>
internal static class AppProcess
{
    /// <summary>What a run printed and how it ended; <c>PeakResidentMiB</c> is the process's peak resident memory, read every 0.2 s while it ran.</summary>
    public sealed record Result(int ExitCode, string Output, string Error, TimeSpan Elapsed, double PeakResidentMiB);

    public static ProcessStartInfo StartInfo(IEnumerable<string> args, Action<ProcessStartInfo>? configure = null)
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
        info.Environment["KELDRA_DATA_DIR"] = Path.Combine(Path.GetTempPath(), "keldra-app-test-" + Guid.NewGuid().ToString("N"));
        configure?.Invoke(info);
        return info;
    }

    public static Result Run(IEnumerable<string> args, Action<ProcessStartInfo>? configure = null, int timeoutSeconds = 60)
    {
        var info = StartInfo(args, configure);
        try
        {
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(info)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            long peak = 0;
            while (!process.WaitForExit(200))
            {
                peak = Math.Max(peak, PeakResident(process));
                if (clock.Elapsed.TotalSeconds > timeoutSeconds)
                {
                    process.Kill(entireProcessTree: true);
                    throw new TimeoutException($"KeldraSaga {string.Join(' ', info.ArgumentList.Skip(1))} ran longer than {timeoutSeconds} s");
                }
            }
            process.WaitForExit();
            return new Result(process.ExitCode, output.Result, error.Result, clock.Elapsed, peak / 1048576.0);
        }
        finally
        {
            RemoveOwnDataFolder(info);
        }
    }

    private static long PeakResident(Process process)
    {
        try
        {
            process.Refresh();
            return process.PeakWorkingSet64;
        }
        catch (InvalidOperationException)
        {
            return 0;
        }
    }

    public static void RemoveOwnDataFolder(ProcessStartInfo info)
    {
        if (info.Environment.TryGetValue("KELDRA_DATA_DIR", out var folder) && folder != null
            && Path.GetFileName(folder).StartsWith("keldra-app-test-", StringComparison.Ordinal) && Directory.Exists(folder))
        {
            try
            {
                Directory.Delete(folder, true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>Starts the executable and returns at once; what it prints is added to <paramref name="log"/> as it comes.</summary>
    public static Process Start(IEnumerable<string> args, StringBuilder log, Action<ProcessStartInfo>? configure = null)
    {
        var process = new Process { StartInfo = StartInfo(args, configure) };
        DataReceivedEventHandler append = (_, e) =>
        {
            if (e.Data is null)
                return;
            lock (log)
                log.AppendLine(e.Data);
        };
        process.OutputDataReceived += append;
        process.ErrorDataReceived += append;
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
