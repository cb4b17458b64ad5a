using System.Collections.Concurrent;

namespace Keldra.Engine.Core;

/// <summary>
/// The synchronisation context of the main thread: work posted to it, such as the continuation of an awaited
/// call that completed on a worker thread, waits in a queue and runs on the main thread at one point of the
/// frame, after the routines and delayed calls and before the late step. A failure in it is logged.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private static readonly ConcurrentQueue<PostedWork> Queue = new();

    private readonly int _threadId = Environment.CurrentManagedThreadId;

    private MainThreadContext()
    {
    }

    /// <summary>Work posted and not yet run.</summary>
    public static int PendingCount => Queue.Count;

    /// <summary>Makes the calling thread the main thread, unless it already is; returns the context it had before.</summary>
    public static SynchronizationContext? Install()
    {
        SynchronizationContext? previous = Current;
        if (previous is not MainThreadContext mine || mine._threadId != Environment.CurrentManagedThreadId)
            SetSynchronizationContext(new MainThreadContext());
        return previous;
    }

    public override void Post(SendOrPostCallback d, object? state) => Queue.Enqueue(new PostedWork(d, state, null));

    /// <summary>Runs at once on the main thread; from another thread, waits until the main thread has run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == _threadId)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Queue.Enqueue(new PostedWork(d, state, done));
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next frame.</summary>
    internal static void RunPending()
    {
        for (int count = Queue.Count; count > 0 && Queue.TryDequeue(out PostedWork work); count--)
            work.Run();
    }

    /// <summary>Drops posted work; a thread waiting in <see cref="Send"/> is let go.</summary>
    internal static void Reset()
    {
        while (Queue.TryDequeue(out PostedWork work))
            work.Done?.Set();
    }

    private readonly record struct PostedWork(SendOrPostCallback Callback, object? State, ManualResetEventSlim? Done)
    {
        public void Run()
        {
            try
            {
                Callback(State);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
            finally
            {
                Done?.Set();
            }
        }
    }
}
