using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// What a screen camera's finished picture goes through, from its bloom effect, its post-processing effect and the
/// quality level: the glow (at a quarter or an eighth of the screen's size), colour grading, vignette and edge
/// smoothing. At the low quality level only the edge smoothing can remain (and it is off there by default).
/// </summary>
internal readonly record struct PostProcessLook(
    bool Bloom,
    float Threshold,
    float Intensity,
    float BlurSize,
    int BlurIterations,
    int GlowDivisor,
    bool Grading,
    float Exposure,
    float Saturation,
    float Contrast,
    Color Filter,
    bool Vignette,
    Color VignetteColor,
    float VignetteIntensity,
    float VignetteSmoothness,
    bool SmoothEdges)
{
    public bool any => Bloom || Grading || Vignette || SmoothEdges;

    public static PostProcessLook For(Camera camera, GlowQuality glow, int antiAliasing)
    {
        if (camera.targetTexture || camera.clearFlags is not (CameraClearFlags.Skybox or CameraClearFlags.SolidColor))
            return default;
        var effect = camera.GetComponent<PostProcessEffect>();
        var profile = effect is { isActiveAndEnabled: true } && glow != GlowQuality.Off ? effect.profile : null;
        if (effect is { quality: PostProcessQuality.BestPerformance } && glow == GlowQuality.Full)
            glow = GlowQuality.Reduced;

        bool bloom = false;
        float threshold = 0f, intensity = 0f, blurSize = 0f;
        int iterations = 0;
        if (glow != GlowQuality.Off && BloomEffect.On(camera) is { } effectBloom)
            (bloom, threshold, intensity, blurSize, iterations) = (true, effectBloom.threshold, effectBloom.intensity, effectBloom.blurSize, effectBloom.blurIterations);
        else if (profile is { bloom.enabled: true })
            (bloom, threshold, intensity, blurSize, iterations) = (true, profile.bloom.threshold, profile.bloom.intensity, 1.5f, 2);
        if (glow == GlowQuality.Reduced)
            iterations = 1;

        var grading = profile?.colorGrading;
        var vignette = profile?.vignette;
        return new PostProcessLook(
            bloom && intensity > 0f,
            threshold,
            intensity,
            blurSize,
            Math.Max(iterations, 1),
            glow == GlowQuality.Full ? 4 : 8,
            grading is { enabled: true },
            grading?.postExposure ?? 0f,
            grading?.saturation ?? 1f,
            grading?.contrast ?? 1f,
            grading?.colorFilter ?? Color.white,
            vignette is { enabled: true } && vignette.intensity > 0f,
            vignette?.color ?? Color.black,
            vignette?.intensity ?? 0f,
            vignette?.smoothness ?? 0f,
            antiAliasing >= 2);
    }
}
