namespace Keldra.Engine.Rendering;

/// <summary>How much a post-processing effect may spend.</summary>
public enum PostProcessQuality
{
    /// <summary>The glow always at the reduced size, whatever the quality level.</summary>
    BestPerformance,

    /// <summary>The glow as the quality level allows.</summary>
    BestQuality,
}
