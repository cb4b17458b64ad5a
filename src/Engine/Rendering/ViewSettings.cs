using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// How one camera's picture is drawn under the current quality settings: lights per surface and whether they
/// leave soft highlights, the glow, edge smoothing, how far things are drawn, whether ground shadows show,
/// and the fog: linear fog ends no farther than the drawing distance, so it hides where drawing stops; and when
/// that fog has the background's colour, nothing beyond its end is drawn, as it could not be told from the background.
/// A camera without perspective (a plan of the place) draws all within its box, without fog.
/// </summary>
internal readonly record struct ViewSettings(
    int LightCount,
    bool Highlights,
    GlowQuality Glow,
    int AntiAliasing,
    float DrawDistance,
    bool Shadows,
    FogMode FogMode,
    bool Fog,
    float FogDensity,
    float FogStart,
    float FogEnd)
{
    public static ViewSettings For(Camera camera)
    {
        var level = QualitySettings.current;
        if (camera.orthographic)
            return new ViewSettings(
                Math.Clamp(QualitySettings.pixelLightCount, 0, MaxLights), level.Highlights, level.Glow, QualitySettings.antiAliasing,
                float.PositiveInfinity, QualitySettings.shadows != ShadowQuality.Disable, RenderSettings.fogMode, false, 0f, 0f, 0f);
        float distance = MathF.Min(camera.farClipPlane, QualitySettings.drawDistance);
        float end = MathF.Min(RenderSettings.fogEndDistance, distance);
        float start = MathF.Min(RenderSettings.fogStartDistance, end);
        // Past the end of linear fog in the background's colour everything looks like the background: not drawn.
        if (RenderSettings.fog && RenderSettings.fogMode == FogMode.Linear && RenderSettings.fogColor == camera.backgroundColor
            && camera.clearFlags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor)
            distance = end;
        return new ViewSettings(
            Math.Clamp(QualitySettings.pixelLightCount, 0, MaxLights),
            level.Highlights,
            level.Glow,
            QualitySettings.antiAliasing,
            distance,
            QualitySettings.shadows != ShadowQuality.Disable,
            RenderSettings.fogMode,
            RenderSettings.fog,
            RenderSettings.fogDensity,
            start,
            end);
    }

    /// <summary>The most lights any surface takes.</summary>
    public const int MaxLights = 8;
}
