namespace KeldraSaga.App.Tests.RealInput;

/// <summary>
/// A test that drives the game's window with real X input events: it needs an X display (the test process's own
/// virtual screen where Xvfb is installed) and the xdotool program (.ci/run installs it), and is skipped, with the
/// reason, without either.
/// </summary>
public sealed class RealInputFactAttribute : FactAttribute
{
    public RealInputFactAttribute()
    {
        PrivateScreen.Open();
        if (!OperatingSystem.IsLinux())
            Skip = "Real input events are sent through the X server, which only the Linux runs have";
        else if (string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No X display (DISPLAY is unset): install Xvfb or run under xvfb-run -a to include the real-input window tests";
        else if (!XdoTool.IsInstalled)
            Skip = "xdotool is not installed (apt-get install xdotool): it sends the real input events";
    }
}
