namespace Keldra.Engine.Core;

/// <summary>The size of the game's picture in pixels, set by the host (tests may set it too).</summary>
public static class Screen
{
    public const int DefaultWidth = 1920;
    public const int DefaultHeight = 1080;
    public const float DefaultDpi = 96f;

    private static Rect? _safeArea;

    public static int width { get; private set; } = DefaultWidth;
    public static int height { get; private set; } = DefaultHeight;
    public static float dpi { get; set; } = DefaultDpi;
    public static bool fullScreen { get; set; }

    /// <summary>The part of the screen free of notches; the whole screen unless set.</summary>
    public static Rect safeArea
    {
        get => _safeArea ?? new Rect(0f, 0f, width, height);
        set => _safeArea = value;
    }

    public static void SetResolution(int newWidth, int newHeight)
    {
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
    }

    public static void SetResolution(int newWidth, int newHeight, bool fullscreen)
    {
        SetResolution(newWidth, newHeight);
        fullScreen = fullscreen;
    }

    internal static void Reset()
    {
        width = DefaultWidth;
        height = DefaultHeight;
        dpi = DefaultDpi;
        fullScreen = false;
        _safeArea = null;
    }
}
