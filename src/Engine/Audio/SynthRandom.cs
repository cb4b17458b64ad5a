namespace Keldra.Engine.Audio;

/// <summary>A small seeded generator (xorshift) so a generated sound is the same on every run and machine.</summary>
internal struct SynthRandom
{
    private uint _state;

    public SynthRandom(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>FNV-1a of the text: a seed that does not change between processes.</summary>
    public static uint SeedOf(string text)
    {
        uint hash = 2166136261u;
        foreach (char c in text)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        return hash;
    }

    public uint NextUInt()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next01() => (NextUInt() >> 8) * (1f / 16777216f);

    public float Range(float min, float max) => min + (max - min) * Next01();

    public int Range(int min, int maxExclusive) => min + (int)(NextUInt() % (uint)Math.Max(1, maxExclusive - min));

    /// <summary>Uniform in [-1, 1): white noise.</summary>
    public float Noise() => Next01() * 2f - 1f;
}
