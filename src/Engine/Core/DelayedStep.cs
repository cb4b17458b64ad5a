namespace Keldra.Engine.Core;

/// <summary>
/// A repeatable routine that waits a length of game time, then runs one step: the shape of most per-blow and
/// per-shot routines. Its wait is made anew only when the length changes, so setting it up again makes nothing.
/// </summary>
public abstract class DelayedStep : RepeatableRoutine
{
    private WaitForSeconds? wait;
    private int step;

    public override object? Current => wait;

    /// <summary>Sets the next run up: <paramref name="seconds"/> of game time before the step.</summary>
    protected void Begin(float seconds)
    {
        if (wait == null || wait.seconds != seconds)
            wait = new WaitForSeconds(seconds);
        step = 0;
    }

    /// <summary>Sets the next run up on a wait every routine of its kind shares.</summary>
    protected void Begin(WaitForSeconds shared)
    {
        wait = shared;
        step = 0;
    }

    public override bool MoveNext()
    {
        step++;
        if (step == 1)
        {
            BeforeWait();
            return true;
        }
        if (step == 2)
        {
            try
            {
                Run();
            }
            finally
            {
                Forget();
            }
        }
        return false;
    }

    /// <summary>What runs as the routine starts, before the wait.</summary>
    protected virtual void BeforeWait()
    {
    }

    /// <summary>The step after the wait.</summary>
    protected abstract void Run();

    /// <summary>Lets go of the objects this run was given.</summary>
    protected virtual void Forget()
    {
    }
}
