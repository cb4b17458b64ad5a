using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Core;

public class MainThreadContextTests
{
    private sealed class StageLog : Behaviour
    {
        private int updates;

        public List<string> Log { get; } = [];

        public int Updates => Volatile.Read(ref updates);

        protected override void Update()
        {
            Log.Add("Update");
            Interlocked.Increment(ref updates);
        }

        protected override void LateUpdate() => Log.Add("LateUpdate");
    }

    /// <summary>
    /// Stands for a store connecting: the awaited work completes on a worker thread once a later frame has begun,
    /// so it is never already done when it is awaited, however slowly the test's threads are scheduled.
    /// </summary>
    private static Task CompletedOnAWorker(StageLog stages)
    {
        int seen = stages.Updates;
        var done = new TaskCompletionSource();
        new Thread(() =>
        {
            while (stages.Updates <= seen)
                Thread.Sleep(1);
            done.SetResult();
        }).Start();
        return done.Task;
    }

    /// <summary>Runs frames until the condition holds; the workers need real time, however fast the frames are.</summary>
    private static bool StepUntil(TestHost host, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10))
                return false;
            host.Step();
            Thread.Sleep(1);
        }
        return true;
    }

    private static void OnAWorker(Action work)
    {
        var worker = new Thread(() => work());
        worker.Start();
        worker.Join();
    }

    private static async Task ConnectAndRecord(StageLog stages, List<int> threads)
    {
        int seen = stages.Updates;
        await Task.Run(() =>
        {
            while (stages.Updates <= seen)
                Thread.Sleep(1);
        });
        threads.Add(Environment.CurrentManagedThreadId);
        stages.Log.Add("after await");
        await CompletedOnAWorker(stages);
        threads.Add(Environment.CurrentManagedThreadId);
        stages.Log.Add("after second await");
    }

    [Fact]
    public void AnAwaitFinishedOnAWorkerResumesOnTheMainThreadBetweenUpdateAndLateUpdate()
    {
        using var host = new TestHost();
        StageLog stages = new GameObject("stages").AddComponent<StageLog>();
        host.Step();
        int main = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        Assert.IsType<MainThreadContext>(SynchronizationContext.Current);

        Task connecting = ConnectAndRecord(stages, threads);
        Assert.True(StepUntil(host, () => connecting.IsCompleted));

        Assert.Equal([main, main], threads);
        List<string> log = stages.Log;
        int first = log.IndexOf("after await");
        int second = log.IndexOf("after second await");
        Assert.Equal("Update", log[first - 1]);
        Assert.Equal("LateUpdate", log[first + 1]);
        Assert.Equal("Update", log[second - 1]);
        Assert.Equal("LateUpdate", log[second + 1]);
    }

    [Fact]
    public void WorkPostedBetweenFramesWaitsForTheNextFrameAndAFailureIsLogged()
    {
        using var host = new TestHost();
        var lines = new List<string>();
        Debug.Sink = (_, text) => lines.Add(text);
        var ran = new List<string>();
        SynchronizationContext context = SynchronizationContext.Current!;
        OnAWorker(() =>
        {
            context.Post(_ => throw new InvalidOperationException("handler broke"), null);
            context.Post(_ => ran.Add("second"), null);
        });
        Assert.Empty(ran);
        Assert.Equal(2, MainThreadContext.PendingCount);

        host.Step();

        Assert.Equal(["second"], ran);
        Assert.Single(lines, l => l.Contains("handler broke", StringComparison.Ordinal));
        Assert.Equal(0, MainThreadContext.PendingCount);
    }

    [Fact]
    public void SendFromAWorkerWaitsUntilTheMainThreadHasRunIt()
    {
        using var host = new TestHost();
        int main = Environment.CurrentManagedThreadId;
        SynchronizationContext context = SynchronizationContext.Current!;
        int ranOn = -1;
        var sending = new Thread(() => context.Send(_ => ranOn = Environment.CurrentManagedThreadId, null));
        sending.Start();
        Assert.False(sending.Join(50));

        Assert.True(StepUntil(host, () => !sending.IsAlive));
        Assert.Equal(main, ranOn);
    }

    [Fact]
    public void DisposingTheTestHostGivesTheThreadItsOwnContextBack()
    {
        SynchronizationContext? before = SynchronizationContext.Current;
        using (new TestHost())
            Assert.IsType<MainThreadContext>(SynchronizationContext.Current);
        Assert.Same(before, SynchronizationContext.Current);
    }
}
