using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Behaviour
    {
    }

    private static Host NewHost(string name = "host") => new GameObject(name).AddComponent<Host>();

    private static IEnumerator Steps(List<string> log, object? wait, int count = 3)
    {
        for (int i = 0; i < count; i++)
        {
            log.Add($"step{i}");
            yield return wait;
        }
        log.Add("end");
    }

    [Fact]
    public void StartingARoutineRunsItAtOnceToItsFirstWait()
    {
        using var host = new TestHost();
        var log = new List<string>();
        NewHost().StartCoroutine(Steps(log, null));
        Assert.Equal(new[] { "step0" }, log);
        host.Step();
        Assert.Equal(new[] { "step0", "step1" }, log);
    }

    [Fact]
    public void RoutineStartedInUpdateResumesInTheNextFrame()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var starter = new GameObject("s").AddComponent<StartsInUpdate>();
        starter.Log = log;
        host.Step();
        Assert.Equal(new[] { "step0" }, log);
        host.Step();
        Assert.Equal(new[] { "step0", "step1" }, log);
    }

    [Theory]
    [InlineData(1f, 2f, 119, 120)]
    [InlineData(15f, 3f, 11, 12)]
    [InlineData(0.5f, 1f, 119, 120)]
    public void WaitForSecondsCountsScaledTime(float scale, float seconds, int framesStillWaiting, int framesDone)
    {
        using var host = new TestHost();
        var log = new List<string>();
        Time.timeScale = scale;
        NewHost().StartCoroutine(Steps(log, new WaitForSeconds(seconds), 1));
        host.Step(framesStillWaiting);
        Assert.DoesNotContain("end", log);
        host.Step(framesDone - framesStillWaiting);
        Assert.Contains("end", log);
    }

    [Fact]
    public void WaitForSecondsNeverEndsWhilePausedButRealtimeWaitDoes()
    {
        using var host = new TestHost();
        var scaled = new List<string>();
        var real = new List<string>();
        Time.timeScale = 0f;
        Host h = NewHost();
        h.StartCoroutine(Steps(scaled, new WaitForSeconds(0.5f), 1));
        h.StartCoroutine(Steps(real, new WaitForSecondsRealtime(0.5f), 1));
        host.StepSeconds(5f);
        Assert.DoesNotContain("end", scaled);
        Assert.Contains("end", real);
    }

    [Fact]
    public void RealtimeWaitIgnoresFastForward()
    {
        using var host = new TestHost();
        var log = new List<string>();
        Time.timeScale = 15f;
        NewHost().StartCoroutine(Steps(log, new WaitForSecondsRealtime(1f), 1));
        host.StepSeconds(0.9f);
        Assert.DoesNotContain("end", log);
        host.StepSeconds(0.15f);
        Assert.Contains("end", log);
    }

    [Fact]
    public void DeactivationStopsRoutinesForGoodButDisablingDoesNot()
    {
        using var host = new TestHost();
        var log = new List<string>();
        Host h = NewHost();
        h.StartCoroutine(Steps(log, null, 10));
        h.enabled = false;
        host.Step();
        Assert.Equal(2, log.Count);

        h.gameObject.SetActive(false);
        h.gameObject.SetActive(true);
        host.Step(5);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void KeptIteratorRestartedLaterContinuesAfterTheWaitItStoppedIn()
    {
        using var host = new TestHost();
        var log = new List<string>();
        Host h = NewHost();
        IEnumerator routine = TimedSteps(log);
        h.StartCoroutine(routine);
        host.StepSeconds(2f);
        h.gameObject.SetActive(false);
        host.StepSeconds(10f);
        Assert.Equal(new[] { "before" }, log);

        h.gameObject.SetActive(true);
        h.StartCoroutine(routine);
        Assert.Equal(new[] { "before", "after" }, log);
    }

    private static IEnumerator TimedSteps(List<string> log)
    {
        log.Add("before");
        yield return new WaitForSeconds(5f);
        log.Add("after");
        yield return new WaitForSeconds(5f);
        log.Add("last");
    }

    [Fact]
    public void StopByRoutineObjectByIteratorAndByName()
    {
        using var host = new TestHost();
        var a = new List<string>();
        var b = new List<string>();
        var named = new GameObject("n").AddComponent<NamedRoutine>();
        Host h = NewHost();
        Coroutine first = h.StartCoroutine(Steps(a, null, 10));
        IEnumerator second = Steps(b, null, 10);
        h.StartCoroutine(second);
        named.StartCoroutine(nameof(NamedRoutine.Count));
        host.Step();

        h.StopCoroutine(first);
        h.StopCoroutine(second);
        named.StopCoroutine(nameof(NamedRoutine.Count));
        host.Step(3);
        Assert.Equal(2, a.Count);
        Assert.Equal(2, b.Count);
        Assert.Equal(2, named.Ticks);
    }

    [Fact]
    public void NestedRoutineRunsToItsEndBeforeTheOuterOneGoesOn()
    {
        using var host = new TestHost();
        var log = new List<string>();
        NewHost().StartCoroutine(Outer(log));
        Assert.Equal(new[] { "outer", "step0" }, log);
        host.Step(3);
        Assert.Equal(new[] { "outer", "step0", "step1", "end", "outer-after" }, log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OuterRoutineGoesOnInTheFrameItsNestedRoutineEnds(bool yieldsRunningCoroutine)
    {
        using var host = new TestHost();
        Host h = NewHost();
        int innerEnd = -1;
        int outerAfter = -1;
        IEnumerator inner = EndsAfterFrames(2, () => innerEnd = Time.frameCount);
        object wait = yieldsRunningCoroutine ? h.StartCoroutine(inner) : inner;
        h.StartCoroutine(WaitsOn(wait, () => outerAfter = Time.frameCount));
        host.Step(5);
        Assert.Equal(1, innerEnd);
        Assert.Equal(innerEnd, outerAfter);
    }

    private static IEnumerator EndsAfterFrames(int frames, Action done)
    {
        for (int i = 0; i < frames; i++)
            yield return null;
        done();
    }

    private static IEnumerator WaitsOn(object wait, Action done)
    {
        yield return wait;
        done();
    }

    private static IEnumerator Outer(List<string> log)
    {
        log.Add("outer");
        yield return Steps(log, null, 2);
        log.Add("outer-after");
    }

    [Fact]
    public void WaitUntilWaitWhileAndFixedAndEndOfFrameWaitsResumeAtTheirStage()
    {
        using var host = new TestHost();
        bool open = false;
        var log = new List<string>();
        Host h = NewHost();
        h.StartCoroutine(Steps(log, new WaitUntil(() => open), 1));
        var whileLog = new List<string>();
        h.StartCoroutine(Steps(whileLog, new WaitWhile(() => !open), 1));
        host.Step(5);
        Assert.DoesNotContain("end", log);
        Assert.DoesNotContain("end", whileLog);
        open = true;
        host.Step();
        Assert.Contains("end", log);
        Assert.Contains("end", whileLog);

        int fixedFrame = -1;
        h.StartCoroutine(AfterFixed(() => fixedFrame = Time.frameCount));
        host.Step(1, 0.01f);
        Assert.Equal(-1, fixedFrame);
        host.Step(1, 0.015f);
        Assert.Equal(Time.frameCount - 1, fixedFrame);

        bool sawEndOfFrame = false;
        h.StartCoroutine(AtEndOfFrame(() => sawEndOfFrame = true));
        Assert.False(sawEndOfFrame);
        host.Step();
        Assert.True(sawEndOfFrame);
    }

    private static IEnumerator AfterFixed(Action done)
    {
        yield return new WaitForFixedUpdate();
        done();
    }

    private static IEnumerator AtEndOfFrame(Action done)
    {
        yield return new WaitForEndOfFrame();
        done();
    }

    [Fact]
    public void InvokeAndInvokeRepeatingRunInGameTimeUntilCancelled()
    {
        using var host = new TestHost();
        var counter = new GameObject("c").AddComponent<Counter>();
        counter.Invoke(nameof(Counter.Bump), 0.5f);
        counter.InvokeRepeating(nameof(Counter.Tick), 0f, 0.25f);
        Assert.True(counter.IsInvoking(nameof(Counter.Bump)));
        host.StepSeconds(0.45f);
        Assert.Equal(0, counter.Bumps);
        host.StepSeconds(0.1f);
        Assert.Equal(1, counter.Bumps);
        Assert.False(counter.IsInvoking(nameof(Counter.Bump)));
        Assert.Equal(3, counter.Ticks);
        counter.CancelInvoke();
        host.StepSeconds(1f);
        Assert.Equal(3, counter.Ticks);
    }

    /// <summary>
    /// As in the reference engine, delayed calls are not routines: they go on while the behaviour is disabled or
    /// its object (or a parent) is inactive, and end only when the behaviour is destroyed or they are cancelled.
    /// </summary>
    [Theory]
    [InlineData("disable", 1, 4)]
    [InlineData("deactivate", 1, 4)]
    [InlineData("deactivate parent", 1, 4)]
    [InlineData("destroy", 0, 0)]
    public void DelayedCallsGoOnWhileInactiveAndEndWithTheBehaviour(string what, int bumps, int ticks)
    {
        using var host = new TestHost();
        var parent = new GameObject("parent");
        var go = new GameObject("c");
        go.transform.SetParent(parent.transform);
        var counter = go.AddComponent<Counter>();
        counter.Invoke(nameof(Counter.Bump), 0.5f);
        counter.InvokeRepeating(nameof(Counter.Tick), 0.25f, 0.25f);
        switch (what)
        {
            case "disable":
                counter.enabled = false;
                break;
            case "deactivate":
                go.SetActive(false);
                break;
            case "deactivate parent":
                parent.SetActive(false);
                break;
            default:
                Object.Destroy(counter);
                break;
        }

        host.StepSeconds(1.05f);

        Assert.Equal(bumps, counter.Bumps);
        Assert.Equal(ticks, counter.Ticks);
        Assert.Equal(what != "destroy", counter.IsInvoking(nameof(Counter.Tick)));
    }

    [Fact]
    public void FailingRoutineIsLoggedAndEnds()
    {
        using var host = new TestHost();
        var lines = new List<string>();
        Debug.Sink = (_, text) => lines.Add(text);
        NewHost().StartCoroutine(Failing());
        host.Step(2);
        Assert.Single(lines, l => l.Contains("routine broke", StringComparison.Ordinal));
    }

    private static IEnumerator Failing()
    {
        yield return null;
        throw new InvalidOperationException("routine broke");
    }

    private sealed class StartsInUpdate : Behaviour
    {
        public List<string> Log { get; set; } = new();
        private bool _started;

        protected override void Update()
        {
            if (_started)
                return;
            _started = true;
            StartCoroutine(Steps(Log, null));
        }
    }

    private sealed class NamedRoutine : Behaviour
    {
        public int Ticks { get; private set; }

        public IEnumerator Count()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    private sealed class Counter : Behaviour
    {
        public int Bumps { get; private set; }
        public int Ticks { get; private set; }

        public void Bump() => Bumps++;

        public void Tick() => Ticks++;
    }
}
