using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Vantor.KeldraARPG1.Online;

/// <summary>
/// Serves the game's asynchronous steps on the engine's main thread, once per frame: an await begun inside
/// <see cref="Run"/> resumes in the frame loop, and <see cref="Delay"/> counts the engine's unscaled time, so a
/// headless run or a test sees the same order of steps as a window run.
/// </summary>
public static class FrameTasks
{
    /// <summary>After input sampling and the interface events, before any behaviour updates.</summary>
    public const int ServeOrder = 100;

    private static readonly FrameSynchronizationContext Context = new();
    private static readonly List<(float Due, TaskCompletionSource Done)> Delays = [];
    private static bool hooked;

    /// <summary>Starts an asynchronous step whose awaits resume on the main thread.</summary>
    public static Task Run(Func<Task> start)
    {
        EnsureHooked();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            return start();
        }
        catch (Exception ex)
        {
            return Task.FromException(ex);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Completes at the first frame that begins at least that many unscaled seconds from now.</summary>
    public static Task Delay(float seconds)
    {
        EnsureHooked();
        var done = new TaskCompletionSource();
        Delays.Add((Time.unscaledTime + seconds, done));
        return done.Task;
    }

    private static void EnsureHooked()
    {
        if (hooked)
            return;
        hooked = true;
        EngineLoop.AddHook(EngineStage.BeforeFrame, ServeOrder, Serve);
        EngineLoop.AddHook(EngineStage.Reset, 0, Forget);
    }

    private static void Serve()
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            float now = Time.unscaledTime;
            for (int i = Delays.Count - 1; i >= 0; i--)
            {
                if (Delays[i].Due > now + 1e-4f)
                    continue;
                var done = Delays[i].Done;
                Delays.RemoveAt(i);
                done.TrySetResult();
            }
            Context.RunPosted();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>A fresh engine forgets what the old one was waiting for; those steps never resume.</summary>
    private static void Forget()
    {
        Delays.Clear();
        Context.Clear();
    }
}
