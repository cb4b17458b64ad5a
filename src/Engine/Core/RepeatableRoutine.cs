using System.Collections;

namespace Keldra.Engine.Core;

/// <summary>
/// A routine object that is started again and again (one per blow or shot) instead of a fresh iterator each
/// time: the engine runs it on the handle of its last run once that run has finished, so a start makes
/// nothing. Whoever starts one keeps no handle to it; <see cref="IsRunning"/> says whether it may be set up anew.
/// </summary>
public abstract class RepeatableRoutine : IEnumerator
{
    internal Coroutine? Handle { get; set; }

    /// <summary>Started and neither ended nor stopped.</summary>
    public bool IsRunning => Handle is { IsFinished: false };

    public abstract object? Current { get; }

    public abstract bool MoveNext();

    public virtual void Reset() => throw new NotSupportedException();
}
