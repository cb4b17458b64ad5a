using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Tests.Core;

public class LifeCycleTests
{
    private static Recorder AddRecorder(GameObject go, List<string> log)
    {
        var recorder = go.AddComponent<Recorder>();
        recorder.Log = log;
        log.Clear();
        return recorder;
    }

    [Fact]
    public void AddedToActiveObjectAwakesAtOnceAndStartsBeforeFirstUpdate()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var go = new GameObject("a");
        var recorder = go.AddComponent<Recorder>();
        recorder.Log = log;
        Assert.Empty(log); // Awake and OnEnable ran inside AddComponent, before the log was attached.
        host.Step(1, 0.02f);
        Assert.Equal(new[] { "a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate" }, log);
    }

    [Fact]
    public void AwakeAndOnEnableRunInsideAddComponent()
    {
        using var host = new TestHost();
        var go = new GameObject("a");
        var recorder = go.AddComponent<Recorder>();
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, recorder.Log);
    }

    [Fact]
    public void InactiveObjectWaitsForActivationToAwake()
    {
        using var host = new TestHost();
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        var recorder = child.AddComponent<Recorder>();
        host.Step(3);
        Assert.Empty(recorder.Log);

        parent.SetActive(true);
        Assert.Equal(new[] { "c:Awake", "c:OnEnable" }, recorder.Log);
        host.Step();
        Assert.Equal(new[] { "c:Awake", "c:OnEnable", "c:Start", "c:FixedUpdate", "c:Update", "c:LateUpdate" }, recorder.Log.Take(6));
    }

    [Fact]
    public void DeactivationAndEnableToggleOnlyOnEnableAndOnDisable()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var go = new GameObject("a");
        var recorder = AddRecorder(go, log);
        host.Step();
        log.Clear();

        go.SetActive(false);
        go.SetActive(true);
        recorder.enabled = false;
        recorder.enabled = false;
        recorder.enabled = true;
        Assert.Equal(new[] { "a:OnDisable", "a:OnEnable", "a:OnDisable", "a:OnEnable" }, log);
    }

    [Fact]
    public void DisabledBehaviourIsNotUpdatedAndStartsOnlyOnceEnabled()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var go = new GameObject("a");
        go.SetActive(false);
        var recorder = AddRecorder(go, log);
        recorder.enabled = false;
        go.SetActive(true);
        host.Step(2);
        Assert.Equal(new[] { "a:Awake" }, log);

        recorder.enabled = true;
        host.Step(2, 0.02f);
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate", "a:FixedUpdate", "a:Update", "a:LateUpdate" }, log);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameThenRunsOnDisableAndOnDestroyForTheWholeTree()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        AddRecorder(parent, log).Log = log;
        var childRecorder = child.AddComponent<Recorder>();
        childRecorder.Log = log;
        host.Step();
        log.Clear();

        Object.Destroy(parent);
        Assert.True(parent != null);
        host.Step();
        Assert.Equal(new[] { "p:Update", "c:Update", "p:LateUpdate", "c:LateUpdate", "p:OnDisable", "c:OnDisable", "p:OnDestroy", "c:OnDestroy" },
            log.Where(l => !l.EndsWith("FixedUpdate", StringComparison.Ordinal)));
        Assert.True(parent == null);
        Assert.True(child == null);
        Assert.True(childRecorder == null);
    }

    [Fact]
    public void DestroyWithDelayWaitsForGameTime()
    {
        using var host = new TestHost();
        var go = new GameObject("a");
        Object.Destroy(go, 0.5f);
        host.StepSeconds(0.45f);
        Assert.True(go);
        host.StepSeconds(0.1f);
        Assert.False(go);
    }

    [Fact]
    public void NeverActivatedObjectGetsNoOnDestroy()
    {
        using var host = new TestHost();
        var go = new GameObject("a");
        go.SetActive(false);
        var recorder = go.AddComponent<Recorder>();
        Object.DestroyImmediate(go);
        Assert.Empty(recorder.Log);
    }

    [Fact]
    public void FixedUpdateFollowsScaledTimeInSteps()
    {
        using var host = new TestHost();
        var go = new GameObject("a");
        var recorder = go.AddComponent<Recorder>();
        host.Step(1, 0.01f);
        int Fixed() => recorder.Log.Count(l => l.EndsWith("FixedUpdate", StringComparison.Ordinal));
        Assert.Equal(0, Fixed());
        host.Step(1, 0.01f);
        Assert.Equal(1, Fixed());
        host.Step(1, 0.1f);
        Assert.Equal(6, Fixed());
        Time.timeScale = 0f;
        host.Step(10, 0.1f);
        Assert.Equal(6, Fixed());
    }

    [Theory]
    [InlineData(1f, 5)]
    [InlineData(4f, 20)]
    public void OneSlowFrameRunsAtMostATenthOfASecondOfFixedStepsAndTheNextFramesAreNormalAgain(float scale, int most)
    {
        using var host = new TestHost();
        var recorder = new GameObject("a").AddComponent<Recorder>();
        int Fixed() => recorder.Log.Count(l => l.EndsWith("FixedUpdate", StringComparison.Ordinal));
        Time.timeScale = scale;
        host.Step(1, 0.02f / scale);
        int before = Fixed();

        host.Step(1, 0.3f);
        Assert.Equal(most, Fixed() - before);
        before = Fixed();
        host.Step(1, 0.02f / scale);
        Assert.Equal(1, Fixed() - before);
        Assert.True(Time.time - Time.fixedTime < Time.fixedDeltaTime, $"the fixed clock keeps up: {Time.time} against {Time.fixedTime}");
    }

    [Fact]
    public void BehaviourAddedDuringUpdateStartsNextFrameBeforeItsFirstUpdate()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var spawner = new GameObject("s").AddComponent<Spawner>();
        spawner.Log = log;
        host.Step();
        Assert.Equal(new[] { "spawned:Awake", "spawned:OnEnable" }, log);
        host.Step();
        Assert.Equal(new[] { "spawned:Awake", "spawned:OnEnable", "spawned:Start", "spawned:FixedUpdate", "spawned:Update", "spawned:LateUpdate" }, log);
    }

    [Fact]
    public void FailingCallbackIsLoggedAndTheFrameGoesOn()
    {
        using var host = new TestHost();
        var lines = new List<(LogType, string)>();
        Debug.Sink = (type, text) => lines.Add((type, text));
        new GameObject("bad").AddComponent<Thrower>();
        var recorder = new GameObject("good").AddComponent<Recorder>();
        host.Step();
        Assert.Contains("good:Update", recorder.Log);
        Assert.Contains(lines, l => l.Item1 == LogType.Exception && l.Item2.Contains("update failed", StringComparison.Ordinal));
    }

    [Fact]
    public void ParentActivationSeesTheWholeTreeActiveAndCanStartRoutinesOnChildren()
    {
        using var host = new TestHost();
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        var waiter = child.AddComponent<Waiter>();
        var opener = parent.AddComponent<ChildRoutineStarter>();
        opener.Child = waiter;

        parent.SetActive(true);

        Assert.True(opener.ChildWasActive);
        host.Step(2);
        Assert.Equal(2, waiter.Ticks);

        parent.SetActive(false);
        Assert.False(opener.ChildWasActiveOnDisable);
    }

    private sealed class Waiter : Behaviour
    {
        public int Ticks { get; private set; }

        public System.Collections.IEnumerator Count()
        {
            while (true)
            {
                yield return null;
                Ticks++;
            }
        }
    }

    private sealed class ChildRoutineStarter : Behaviour
    {
        public Waiter? Child { get; set; }
        public bool ChildWasActive { get; private set; }
        public bool ChildWasActiveOnDisable { get; private set; } = true;

        protected override void OnEnable()
        {
            ChildWasActive = Child!.gameObject.activeInHierarchy;
            Child.StartCoroutine(Child.Count());
        }

        protected override void OnDisable() => ChildWasActiveOnDisable = Child!.gameObject.activeInHierarchy;
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> Log { get; set; } = new();
        private bool _done;

        protected override void Update()
        {
            if (_done)
                return;
            _done = true;
            var go = new GameObject("spawned");
            go.SetActive(false);
            go.AddComponent<Recorder>().Log = Log;
            go.SetActive(true);
        }
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("update failed");
    }
}
