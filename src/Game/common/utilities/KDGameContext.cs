namespace Vantor.KeldraARPG1.Common;

/// <summary>The one random generator of the game's rules, with its chance helpers.</summary>
public static class KDGameContext
{
    private static readonly AsyncLocal<Random?> FlowGenerator = new();
    private static Random shared = new();

    /// <summary>The generator of the calling flow when one was installed for it, else the shared one.</summary>
    public static Random Rnd
    {
        get => FlowGenerator.Value ?? shared;
        private set => shared = value;
    }

    /// <summary>Restarts the generator from a fixed seed, so a run (or a test) repeats its rolls.</summary>
    public static void Seed(int seed) => Rnd = new Random(seed);

    /// <summary>
    /// Makes the rolls of the calling flow alone (its thread and the tasks it starts) come from
    /// <paramref name="generator"/> until the result is disposed, so a scripted run cannot take another's draws.
    /// </summary>
    public static IDisposable UseGeneratorInThisFlow(Random generator)
    {
        var previous = FlowGenerator.Value;
        FlowGenerator.Value = generator;
        return new FlowRestore(previous);
    }

    private sealed class FlowRestore(Random? previous) : IDisposable
    {
        public void Dispose() => FlowGenerator.Value = previous;
    }

    /// <summary>True when a uniform integer from 0 to 100 is at most <paramref name="pct"/>: 0 still wins once in 101.</summary>
    public static bool RndPct(int pct) => Rnd.Next(101) <= pct;

    public static bool RndBool() => Rnd.Next(2) == 1;
}
