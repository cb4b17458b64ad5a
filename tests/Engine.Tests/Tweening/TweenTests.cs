using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Tweening;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Tests.Tweening;

public class TweenTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void MovesAlongItsCurveAndLandsExactlyOnTheTarget()
    {
        using var host = new TestHost();
        var t = new GameObject("mover").transform;
        bool completed = false;
        Tweens.MoveLocal(t, new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.InQuad).OnComplete(() => completed = true);

        host.Step(30);
        Assert.Equal(2.5f, t.localPosition.X, 2);
        Assert.False(completed);
        host.Step(30);
        Assert.Equal(10f, t.localPosition.X);
        Assert.True(completed);
    }

    [Fact]
    public void StartValueIsReadWhenTheDelayIsOver()
    {
        using var host = new TestHost();
        var t = new GameObject("scaled").transform;
        Tweens.Scale(t, 3f, 1f).SetDelay(0.5f);
        host.Step(15);
        t.localScale = new Vector3(2f);
        host.Step(15);
        Assert.Equal(2f, t.localScale.X, 3);
        host.Step(30);
        Assert.Equal(2.5f, t.localScale.X, 2);
    }

    [Fact]
    public void ScaledTweensWaitWhilePausedAndUnscaledOnesRun()
    {
        using var host = new TestHost();
        float scaled = 0f, unscaled = 0f;
        Tweens.Value(null, 0f, 1f, 1f, v => scaled = v);
        Tweens.Value(null, 0f, 1f, 1f, v => unscaled = v).SetIgnoreTimeScale();
        Time.timeScale = 0f;
        host.Step(30);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 2);
    }

    [Fact]
    public void FastForwardedTimeFinishesSooner()
    {
        using var host = new TestHost();
        bool done = false;
        Tweens.Value(null, 0f, 1f, 1.5f, _ => { }).OnComplete(() => done = true);
        Time.timeScale = 15f;
        host.Step(6);
        Assert.True(done);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2, 1.5f, 0.5f, 1f)]
    [InlineData(LoopType.Yoyo, 2, 1.5f, 0.5f, 0f)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 0.75f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 2.25f, 0.25f, 1f)]
    public void LoopsRestartOrComeBack(LoopType type, int loops, float at, float expectedThen, float expectedAtEnd)
    {
        using var host = new TestHost();
        float value = -1f;
        Tweens.Value(null, 0f, 1f, 1f, v => value = v).SetLoops(loops, type);
        host.StepSeconds(at);
        Assert.Equal(expectedThen, value, 2);
        host.StepSeconds(loops + 1f - at);
        Assert.Equal(expectedAtEnd, value);
    }

    [Fact]
    public void EndlessLoopsKeepRunning()
    {
        using var host = new TestHost();
        var t = new GameObject("spinner").transform;
        Tween tween = Tweens.MoveLocal(t, Vector3.One, 0.5f).SetLoops(-1, LoopType.Yoyo);
        host.StepSeconds(10f);
        Assert.True(tween.isActive);
        Assert.True(Tweens.IsTweening(t));
    }

    [Fact]
    public void UpdateCallbacksComeBeforeTheCompletionOnce()
    {
        using var host = new TestHost();
        var calls = new List<string>();
        Tweens.Value(null, 0f, 1f, 0.1f, v => calls.Add($"v{v:0.##}")).OnUpdate(() => calls.Add("u")).OnComplete(() => calls.Add("done"));
        host.Step(10);
        Assert.Equal("done", calls[^1]);
        Assert.Equal("u", calls[^2]);
        Assert.Equal("v1", calls[^3]);
        Assert.Single(calls, c => c == "done");
    }

    [Theory]
    [InlineData(false, 0.5f, false)]
    [InlineData(true, 1f, true)]
    public void KillByTargetStopsWithOrWithoutCompleting(bool complete, float expectedX, bool expectedCompleted)
    {
        using var host = new TestHost();
        var t = new GameObject("target").transform;
        bool completed = false;
        Tween tween = Tweens.MoveLocal(t, Vector3.UnitX, 1f).OnComplete(() => completed = true);
        host.Step(30);

        Assert.Equal(1, Tweens.Kill(t, complete));
        host.Step(30);
        Assert.Equal(expectedX, t.localPosition.X, 2);
        Assert.Equal(expectedCompleted, completed);
        Assert.False(tween.isActive);
        Assert.False(Tweens.IsTweening(t));
    }

    [Fact]
    public void KillingAnObjectStopsTheTweensOfItsComponentsOnly()
    {
        using var host = new TestHost();
        var a = new GameObject("a");
        var b = new GameObject("b");
        Tweens.Scale(a.transform, 2f, 1f);
        Tweens.Scale(b.transform, 2f, 1f);

        Assert.Equal(1, Tweens.Kill(a));
        Assert.False(Tweens.IsTweening(a.transform));
        Assert.True(Tweens.IsTweening(b.transform));
    }

    [Fact]
    public void KillAllCanCompleteEverything()
    {
        using var host = new TestHost();
        int completed = 0;
        Tweens.Value(null, 0f, 1f, 1f, _ => { }).OnComplete(() => completed++);
        Tweens.Value(null, 0f, 1f, 2f, _ => { }).OnComplete(() => completed++).SetDelay(5f);
        Assert.Equal(2, Tweens.KillAll(complete: true));
        Assert.Equal(2, completed);
        Assert.Equal(0, Tweens.KillAll());
    }

    [Fact]
    public void ATweenOnADestroyedObjectEndsQuietly()
    {
        using var host = new TestHost();
        var go = new GameObject("doomed");
        bool completed = false;
        Tweens.Scale(go.transform, 2f, 1f).OnComplete(() => completed = true);
        host.Step(5);
        Object.Destroy(go);
        host.StepSeconds(2f);
        Assert.False(completed);
        Assert.False(Tweens.IsTweening(go.transform));
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheRestGoOn()
    {
        using var host = new TestHost();
        var errors = new List<string>();
        Debug.Sink = (type, message) => { if (type is LogType.Exception or LogType.Error) errors.Add(message); };
        bool otherDone = false;
        Tweens.Value(null, 0f, 1f, 0.1f, _ => throw new InvalidOperationException("broken"));
        Tweens.Value(null, 0f, 1f, 0.1f, _ => { }).OnComplete(() => otherDone = true);
        host.Step(10);
        Assert.True(otherDone);
        Assert.NotEmpty(errors);
    }

    [Fact]
    public void ShakeReturnsTheRotationToWhereItWas()
    {
        using var host = new TestHost();
        var t = new GameObject("shaken").transform;
        t.localRotation = QuaternionEx.Euler(0f, 30f, 0f);
        Quaternion start = t.localRotation;
        Tweens.ShakeRotation(t, 0.5f, new Vector3(10f, 10f, 10f));
        host.Step(10);
        Assert.True(QuaternionEx.Angle(start, t.localRotation) > 0.5f);
        host.StepSeconds(0.5f);
        Assert.True(QuaternionEx.Angle(start, t.localRotation) < 0.01f);
    }

    [Fact]
    public void ZeroDurationCompletesInTheNextFrame()
    {
        using var host = new TestHost();
        float value = 0f;
        Tweens.Value(null, 0f, 5f, 0f, v => value = v);
        host.Step();
        Assert.Equal(5f, value);
        Assert.Equal(Frame, Time.deltaTime, 4);
    }
}
