using Keldra.Engine.Platform;

namespace Keldra.Engine.UI;

/// <summary>
/// What the on-screen controls' disabling conditions are weighed against. The desktop build has no touch screen,
/// leaves the cursor free and is no phone; a host or a test may say otherwise.
/// </summary>
public static class TouchDevice
{
    static TouchDevice() => EngineLoop.AddHook(EngineStage.Reset, 0, Reset);

    public static bool touchScreenActive { get; set; }

    public static bool cursorLocked { get; set; }

    public static bool isMobile { get; set; }

    private static void Reset()
    {
        touchScreenActive = false;
        cursorLocked = false;
        isMobile = false;
    }
}
