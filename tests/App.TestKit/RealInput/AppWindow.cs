using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace KeldraSaga.App.Tests.RealInput;

/// <summary>
/// The executable running in its own window, driven with real X input events (xdotool) and watched on the screen,
/// as a player would use it. Every wait is for a condition, with a generous time limit, so a slow machine only
/// makes the test slower.
/// </summary>
internal sealed class AppWindow : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan WaitLimit = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(40);

    private readonly Process _process;
    private readonly StringBuilder _log = new();
    private readonly string _id;

    private AppWindow(IEnumerable<string> args, Action<ProcessStartInfo>? configure = null)
    {
        _process = AppProcess.Start(args, _log, configure);
        string? found = null;
        Until("its window appears", StartLimit, () =>
        {
            found = XdoTool.TryRun("search", "--onlyvisible", "--pid", _process.Id.ToString(CultureInfo.InvariantCulture))?
                .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            return found is not null;
        });
        _id = found!;
        Dictionary<string, int> geometry = XdoTool.Run("getwindowgeometry", "--shell", _id)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2 && int.TryParse(pair[1], out _))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        (Left, Top, Width, Height) = (geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
        // Without a window manager nothing gives the new window the keyboard; a player's click would.
        XdoTool.Run("windowfocus", "--sync", _id);
    }

    public int Left { get; }
    public int Top { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Starts the executable with the options (a scene, usually) and waits for its window.</summary>
    public static AppWindow Start(params string[] args) => new(args);

    /// <summary>Starts the executable with environment variables set for it alone (a staged moment, usually).</summary>
    public static AppWindow Start(IReadOnlyDictionary<string, string> environment, params string[] args)
        => new(args, info =>
        {
            foreach (var (name, value) in environment)
                info.Environment[name] = value;
        });

    public ScreenImage Grab() => X11Screen.Grab(Left, Top, Width, Height);

    /// <summary>Moves the pointer to a point of the window, in pixels from its top-left corner.</summary>
    public void MoveTo(double x, double y)
        => XdoTool.Run("mousemove", "--sync", "--window", _id,
            Math.Round(x).ToString(CultureInfo.InvariantCulture), Math.Round(y).ToString(CultureInfo.InvariantCulture));

    /// <summary>Presses the window's close button, as a window manager would pass it on.</summary>
    public void PressCloseButton() => X11CloseButton.Press(_id);

    /// <summary>Whether the game ends within the time given, and with what exit code.</summary>
    public int? ExitCodeWithin(TimeSpan limit) => _process.WaitForExit(limit) ? _process.ExitCode : null;

    /// <summary>Sends one xdotool command line to the window's display: presses, releases, pauses.</summary>
    public void Send(params string[] commands) => XdoTool.Run(commands);

    /// <summary>Grabs the window until the picture shows what is awaited, and returns that picture.</summary>
    public ScreenImage WaitFor(string what, Func<ScreenImage, bool> shows, TimeSpan? limit = null)
    {
        ScreenImage? seen = null;
        try
        {
            Until(what, limit ?? WaitLimit, () => shows(seen = Grab()));
        }
        catch (TimeoutException e) when (seen is not null)
        {
            throw new TimeoutException(e.Message + "\nThe last picture seen: " + seen.SavePpm(), e);
        }
        return seen!;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }

    private void Until(string what, TimeSpan limit, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (_process.HasExited)
                throw new InvalidOperationException($"the game exited ({_process.ExitCode}) before {what}:\n{Log()}");
            if (clock.Elapsed > limit)
                throw new TimeoutException($"waited {limit.TotalSeconds:F0} s, but not seen: {what}\n{Log()}");
            Thread.Sleep(PollInterval);
        }
    }

    private string Log()
    {
        lock (_log)
            return _log.ToString();
    }
}
