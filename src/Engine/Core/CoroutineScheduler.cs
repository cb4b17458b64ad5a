/*
 * Runs iterators as routines spread over frames. Start registers a handle and advances it at once;
 * Advance runs the iterator to its next yield, and BeginWait turns the yielded value into a wait
 * kind with a stamp, time or target. The frame, fixed and end-of-frame stages then pick the
 * handles whose wait is over and advance them again. Stop is the way out for routines that end,
 * fail or are cancelled, and keeps the shared Running list in step with each owner's
 * RunningRoutines count.
 */
using System.Collections;

namespace Keldra.Engine.Core;

/// <summary>Advances every running routine at the stage of the frame that its current wait belongs to.</summary>
internal static class CoroutineScheduler
{
    /// <summary>
    /// Absorbs rounding in summed frame times: ten steps of 0.1 add up to just under 1 in a double,
    /// and a one-second wait should still end on the tenth.
    /// </summary>
    private const double TimeTolerance = 1e-6;

    private static readonly SlotList<Coroutine> Running = new();

    /// <summary>
    /// Number of fixed stages begun. A wait records the current value and ends in a stage with a
    /// higher one; _endOfFrameStamp works the same way.
    /// </summary>
    private static int _fixedStamp;
    private static int _endOfFrameStamp;

    public static int Count => Running.Count;

