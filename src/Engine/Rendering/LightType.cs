namespace Keldra.Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel light along the light's forward axis, everywhere (the sun).</summary>
    Directional,

    /// <summary>Light from the light's position in every direction, fading out at its range.</summary>
    Point,
}
