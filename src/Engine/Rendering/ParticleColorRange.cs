using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>A colour picked at random between two for each particle; a plain colour is both.</summary>
public struct ParticleColorRange
{
    public Color min;
    public Color max;

    public ParticleColorRange(Color min, Color max)
    {
        this.min = min;
        this.max = max;
    }

    public static implicit operator ParticleColorRange(Color color) => new(color, color);

    internal readonly Color Pick(ref ParticleRandom random) => min == max ? min : Color.Lerp(min, max, (float)random.NextDouble());
}
