using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Tests.Core;

public class SceneManagerTests
{
    private static void RegisterRooms(List<string> log)
    {
        foreach (string name in new[] { "RoomA", "RoomB", "Shop" })
        {
            SceneManager.RegisterScene(name, scene =>
            {
                var root = new GameObject(name + "Root");
                root.AddComponent<Recorder>().Log = log;
                log.Add($"built {scene.name}");
            });
        }
    }

    [Fact]
    public void AnUnregisteredSceneCannotBeLoadedAnyMore()
    {
        using var host = new TestHost();
        SceneManager.RegisterScene("Passing", _ => new GameObject("Passer"));
        Assert.True(SceneManager.Exists("Passing"));

        SceneManager.UnregisterScene("Passing");
        SceneManager.LoadScene("Passing");
        host.Step(2);

        Assert.False(SceneManager.Exists("Passing"));
        Assert.Null(GameObject.Find("Passer"));
    }

    [Fact]
    public void SingleLoadReplacesTheSceneAndASurvivorStays()
    {
        using var host = new TestHost();
        var log = new List<string>();
        RegisterRooms(log);
        var survivor = new GameObject("Music");
        Object.DontDestroyOnLoad(survivor);
        var loaded = new List<string>();
        SceneManager.sceneLoaded += (scene, mode) => loaded.Add($"{scene.name}/{mode}");

        SceneManager.LoadScene("RoomA");
        host.Step();
        GameObject roomA = GameObject.Find("RoomARoot")!;
        Assert.NotNull(roomA);
        SceneManager.LoadScene("RoomB");
        Assert.True(roomA != null); // still there until the end of the frame
        host.Step();

        Assert.True(roomA == null);
        Assert.NotNull(GameObject.Find("RoomBRoot"));
        Assert.True(survivor != null);
        Assert.Equal("RoomB", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.Equal(new[] { "RoomA/Single", "RoomB/Single" }, loaded);
        Assert.Contains("RoomARoot:OnDestroy", log);
    }

    /// <summary>As in the reference engine, only a root object can be kept: a child is refused with a warning and its root is not moved.</summary>
    [Fact]
    public void DontDestroyOnLoadOnAChildWarnsAndKeepsNothing()
    {
        using var host = new TestHost();
        var warnings = new List<string>();
        Debug.Sink = (type, text) =>
        {
            if (type == LogType.Warning)
                warnings.Add(text);
        };
        var log = new List<string>();
        RegisterRooms(log);
        SceneManager.LoadScene("RoomA");
        host.Step();
        var root = new GameObject("Hud");
        var child = new GameObject("Music");
        child.transform.SetParent(root.transform);
        var rootKept = new GameObject("Fader");

        Object.DontDestroyOnLoad(child);
        Object.DontDestroyOnLoad(rootKept.transform);
        SceneManager.LoadScene("RoomB");
        host.Step();

        Assert.True(root == null);
        Assert.True(child == null);
        Assert.True(rootKept != null);
        Assert.Single(warnings, w => w.Contains("DontDestroyOnLoad", StringComparison.Ordinal) && w.Contains("'Music'", StringComparison.Ordinal));
    }

    [Fact]
    public void AdditiveLoadKeepsTheFirstSceneAndUnloadRemovesOnlyTheAddedOne()
    {
        using var host = new TestHost();
        var log = new List<string>();
        RegisterRooms(log);
        SceneManager.LoadScene("RoomA");
        host.Step();
        SceneManager.LoadScene("Shop", LoadSceneMode.Additive);
        host.Step();

        Assert.Equal(2, SceneManager.sceneCount);
        Assert.Equal("RoomA", SceneManager.GetActiveScene().name);
        Scene shop = SceneManager.GetSceneByName("Shop");
        Assert.True(shop.isLoaded);
        Assert.Equal("ShopRoot", Assert.Single(shop.GetRootGameObjects()).name);

        AsyncOperation unload = SceneManager.UnloadSceneAsync("Shop");
        host.Step();
        Assert.True(unload.isDone);
        Assert.Null(GameObject.Find("ShopRoot"));
        Assert.NotNull(GameObject.Find("RoomARoot"));
        Assert.False(SceneManager.GetSceneByName("Shop").IsValid());
    }

    [Fact]
    public void SceneObjectsWakeAfterTheWholeSceneIsBuiltAndStartBeforeTheirFirstUpdate()
    {
        using var host = new TestHost();
        var log = new List<string>();
        SceneManager.RegisterScene("Two", _ =>
        {
            var first = new GameObject("first");
            first.AddComponent<Recorder>().Log = log;
            log.Add("between");
            new GameObject("second").AddComponent<Recorder>().Log = log;
        });
        SceneManager.LoadScene("Two");
        host.Step(1, 0.01f);
        Assert.Equal(new[] { "between", "first:Awake", "first:OnEnable", "second:Awake", "second:OnEnable",
            "first:Start", "second:Start", "first:Update", "second:Update", "first:LateUpdate", "second:LateUpdate" }, log);
    }

    [Fact]
    public void HeldBackgroundLoadIsBuiltWhileHeldReportsProgressAndWakesOnRelease()
    {
        using var host = new TestHost();
        var log = new List<string>();
        RegisterRooms(log);
        AsyncOperation op = SceneManager.LoadSceneAsync("RoomB");
        op.allowSceneActivation = false;
        bool completed = false;
        op.completed += _ => completed = true;
        host.Step(5);
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.Null(GameObject.Find("RoomBRoot"));
        // Built while held, so the release only wakes it; asleep until then.
        Assert.Equal(["built RoomB"], log);

        op.allowSceneActivation = true;
        host.Step();
        Assert.True(op.isDone);
        Assert.True(completed);
        Assert.Equal(1f, op.progress);
        Assert.NotNull(GameObject.Find("RoomBRoot"));
        Assert.Equal(["built RoomB", "RoomBRoot:Awake", "RoomBRoot:OnEnable"], log.Take(3));
        Assert.Single(log, l => l.StartsWith("built", StringComparison.Ordinal));
    }

    [Fact]
    public void LoadAskedForBehindAHeldBackgroundLoadWaitsForItsRelease()
    {
        using var host = new TestHost();
        RegisterRooms(new List<string>());
        var asker = new GameObject("Asker").AddComponent<HeldThenPlainLoader>();
        Object.DontDestroyOnLoad(asker);
        host.Step(3);
        Assert.Null(GameObject.Find("RoomARoot"));
        Assert.Null(GameObject.Find("RoomBRoot"));

        asker.Held!.allowSceneActivation = true;
        host.Step(2);
        Assert.Equal("RoomB", SceneManager.GetActiveScene().name);
        Assert.Null(GameObject.Find("RoomARoot"));
    }

    private sealed class HeldThenPlainLoader : Behaviour
    {
        public AsyncOperation? Held { get; private set; }

        protected override void Update()
        {
            if (Held != null)
                return;
            Held = SceneManager.LoadSceneAsync("RoomA");
            Held.allowSceneActivation = false;
            SceneManager.LoadScene("RoomB");
        }
    }

    [Fact]
    public void RoutineWaitingOnABackgroundLoadResumesWhenItIsDone()
    {
        using var host = new TestHost();
        RegisterRooms(new List<string>());
        var waiter = new GameObject("Loader").AddComponent<Loader>();
        Object.DontDestroyOnLoad(waiter);
        host.Step();
        Assert.False(waiter.Done);
        Assert.True(host.RunUntil(() => waiter.Done, 1f));
        Assert.Equal("RoomA", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void UnknownSceneIsLoggedAndNothingChanges()
    {
        using var host = new TestHost();
        var lines = new List<string>();
        Debug.Sink = (_, text) => lines.Add(text);
        var keep = new GameObject("keep");
        SceneManager.LoadScene("Nowhere");
        AsyncOperation op = SceneManager.LoadSceneAsync("Nowhere");
        host.Step();
        Assert.True(op.isDone);
        Assert.True(keep != null);
        Assert.Equal(2, lines.Count(l => l.Contains("Nowhere", StringComparison.Ordinal)));
    }

    private sealed class Loader : Behaviour
    {
        public bool Done { get; private set; }

        protected override void Start() => StartCoroutine(Load());

        private IEnumerator Load()
        {
            yield return SceneManager.LoadSceneAsync("RoomA");
            Done = true;
        }
    }
}
