using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Rendering;

/// <summary>Scene-wide lighting: the ambient light every surface gets, and the fog.</summary>
public static class RenderSettings
{
    static RenderSettings() => EngineLoop.AddHook(EngineStage.Reset, 0, Reset);

    public static Color ambientLight { get; set; } = DefaultAmbient;

    public static bool fog { get; set; }
    public static FogMode fogMode { get; set; } = FogMode.ExponentialSquared;
    public static Color fogColor { get; set; } = DefaultFog;
    public static float fogDensity { get; set; } = 0.01f;
    public static float fogStartDistance { get; set; }
    public static float fogEndDistance { get; set; } = 300f;

    private static Color DefaultAmbient => new(0.25f, 0.27f, 0.32f);
    private static Color DefaultFog => new(0.5f, 0.5f, 0.5f);

    public static void Reset()
    {
        ambientLight = DefaultAmbient;
        fog = false;
        fogMode = FogMode.ExponentialSquared;
        fogColor = DefaultFog;
        fogDensity = 0.01f;
        fogStartDistance = 0f;
        fogEndDistance = 300f;
    }
}
