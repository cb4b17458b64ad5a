using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Items.Base;

namespace KeldraSaga.Game.Tests.ui_framework;

public sealed class CoroutineBehaviorTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly GameObject holder = new("Holder");
    private readonly RoutineProbe probe;

    public CoroutineBehaviorTests()
    {
        probe = holder.AddComponent<RoutineProbe>();
    }

    public void Dispose() => host.Dispose();

    private int Count(string step) => probe.Steps.Count(s => s == step);

    [Fact]
    public void ReactivationRunsTheStepAfterTheInterruptedWaitAtOnce()
    {
        probe.StartPausableCoroutine(probe.WaitThenStep(5f, "late"));
        host.StepSeconds(2f);
        holder.SetActive(false);
        host.StepSeconds(10f);
        Assert.Equal(["late begun"], probe.Steps);

        holder.SetActive(true);

        Assert.Equal(["late begun", "late at 12.00"], probe.Steps);
        Assert.DoesNotContain(probe.PausableCoroutines, w => w.IsAlive);
    }

    [Fact]
    public void ARoutineThatEndsInItsFirstStepIsNotKept()
    {
        probe.StartPausableCoroutine(probe.EndsAtOnce());
        Assert.Equal(["ended"], probe.Steps);
        Assert.Empty(probe.PausableCoroutines);
    }

    [Fact]
    public void FinishedRoutinesAreNotStartedAgain()
    {
        probe.StartPausableCoroutine(probe.WaitThenStep(0.5f, "short"));
        host.StepSeconds(1f);
        holder.SetActive(false);
        holder.SetActive(true);
        host.Step(3);
        Assert.Equal(1, Count("short begun"));
        Assert.Single(probe.Steps, s => s.StartsWith("short at", StringComparison.Ordinal));
        Assert.Empty(probe.PausableCoroutines);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void AfterStopAllOnlyClearForgetsTheRoutines(bool clear, int framesAfterReactivation)
    {
        probe.StartPausableCoroutine(probe.EveryFrame("tick"));
        host.Step(2);
        probe.StopAllCoroutines();
        if (clear)
            probe.Clear();
        host.Step(2);
        int before = Count("tick");

        holder.SetActive(false);
        holder.SetActive(true);
        host.Step(2);

        Assert.Equal(before + framesAfterReactivation, Count("tick"));
    }

    [Fact]
    public void ARoutineStartedInTheCreationStepRunsOncePerFrame()
    {
        var created = new GameObject("Created").AddComponent<CreationRoutineProbe>();
        int atCreation = created.Ticks;
        host.Step(3);
        Assert.Equal(atCreation + 3, created.Ticks);

        created.gameObject.SetActive(false);
        created.gameObject.SetActive(true);
        host.Step(2);

        Assert.Equal(atCreation + 6, created.Ticks);
    }

    [Fact]
    public void ARoutineAskedForWhileInactiveStartsOnActivation()
    {
        holder.SetActive(false);
        Debug.Sink = (_, _) => { };
        probe.StartPausableCoroutine(probe.EveryFrame("tick"));
        Assert.Equal(0, Count("tick"));

        holder.SetActive(true);
        host.Step(2);

        Assert.Equal(3, Count("tick"));
    }

    [Fact]
    public void APlainRoutineIsNotResumed()
    {
        probe.StartCoroutine(probe.EveryFrame("plain"));
        probe.StartPausableCoroutine(probe.EveryFrame("kept"));
        holder.SetActive(false);
        holder.SetActive(true);
        host.Step(2);
        Assert.Equal(1, Count("plain"));
        Assert.Equal(4, Count("kept"));
    }

    [Fact]
    public void DisablingTheBehaviourAloneAlsoHoldsTheRoutine()
    {
        probe.StartPausableCoroutine(probe.EveryFrame("tick"));
        probe.enabled = false;
        host.Step(3);
        Assert.Equal(1, Count("tick"));
        probe.enabled = true;
        Assert.Equal(2, Count("tick"));
    }

    [Fact]
    public void AKeptWrapperRunsAgainOnItsLastHandleAndIsHeldByADisableLikeAnyOther()
    {
        var rerun = new Rerun(probe);
        var kept = new CoroutineBehavior.Wrapper(rerun);
        var first = probe.StartPausableCoroutine(kept.Again(rerun, 0.5f, "first"));
        host.StepSeconds(1f);
        Assert.True(probe.IsFree(kept));
        Assert.Empty(probe.PausableCoroutines);

        var second = probe.StartPausableCoroutine(kept.Again(rerun, 5f, "second"));
        Assert.Same(first, second);
        Assert.Same(kept, Assert.Single(probe.PausableCoroutines));
        host.StepSeconds(2f);
        holder.SetActive(false);
        host.StepSeconds(10f);
        holder.SetActive(true);

        Assert.Equal(["first begun", "first at 0.50", "second begun", "second at 13.00"], probe.Steps);
        Assert.True(probe.IsFree(kept));
    }

    [Theory]
    [InlineData("running")]
    [InlineData("held by a disable")]
    [InlineData("stopped but kept for the next enable")]
    public void AKeptWrapperWhoseRunHasNotEndedIsNotStartedAgain(string state)
    {
        var rerun = new Rerun(probe);
        var kept = new CoroutineBehavior.Wrapper(rerun);
        probe.StartPausableCoroutine(kept.Again(rerun, 5f, "only"));
        if (state == "held by a disable")
            holder.SetActive(false);
        else if (state == "stopped but kept for the next enable")
            probe.StopAllCoroutines();

        Assert.False(probe.IsFree(kept));
        Assert.Throws<InvalidOperationException>(() => probe.StartPausableCoroutine(kept.Again(rerun, 1f, "again")));
        Assert.Equal(["only begun"], probe.Steps);
    }

    [Fact]
    public void AWrapperCannotBeReset()
    {
        var wrapper = new Vantor.KeldraARPG1.Items.Base.CoroutineBehavior.Wrapper(probe.EndsAtOnce());
        Assert.Throws<NotImplementedException>(wrapper.Reset);
    }
}
