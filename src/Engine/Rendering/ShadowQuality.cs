namespace Keldra.Engine.Rendering;

/// <summary>Which shadows are drawn. The engine's shadows are the soft ground shadows under characters: off, or drawn.</summary>
public enum ShadowQuality
{
    Disable = 0,
    HardOnly = 1,
    All = 2,
}
