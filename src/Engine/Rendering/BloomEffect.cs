using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// A glow around the bright parts of what the camera on this object draws: pixels brighter than
/// <see cref="threshold"/> are blurred and added back at <see cref="intensity"/>. Switch it off by disabling the
/// component. Cameras that draw into a texture or clear only depth get no bloom, and the quality level decides how
/// finely the glow is worked out (at the low level there is none).
/// </summary>
public sealed class BloomEffect : Behaviour
{
    public float threshold = 0.75f;
    public float intensity = 0.6f;

    /// <summary>Blur spread in pixels of the half-size image.</summary>
    public float blurSize = 1.5f;

    public int blurIterations = 2;

    /// <summary>Carried with the settings when a scene's bloom set-up copies them; the window draws the glow with its own shader.</summary>
    public Material? material;

    internal static BloomEffect? On(Camera camera)
    {
        var bloom = camera.GetComponent<BloomEffect>();
        return bloom is { isActiveAndEnabled: true } && !camera.targetTexture
            && camera.clearFlags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor ? bloom : null;
    }
}
