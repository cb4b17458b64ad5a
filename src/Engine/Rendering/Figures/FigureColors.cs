using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering.Figures;

internal static class FigureColors
{
    /// <summary>The colour darkened (below 1) or lightened (above 1), opacity kept.</summary>
    public static Color Shade(Color c, float factor)
        => new(Mathf.Clamp01(c.r * factor), Mathf.Clamp01(c.g * factor), Mathf.Clamp01(c.b * factor), c.a);
}
