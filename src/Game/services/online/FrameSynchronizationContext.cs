using System.Collections.Concurrent;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Online;

/// <summary>Holds the continuations posted from any thread until the frame loop runs them (<see cref="FrameTasks"/>).</summary>
internal sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; what those steps post in turn waits for the next frame.</summary>
    public void RunPosted()
    {
        for (int count = posted.Count; count > 0 && posted.TryDequeue(out var item); count--)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
    }

    public void Clear() => posted.Clear();
}
