using System.Numerics;

namespace Keldra.Engine.Core;

/// <summary>
/// The engine's own random numbers (xorshift128), one sequence for the whole game, repeatable from a seed
/// (<see cref="InitState"/>; the executable's --seed). For the main thread; the game's rolls use its own generator.
/// </summary>
public static class Random
{
    private static uint _x, _y, _z, _w;

    static Random() => InitState(Environment.TickCount ^ Environment.ProcessId);

    /// <summary>Restarts the sequence: the same seed gives the same numbers.</summary>
    public static void InitState(int seed)
    {
        // Spread the seed over the four words (a Knuth-style multiplicative step), so that near seeds differ at once.
        _x = (uint)seed;
        _y = _x * 1812433253u + 1u;
        _z = _y * 1812433253u + 1u;
        _w = _z * 1812433253u + 1u;
        if ((_x | _y | _z | _w) == 0)
            _w = 1;
    }

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float value => (NextUInt() >> 8) * (1f / 16777215f);

    /// <summary>A number from <paramref name="minInclusive"/> to <paramref name="maxInclusive"/>, both included.</summary>
    public static float Range(float minInclusive, float maxInclusive) => minInclusive + (maxInclusive - minInclusive) * value;

    /// <summary>
    /// A whole number from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>;
    /// the minimum when both are equal; with the bounds the wrong way round, from above the second up to the first.
    /// </summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (minInclusive == maxExclusive)
            return minInclusive;
        if (maxExclusive < minInclusive)
            return maxExclusive + 1 + Below((uint)((long)minInclusive - maxExclusive));
        return minInclusive + Below((uint)((long)maxExclusive - minInclusive));
    }

    /// <summary>A point of the unit ball, evenly spread over its volume.</summary>
    public static Vector3 insideUnitSphere => onUnitSphere * MathF.Cbrt(value);

    /// <summary>A point of the unit sphere's surface, evenly spread.</summary>
    public static Vector3 onUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            float angle = Range(0f, MathF.Tau);
            float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
        }
    }

    /// <summary>A point of the unit disc, evenly spread over its area.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            float angle = Range(0f, MathF.Tau);
            float radius = MathF.Sqrt(value);
            return new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        }
    }

    private static int Below(uint count) => (int)(((ulong)NextUInt() * count) >> 32);

    private static uint NextUInt()
    {
        uint t = _x ^ (_x << 11);
        _x = _y;
        _y = _z;
        _z = _w;
        _w = _w ^ (_w >> 19) ^ t ^ (t >> 8);
        return _w;
    }
}
