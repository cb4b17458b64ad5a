using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace KeldraSaga.App.Tests;

/// <summary>
/// A virtual screen of the test process's own, so that the window test projects run side by side without one
/// sending keys to, or grabbing the picture of, another's window. Where Xvfb is installed the first window test
/// starts one on a free display and points DISPLAY at it for the whole process: the executables it starts,
/// xdotool, the screen grabs and windows opened in the test process itself. Without Xvfb (a developer's desktop)
/// the tests use the display they inherited. A watcher stops the screen within a second of the process ending,
/// however it ends, and lets the server tidy its lock and socket away.
/// </summary>
internal static partial class PrivateScreen
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);
    private static readonly object Gate = new();
    private static bool opened;

    /// <summary>Starts the screen once per process, where it can; what fails is said on the error output, and the inherited display stays.</summary>
    public static void Open()
    {
        lock (Gate)
        {
            if (opened)
                return;
            opened = true;
            if (OperatingSystem.IsLinux() && FindOnPath("Xvfb") is { } xvfb)
                Start(xvfb);
        }
    }

    private static void Start(string xvfb)
    {
        // The shell watches the server and this process, and ends the server once this process is gone;
        // -displayfd picks a free display and prints its number when the server takes connections.
        var info = new ProcessStartInfo("sh")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[]
        {
            "-c",
            "\"$0\" -displayfd 1 -screen 0 1280x720x24 -nolisten tcp 2>/dev/null & server=$!; "
            + $"while kill -0 $server 2>/dev/null && kill -0 {Environment.ProcessId} 2>/dev/null; do sleep 1; done; "
            + "kill $server 2>/dev/null",
            xvfb,
        })
            info.ArgumentList.Add(arg);
        var screen = Process.Start(info)!;
        var number = screen.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartLimit) || !int.TryParse(number.Result, NumberStyles.None, CultureInfo.InvariantCulture, out int display))
        {
            screen.Kill(entireProcessTree: true);
            Console.Error.WriteLine("Xvfb did not start a screen; the window tests use the inherited display");
            return;
        }
        string name = ":" + display.ToString(CultureInfo.InvariantCulture);
        Environment.SetEnvironmentVariable("DISPLAY", name);
        // The X and window libraries in this process read the native environment, not .NET's copy of it.
        if (setenv("DISPLAY", name, 1) != 0)
            throw new InvalidOperationException("cannot set DISPLAY for the test process's own windows");
    }

    private static string? FindOnPath(string program)
        => Environment.GetEnvironmentVariable("PATH")?.Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
