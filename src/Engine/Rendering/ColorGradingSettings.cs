using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>The colour look of a post-processing profile, applied to the finished picture.</summary>
[Serializable]
public sealed class ColorGradingSettings
{
    public bool enabled;

    /// <summary>Brightness change in stops (0 as drawn, 1 twice as bright).</summary>
    public float postExposure;

    /// <summary>1 as drawn, 0 grey, above 1 more vivid.</summary>
    public float saturation = 1f;

    /// <summary>1 as drawn, above 1 darker darks and brighter lights.</summary>
    public float contrast = 1f;

    /// <summary>Multiplies the picture.</summary>
    public Color colorFilter = Color.white;
}
