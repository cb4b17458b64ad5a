using Keldra.Engine.Platform;

namespace Keldra.Engine.Rendering;

/// <summary>
/// The quality levels 0 "Low", 1 "Medium" and 2 "High" (the start level) and the settings the current one gives:
/// setting a level sets <see cref="pixelLightCount"/>, <see cref="shadows"/>, <see cref="drawDistance"/> and, with
/// the expensive changes, <see cref="antiAliasing"/>; each can then be changed on its own. A level outside the
/// range is clamped into it. Anti-aliasing smooths edges in a pass over the finished picture (the window never
/// asks the graphics driver for multisampling, which a software renderer pays for on every pixel).
/// </summary>
public static class QualitySettings
{
    public const int DefaultLevel = 2;

    private static readonly int[] Samples = [0, 2, 4, 8];
    private static int _level;
    private static int _antiAliasing;

    static QualitySettings()
    {
        Reset();
        EngineLoop.AddHook(EngineStage.Reset, 0, Reset);
    }

    public static string[] names => [.. Array.ConvertAll(QualityLevel.All, l => l.Name)];

    /// <summary>Lights that reach a surface: directional lights first, then the point lights nearest the camera.</summary>
    public static int pixelLightCount { get; set; }

    /// <summary>Whether the ground shadows under characters are drawn (any value but Disable draws them).</summary>
    public static ShadowQuality shadows { get; set; }

    /// <summary>Renderers farther than this from the camera (to the nearest point of their box) are not drawn.</summary>
    public static float drawDistance { get; set; }

    /// <summary>Samples of edge smoothing: 0 (off), 2, 4 or 8; other values are rounded down to one of these.</summary>
    public static int antiAliasing
    {
        get => _antiAliasing;
        set => _antiAliasing = Array.FindLast(Samples, s => s <= value);
    }

    internal static QualityLevel current => QualityLevel.All[_level];

    public static int GetQualityLevel() => _level;

    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        _level = Math.Clamp(index, 0, QualityLevel.All.Length - 1);
        var level = current;
        pixelLightCount = level.PixelLightCount;
        shadows = level.Shadows;
        drawDistance = level.DrawDistance;
        if (applyExpensiveChanges)
            antiAliasing = level.AntiAliasing;
    }

    private static void Reset() => SetQualityLevel(DefaultLevel);
}
