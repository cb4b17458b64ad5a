namespace Keldra.Engine.Rendering;

/// <summary>When a <see cref="GlowOutline"/> shows.</summary>
public enum GlowMode
{
    /// <summary>Whenever the outline and its light are on.</summary>
    AlwaysOn = 0,
}
