using Keldra.Engine.Rendering;

namespace KeldraSaga.App.Tests;

/// <summary>A test that opens a window: skipped, with the reason, where there is no display (CI runs it under xvfb-run).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DisplayCheck.HasDisplay())
            Skip = "No display (DISPLAY and WAYLAND_DISPLAY are unset): run under xvfb-run -a to include window tests";
    }
}
