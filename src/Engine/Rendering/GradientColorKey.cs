using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

public struct GradientColorKey
{
    public Color color;

    /// <summary>Where the key sits, 0 to 1.</summary>
    public float time;

    public GradientColorKey(Color color, float time)
    {
        this.color = color;
        this.time = time;
    }
}