    /// <summary>
    /// The first step runs before this returns, so the handle may already be finished. For an
    /// inactive or destroyed owner the iterator is not advanced at all and a finished handle comes
    /// back.
    /// </summary>
    public static Coroutine Start(Behaviour owner, IEnumerator routine, string? methodName)
    {
        var coroutine = Handle(owner, routine, methodName);
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Routine not started: '{owner.name}' is inactive or destroyed");
            coroutine.IsFinished = true;
            return coroutine;
        }
        // Registered before the first step, so that a stop call made inside that step finds the
        // routine.
        Running.Add(coroutine);
        owner.RunningRoutines++;
        Advance(coroutine);
        return coroutine;
    }

    /// <summary>A fresh handle, or the finished one of a repeatable routine's last run on the same owner.</summary>
    private static Coroutine Handle(Behaviour owner, IEnumerator routine, string? methodName)
    {
        if (routine is not RepeatableRoutine repeatable)
            return new Coroutine(owner, routine, methodName);
        // Reuse resets the same object, so a reference kept from the last run now stands for the
        // new one. A handle still running is left alone and a new one takes its place.
        if (repeatable.Handle is { IsFinished: true } last && ReferenceEquals(last.Owner, owner) && last.MethodName == methodName)
            last.Restart();
        else
            repeatable.Handle = new Coroutine(owner, routine, methodName);
        return repeatable.Handle;
    }

    private static void Advance(Coroutine coroutine)
    {
        bool more;
        try
        {
            more = coroutine.Routine.MoveNext();
        }
        catch (Exception e)
        {
            Debug.LogException(e, coroutine.Owner);
            // A routine that throws counts as ended, so whatever waits on it goes on rather than
            // hanging.
            more = false;
        }
        // The routine may have been stopped from within its own step, for instance by deactivating
        // its object; starting a wait now would put state on a dead handle.
        if (coroutine.IsFinished)
            return;
        if (!more)
        {
            // Must come before ResumeWaiter, so that the waiter finds this routine finished and
            // already off the list.
            Stop(coroutine);
            ResumeWaiter(coroutine);
            return;
        }
        BeginWait(coroutine, coroutine.Routine.Current);
    }

    /// <summary>A routine waiting on one that just ran to its end goes on in the same step, as it would inline.</summary>
    private static void ResumeWaiter(Coroutine finished)
    {
        Coroutine? waiter = finished.Waiter;
        // Cleared first so the waiter is resumed once. The check below skips a waiter that was
        // stopped or has since moved on to another wait.
        finished.Waiter = null;
        if (waiter is { IsFinished: false, Kind: WaitKind.Routine } && ReferenceEquals(waiter.WaitTarget, finished))
            Advance(waiter);
    }

    private static void BeginWait(Coroutine coroutine, object? wait)
    {
        // Outside a frame (a test between steps) the next frame counts as "the next frame".
        coroutine.WaitStamp = Time.InFrame ? Time.frameCount : Time.frameCount - 1;
        // Drops the previous target, so a later Stop can't act on a child from an earlier wait.
        coroutine.WaitTarget = null;
        switch (wait)
        {
            case null:
                coroutine.Kind = WaitKind.NextFrame;
                break;
            case WaitForSeconds seconds:
                coroutine.Kind = WaitKind.ScaledSeconds;
                coroutine.ResumeAt = Time.CurrentTimeAsDouble + seconds.seconds;
                break;
            case WaitForSecondsRealtime realtime:
                coroutine.Kind = WaitKind.RealtimeSeconds;
                coroutine.ResumeAt = Time.UnscaledTimeAsDouble + realtime.waitTime;
                break;
            case WaitForFixedUpdate:
                coroutine.Kind = WaitKind.FixedUpdate;
                // Replaces the frame number, because the fixed stage compares against its own
                // counter.
                coroutine.WaitStamp = _fixedStamp;
                break;
            case WaitForEndOfFrame:
                coroutine.Kind = WaitKind.EndOfFrame;
                coroutine.WaitStamp = _endOfFrameStamp;
                break;
            case CustomYieldInstruction custom:
                coroutine.Kind = WaitKind.Custom;
                coroutine.WaitTarget = custom;
                break;
            case Coroutine other:
                coroutine.Kind = WaitKind.Routine;
                coroutine.WaitTarget = other;
                // There is room for one waiter. If a second routine yields the same handle it
                // takes this place, and the first goes on through the IsReady check in a later
                // frame stage.
                other.Waiter = coroutine;
                break;
            case AsyncOperation operation:
                coroutine.Kind = WaitKind.Operation;
                coroutine.WaitTarget = operation;
                break;
            case IEnumerator nested:
                coroutine.Kind = WaitKind.Routine;
                // The child's first step runs inside Start, before Waiter is set. A child that
                // ends right there resumes nobody, and the parent goes on in a later frame's stage
                // instead.
                Coroutine child = Start(coroutine.Owner, nested, null);
                // Parent marks the child as owned, so stopping the parent stops it too. A yielded
                // Coroutine handle gets no Parent and outlives its waiter.
                child.Parent = coroutine;
                child.Waiter = coroutine;
                coroutine.WaitTarget = child;
                break;
            // Any other yielded value, such as a number, waits one frame like null.
            default:
                coroutine.Kind = WaitKind.NextFrame;
                break;
        }
    }

    /// <summary>The stage after Update: every wait except fixed-step and end-of-frame ones.</summary>
    public static void RunFrameStage()
    {
        ReadOnlySpan<Coroutine> snapshot = Running.Snapshot();
        foreach (Coroutine coroutine in snapshot)
        {
            // A routine advanced earlier in this pass may have stopped this one, hence the check
            // on each turn.
            if (coroutine.IsFinished || coroutine.Kind is WaitKind.FixedUpdate or WaitKind.EndOfFrame)
                continue;
            // A wait begun in this frame ends in a later one at the earliest.
            if (coroutine.WaitStamp >= Time.frameCount)
                continue;
            if (IsReady(coroutine))
                Advance(coroutine);
        }
    }

    public static void RunFixedStage()
    {
        // Counted up before the pass: a wait begun at stamp 4 runs in stage 5, and if it yields
        // the same wait again it is stamped 5 and held until stage 6.
        _fixedStamp++;
        RunStampedStage(WaitKind.FixedUpdate, _fixedStamp);
    }

    public static void RunEndOfFrameStage()
    {
        _endOfFrameStamp++;
        RunStampedStage(WaitKind.EndOfFrame, _endOfFrameStamp);
    }

    private static void RunStampedStage(WaitKind kind, int stamp)
    {
        ReadOnlySpan<Coroutine> snapshot = Running.Snapshot();
        foreach (Coroutine coroutine in snapshot)
        {
            if (!coroutine.IsFinished && coroutine.Kind == kind && coroutine.WaitStamp < stamp)
                Advance(coroutine);
        }
    }

    private static bool IsReady(Coroutine coroutine)
    {
        switch (coroutine.Kind)
        {
            case WaitKind.ScaledSeconds:
                return Time.TimeAsDouble + TimeTolerance >= coroutine.ResumeAt;
            case WaitKind.RealtimeSeconds:
                return Time.UnscaledTimeAsDouble + TimeTolerance >= coroutine.ResumeAt;
            case WaitKind.Routine:
                // Also covers targets that were stopped, since Stop doesn't resume the waiter
                // itself.
                return coroutine.WaitTarget is not Coroutine { IsFinished: false };
            case WaitKind.Operation:
                return coroutine.WaitTarget is not AsyncOperation { isDone: false };
            case WaitKind.Custom:
                // keepWaiting can be script code. If it throws, the routine is stopped, as it
                // could otherwise fail again every frame.
                try
                {
                    return coroutine.WaitTarget is not CustomYieldInstruction { keepWaiting: true };
                }
                catch (Exception e)
                {
                    Debug.LogException(e, coroutine.Owner);
                    Stop(coroutine);
                    return false;
                }
            default:
                return true;
        }
    }

    public static void Stop(Coroutine? coroutine)
    {
        if (coroutine is null || coroutine.IsFinished)
            return;
        // Set before anything else, so a nested or repeated Stop on this handle returns at once.
        // The iterator stays at its last yield.
        coroutine.IsFinished = true;
        if (coroutine.Slot() >= 0)
        {
            Running.Remove(coroutine);
            coroutine.Owner.RunningRoutines--;
        }
        // A nested routine that this one was waiting in ends with it.
        if (coroutine.WaitTarget is Coroutine child && child.Parent == coroutine)
            Stop(child);
    }

    public static void Stop(Behaviour owner, IEnumerator routine)
    {
        // The owner's count falls with each stop, so the walk ends early once none of its routines
        // are left. Slots can be empty, hence the null check.
        for (int i = 0; i < Running.RawCount && owner.RunningRoutines > 0; i++)
        {
            Coroutine? c = Running.RawAt(i);
            if (c is not null && c.Owner == owner && ReferenceEquals(c.Routine, routine))
                Stop(c);
        }
    }

    public static void Stop(Behaviour owner, string methodName)
    {
        for (int i = 0; i < Running.RawCount && owner.RunningRoutines > 0; i++)
        {
            Coroutine? c = Running.RawAt(i);
            // Only routines started by name match; nested ones carry no name and end through their
            // parent.
            if (c is not null && c.Owner == owner && c.MethodName == methodName)
                Stop(c);
        }
    }

    public static void StopAll(Behaviour owner)
    {
        for (int i = 0; i < Running.RawCount && owner.RunningRoutines > 0; i++)
        {
            Coroutine? c = Running.RawAt(i);
            if (c is not null && ReferenceEquals(c.Owner, owner))
                Stop(c);
        }
    }

    public static void Reset()
    {
        for (int i = 0; i < Running.RawCount; i++)
        {
            // Marks handles held elsewhere as finished, so a later Stop on them does nothing.
            if (Running.RawAt(i) is { } c)
                c.IsFinished = true;
        }
        Running.Clear();
        _fixedStamp = 0;
        _endOfFrameStamp = 0;
    }

    private static int Slot(this Coroutine coroutine) => ((ISlotted)coroutine).Slot;
}
