using System.Diagnostics;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Common.Progression;

/// <summary>
/// Times an act-5 run on the monotonic clock, so that a change of the computer's clock during the run moves
/// neither its end nor its time bonus. The start kept in the saved statistics stays the wall-clock time; the end
/// is that start plus the monotonic time since. A run begun before the game was started again has no
/// monotonic start, and falls back on the wall clock, never below no time at all.
/// </summary>
public static class Act5Clock
{
    private static long startTimestamp;
    private static long startTicks = long.MinValue;

    private static readonly Func<long> MonotonicClock = Stopwatch.GetTimestamp;
    private static readonly Func<long> WallClock = () => DateTime.Now.Ticks;

    /// <summary>Where the monotonic clock comes from; tests stand a clock of their own in.</summary>
    public static Func<long> Timestamp { get; set; } = MonotonicClock;

    public static Func<long> WallTicks { get; set; } = WallClock;

    /// <summary>Fresh statistics for a run that starts now.</summary>
    public static Act5Stats Begin(int heroLevel)
    {
        var stats = new Act5Stats { TimeStartTicks = WallTicks(), HeroLevel = heroLevel };
        startTimestamp = Timestamp();
        startTicks = stats.TimeStartTicks;
        return stats;
    }

    /// <summary>Drops the monotonic start and puts the computer's clocks back, as in a game started again.</summary>
    public static void Forget()
    {
        startTimestamp = 0;
        startTicks = long.MinValue;
        Timestamp = MonotonicClock;
        WallTicks = WallClock;
    }

    /// <summary>Sets the run's end to now.</summary>
    public static void End(Act5Stats stats)
    {
        long elapsed = stats.TimeStartTicks == startTicks
            ? (long)((Timestamp() - startTimestamp) * (double)TimeSpan.TicksPerSecond / Stopwatch.Frequency)
            : WallTicks() - stats.TimeStartTicks;
        stats.TimeEndTicks = stats.TimeStartTicks + Math.Max(0L, elapsed);
    }
}
