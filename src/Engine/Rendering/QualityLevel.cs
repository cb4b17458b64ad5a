namespace Keldra.Engine.Rendering;

/// <summary>
/// What one quality level draws: how many lights reach a surface and whether they leave soft highlights, whether
/// ground shadows are drawn, anti-aliasing samples, the glow, how far away things
/// are still drawn (fog closes in before that distance).
/// </summary>
internal sealed record QualityLevel(
    string Name,
    int PixelLightCount,
    bool Highlights,
    ShadowQuality Shadows,
    int AntiAliasing,
    GlowQuality Glow,
    float DrawDistance)
{
    public static readonly QualityLevel[] All =
    [
        new("Low", PixelLightCount: 4, Highlights: false, ShadowQuality.Disable, AntiAliasing: 0, GlowQuality.Off, DrawDistance: 45f),
        new("Medium", PixelLightCount: 4, Highlights: true, ShadowQuality.HardOnly, AntiAliasing: 0, GlowQuality.Reduced, DrawDistance: 80f),
        new("High", PixelLightCount: 8, Highlights: true, ShadowQuality.All, AntiAliasing: 0, GlowQuality.Full, DrawDistance: 160f),
    ];
}
