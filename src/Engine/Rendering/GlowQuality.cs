namespace Keldra.Engine.Rendering;

/// <summary>How much of the bloom and post-processing glow a quality level draws.</summary>
internal enum GlowQuality
{
    /// <summary>No glow at all.</summary>
    Off,

    /// <summary>The glow worked out at an eighth of the screen's size with one blur pass.</summary>
    Reduced,

    /// <summary>The glow at a quarter of the screen's size with the effect's own number of blur passes.</summary>
    Full,
}
