using Keldra.Engine.Rendering;

namespace KeldraSaga.App.Tests;

/// <summary>A theory that needs a display; skipped with the reason where there is none.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        PrivateScreen.Open();
        if (!DisplayCheck.HasDisplay())
            Skip = "No display (DISPLAY and WAYLAND_DISPLAY are unset): install Xvfb or run under xvfb-run -a to include window tests";
    }
}
