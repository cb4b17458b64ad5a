namespace Keldra.Engine.Rendering;

/// <summary>
/// A particle system's own random numbers, held in the system itself rather than in an object of their own, so
/// that a fresh copy of an effect makes nothing to draw from: the same seed gives the same particles.
/// </summary>
internal struct ParticleRandom
{
    private ulong _state;

    public ParticleRandom(int seed) => _state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    public readonly bool IsSeeded => _state != 0;

    /// <summary>A number in [0, 1).</summary>
    public double NextDouble() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    /// <summary>A whole number in [min, maxExclusive).</summary>
    public int Next(int min, int maxExclusive) => maxExclusive <= min ? min : min + (int)(NextBits() % (ulong)((long)maxExclusive - min));

    private ulong NextBits()
    {
        // splitmix64: every step of the state gives a well mixed output.
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
