using System.Collections;

namespace Keldra.Engine.Core;

/// <summary>A running routine: an iterator that the engine advances after each wait it yields.</summary>
public sealed class Coroutine : YieldInstruction, ISlotted
{
    internal Coroutine(Behaviour owner, IEnumerator routine, string? methodName)
    {
        Owner = owner;
        Routine = routine;
        MethodName = methodName;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator Routine { get; }
    internal string? MethodName { get; }

    internal WaitKind Kind { get; set; }
    internal double ResumeAt { get; set; }
    internal int WaitStamp { get; set; }
    internal object? WaitTarget { get; set; }
    internal Coroutine? Parent { get; set; }

    /// <summary>The routine that yielded this one and goes on when it ends.</summary>
    internal Coroutine? Waiter { get; set; }

    /// <summary>Ended by itself, by an error or by a stop; a finished routine never runs again.</summary>
    internal bool IsFinished { get; set; }

    int ISlotted.Slot { get; set; } = -1;

    /// <summary>Makes a finished handle of a repeatable routine ready for its next run.</summary>
    internal void Restart()
    {
        Kind = default;
        ResumeAt = 0;
        WaitStamp = 0;
        WaitTarget = null;
        Parent = null;
        Waiter = null;
        IsFinished = false;
    }
}
