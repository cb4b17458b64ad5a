using Keldra.Engine.Rendering;

namespace KeldraSaga.App.Tests;

/// <summary>A test that opens a window: skipped, with the reason, where there is no display (a virtual screen of the test process's own, where Xvfb is installed).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        PrivateScreen.Open();
        if (!DisplayCheck.HasDisplay())
            Skip = "No display (DISPLAY and WAYLAND_DISPLAY are unset): install Xvfb or run under xvfb-run -a to include window tests";
    }
}
