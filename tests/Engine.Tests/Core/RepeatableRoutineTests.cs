using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Core;

public class RepeatableRoutineTests
{
    private sealed class Host : Behaviour
    {
    }

    /// <summary>Waits half a second, then counts one run.</summary>
    private sealed class HalfSecond : RepeatableRoutine
    {
        private static readonly WaitForSeconds Wait = new(0.5f);
        private bool waited;

        public int Runs { get; private set; }

        public override object? Current => Wait;

        public HalfSecond Again()
        {
            waited = false;
            return this;
        }

        public override bool MoveNext()
        {
            if (!waited)
            {
                waited = true;
                return true;
            }
            Runs++;
            return false;
        }
    }

    [Fact]
    public void ARoutineStartedAgainAfterItsEndKeepsItsTimingAndMakesNothing()
    {
        using var host = new TestHost();
        var owner = new GameObject("owner").AddComponent<Host>();
        var routine = new HalfSecond();
        owner.StartCoroutine(routine.Again());
        host.Step(30);
        Assert.Equal(1, routine.Runs);
        Assert.False(routine.IsRunning);

        long before = GC.GetAllocatedBytesForCurrentThread();
        owner.StartCoroutine(routine.Again());
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(routine.IsRunning);
        host.Step(29);
        Assert.Equal(1, routine.Runs);
        host.Step(1);
        Assert.Equal(2, routine.Runs);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AStoppedRoutineIsFreeAndStartsOverWhileARunningOneIsNeverHandedOut()
    {
        using var host = new TestHost();
        var owner = new GameObject("owner").AddComponent<Host>();
        var stock = new RoutineStock<HalfSecond>();
        var first = stock.Take();
        owner.StartCoroutine(first.Again());
        var second = stock.Take();
        Assert.NotSame(first, second);

        host.Step(10);
        owner.StopAllCoroutines();
        Assert.False(first.IsRunning);
        Assert.Same(first, stock.Take());
        owner.StartCoroutine(first.Again());
        host.Step(29);
        Assert.Equal(0, first.Runs);
        host.Step(1);
        Assert.Equal(1, first.Runs);
    }

    [Fact]
    public void ARoutineStartedAgainOnAnotherOwnerStopsWithThatOwner()
    {
        using var host = new TestHost();
        var a = new GameObject("a").AddComponent<Host>();
        var b = new GameObject("b").AddComponent<Host>();
        var routine = new HalfSecond();
        a.StartCoroutine(routine.Again());
        host.Step(30);
        b.StartCoroutine(routine.Again());
        a.StopAllCoroutines();
        Assert.True(routine.IsRunning);
        b.StopAllCoroutines();
        Assert.False(routine.IsRunning);
    }
}
