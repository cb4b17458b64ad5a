namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// The builder's own seeded numbers (SplitMix64), the same on every machine and runtime, so a description
/// always scatters its scenery the same way. Maps are content, not game rolls: the game's generator is not used.
/// </summary>
internal sealed class MapRandom(ulong seed)
{
    private ulong _state = seed;

    /// <summary>The generator of a map: its location id and seed mixed.</summary>
    public static MapRandom For(string locationId, int seed) => new(Hash(locationId) ^ ((ulong)(uint)seed * 0x9E3779B97F4A7C15UL));

    /// <summary>A stable 64-bit hash of a text (FNV-1a over its characters).</summary>
    public static ulong Hash(string text)
    {
        ulong h = 14695981039346656037UL;
        foreach (char c in text)
        {
            h ^= c;
            h *= 1099511628211UL;
        }
        return h;
    }

    public ulong NextULong()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A number in [0, 1).</summary>
    public float Value() => (NextULong() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : min + (int)(NextULong() % (ulong)(maxExclusive - min));

    public bool Chance(float probability) => Value() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>A generator of its own for one part of the map, so that changing one part leaves the others' scatter alone.</summary>
    public MapRandom Fork(string part) => new(NextULong() ^ Hash(part));
}
