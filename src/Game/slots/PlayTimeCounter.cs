using Vantor.KeldraARPG1.Domain.Status;

namespace Vantor.KeldraARPG1.Common.Slots;

/// <summary>
/// Counts play time from the slot's clocks. Only spans that are positive and shorter than
/// <see cref="MaxCountedPlaySpan"/> count, so a clock put back or forward adds nothing.
/// </summary>
public static class PlayTimeCounter
{
    /// <summary>Spans of this length or longer (a clock put forward) add no play time.</summary>
    public static readonly TimeSpan MaxCountedPlaySpan = TimeSpan.FromDays(10);

    /// <summary>Adds the play time not yet counted to the slot's active act; nothing without one.</summary>
    public static void UpdateActPlayTime(SaveSlotStatus? slot, DateTime now)
    {
        if (slot?.ActiveAct == null)
            return;
        var from = slot.ActTimeCountedTo ?? slot.LoadTime;
        slot.ActiveAct.TotalPlayTimeTicks += CountedSpan(from, now);
        if (now > from)
            slot.ActTimeCountedTo = now;
    }

    /// <summary>The ticks from one time to the other when the span counts, else 0.</summary>
    public static long CountedSpan(DateTime from, DateTime to)
    {
        var span = to - from;
        return span > TimeSpan.Zero && span < MaxCountedPlaySpan ? span.Ticks : 0;
    }
}
