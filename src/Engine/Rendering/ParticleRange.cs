namespace Keldra.Engine.Rendering;

/// <summary>A value picked at random between <see cref="min"/> and <see cref="max"/> for each particle; a plain number is both.</summary>
public struct ParticleRange
{
    public float min;
    public float max;

    public ParticleRange(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    public static implicit operator ParticleRange(float value) => new(value, value);

    internal readonly float Pick(ref ParticleRandom random) => min == max ? min : min + (float)random.NextDouble() * (max - min);
}
