namespace Keldra.Engine.Rendering;

/// <summary>Whether a window can be opened at all: on Linux the window layer crashes without a display server.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "Keldra Saga needs a display to open its window, but neither DISPLAY nor WAYLAND_DISPLAY is set. "
        + "Run it from a desktop session, under a virtual screen (xvfb-run -a ...), or with --headless.";

    public static bool HasDisplay() => HasDisplay(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());

    /// <summary>The rule over the given environment, so it can be checked without touching the process.</summary>
    public static bool HasDisplay(Func<string, string?> getEnv, bool isLinux)
        => !isLinux || !string.IsNullOrWhiteSpace(getEnv("DISPLAY")) || !string.IsNullOrWhiteSpace(getEnv("WAYLAND_DISPLAY"));
}
