using Keldra.Engine.Rendering;

namespace KeldraSaga.App.Tests;

/// <summary>A theory that needs a display; skipped with the reason where there is none.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!DisplayCheck.HasDisplay())
            Skip = "No display (DISPLAY and WAYLAND_DISPLAY are unset): run under xvfb-run -a to include window tests";
    }
}
