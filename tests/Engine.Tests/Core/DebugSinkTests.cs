using Keldra.Engine.Core;

namespace Keldra.Engine.Tests.Core;

public sealed class DebugSinkTests : IDisposable
{
    public void Dispose() => Debug.ResetSink();

    [Fact]
    public void A_flow_sink_takes_its_own_flows_lines_and_leaves_an_unrelated_threads_lines_to_the_shared_sink()
    {
        var shared = new List<string>();
        var own = new List<string>();
        Debug.Sink = (_, text) => { lock (shared) shared.Add(text); };

        using (Debug.SinkInThisFlow((_, text) => own.Add(text)))
        {
            Debug.Log("mine");
            using (ExecutionContext.SuppressFlow())
            {
                var other = new Thread(() => Debug.LogError("left over from elsewhere"));
                other.Start();
                other.Join();
            }
        }
        Debug.Log("after");

        Assert.Equal(["mine"], own);
        Assert.Equal(["left over from elsewhere", "after"], shared);
    }
}
