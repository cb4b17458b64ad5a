namespace Vantor.KeldraARPG1.Common;

/// <summary>The one random generator of the game's rules, with its chance helpers.</summary>
public static class KDGameContext
{
    public static Random Rnd { get; private set; } = new();

    /// <summary>Restarts the generator from a fixed seed, so a run (or a test) repeats its rolls.</summary>
    public static void Seed(int seed) => Rnd = new Random(seed);

    /// <summary>Makes every later roll come from <paramref name="generator"/>; tests script their draws this way.</summary>
    public static void UseGenerator(Random generator) => Rnd = generator;

    /// <summary>True when a uniform integer from 0 to 100 is at most <paramref name="pct"/>: 0 still wins once in 101.</summary>
    public static bool RndPct(int pct) => Rnd.Next(101) <= pct;

    public static bool RndBool() => Rnd.Next(2) == 1;
}
