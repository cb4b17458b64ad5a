namespace Keldra.Engine.Core;

/// <summary>
/// Loads scenes by name: a builder registered in code, else the layout "assets/Scenes/&lt;name&gt;.json".
/// A load asked for during a frame happens at its end, so the scene is there from the next frame.
/// </summary>
public static class SceneManager
{
    public const float HeldProgress = 0.9f;

    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);
    private static readonly List<SceneRequest> Requests = new();

    public static event Action<Scene, LoadSceneMode>? sceneLoaded;
    public static event Action<Scene>? sceneUnloaded;

    /// <summary>Scenes unloaded so far; caches that outlive a frame compare it to let go of what the unloaded scenes used.</summary>
    internal static int unloadCount { get; private set; }
    public static event Action<Scene, Scene>? activeSceneChanged;

    public static int sceneCount => EngineWorld.LoadedScenes.Count;

    /// <summary>Registers (or replaces) the code that builds a scene's objects; it is called with the scene being built.</summary>
    public static void RegisterScene(string name, Action<Scene> build) => Builders[name] = build;

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    /// <summary>Forgets the builder of a scene; a layout of that name is found again.</summary>
    public static void UnregisterScene(string name) => Builders.Remove(name);

    /// <summary>True when a builder or a layout file exists under that name.</summary>
    public static bool Exists(string name) => Builders.ContainsKey(name) || SceneLayout.Exists(name);

    public static void LoadScene(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!CheckExists(sceneName))
            return;
        Requests.Add(new SceneRequest(sceneName, mode, isUnload: false, isBackground: false));
    }

    /// <summary>Loads in the background; <see cref="AsyncOperation.allowSceneActivation"/> false holds the scene back at progress 0.9.</summary>
    public static AsyncOperation LoadSceneAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var request = new SceneRequest(sceneName, mode, isUnload: false, isBackground: true);
        if (!CheckExists(sceneName))
        {
            request.Operation.Complete();
            return request.Operation;
        }
        Requests.Add(request);
        return request.Operation;
    }

    public static AsyncOperation UnloadSceneAsync(string sceneName)
    {
        var request = new SceneRequest(sceneName, LoadSceneMode.Additive, isUnload: true, isBackground: true);
        if (FindLoaded(sceneName) is null)
        {
            Debug.LogWarning($"Scene '{sceneName}' is not loaded, nothing to unload");
            request.Operation.Complete();
            return request.Operation;
        }
        Requests.Add(request);
        return request.Operation;
    }

    public static AsyncOperation UnloadSceneAsync(Scene scene) => UnloadSceneAsync(scene.name);

    public static Scene GetActiveScene() => new(EngineWorld.ActiveScene.Handle);

    public static bool SetActiveScene(Scene scene)
    {
        SceneData? data = EngineWorld.LoadedScenes.Find(s => s.Handle == scene.handle);
        if (data is null || !data.IsLoaded)
        {
            Debug.LogError($"Cannot make scene '{scene.name}' active: it is not loaded");
            return false;
        }
        ChangeActive(data);
        return true;
    }

    public static Scene GetSceneByName(string name) => FindLoaded(name) is { } data ? new Scene(data.Handle) : default;

    public static Scene GetSceneAt(int index) => new(EngineWorld.LoadedScenes[index].Handle);

    private static bool CheckExists(string sceneName)
    {
        if (Exists(sceneName))
            return true;
        Debug.LogError($"Scene '{sceneName}' is neither registered nor found as {SceneLayout.PathOf(sceneName)}");
        return false;
    }

    private static SceneData? FindLoaded(string name) => EngineWorld.LoadedScenes.Find(s => s.Name == name && s.IsLoaded);

    /// <summary>Carries out the requests in order; a held background load holds back the loads behind it.</summary>
    internal static void ProcessRequests()
    {
        for (int i = 0; i < Requests.Count; i++)
        {
            SceneRequest request = Requests[i];
            if (request.IsBackground && !request.IsUnload && !request.Prepared)
            {
                request.Prepared = true;
                request.Operation.progress = HeldProgress;
                // A background load begun during a frame completes from the next one at the earliest; the
                // requests behind it keep their turn.
                if (Time.InFrame)
                    break;
            }
            if (request.IsBackground && !request.IsUnload && !request.Operation.allowSceneActivation)
            {
                request.Built ??= BuildAhead(request.SceneName);
                break;
            }
            Requests.RemoveAt(i--);
            if (request.IsUnload)
                Unload(request.SceneName);
            else
                Load(request.SceneName, request.Mode, request.Built);
            request.Operation.Complete();
        }
    }

    /// <summary>
    /// A held background load's objects, built while it waits outside the loaded scenes and asleep (nothing finds,
    /// updates or draws them), so that its release only wakes them.
    /// </summary>
    private static SceneData BuildAhead(string sceneName)
    {
        RuntimeInitialization.RunOnce(RuntimeInitializeLoadType.BeforeSceneLoad);
        SceneData data = EngineWorld.NewScene(sceneName, live: false);
        Build(sceneName, data);
        return data;
    }

    private static void Load(string sceneName, LoadSceneMode mode, SceneData? built = null)
    {
        RuntimeInitialization.RunOnce(RuntimeInitializeLoadType.BeforeSceneLoad);
        if (mode == LoadSceneMode.Single)
        {
            foreach (SceneData loaded in EngineWorld.LoadedScenes.ToArray())
                UnloadData(loaded);
        }
        SceneData data = built ?? EngineWorld.NewScene(sceneName, live: false);
        EngineWorld.LoadedScenes.Add(data);
        if (built is null)
            Build(sceneName, data);
        var scene = new Scene(data.Handle);
        data.IsLoaded = true;
        data.Live = true;
        if (mode == LoadSceneMode.Single || !EngineWorld.LoadedScenes.Contains(EngineWorld.ActiveScene))
            ChangeActive(data);
        foreach (GameObject root in data.Roots.ToArray())
            root.RefreshActive();
        Raise(() => sceneLoaded?.Invoke(scene, mode));
        RuntimeInitialization.RunOnce(RuntimeInitializeLoadType.AfterSceneLoad);
    }

    private static void Build(string sceneName, SceneData data)
    {
        SceneData? previousCreation = EngineWorld.CreationScene;
        EngineWorld.CreationScene = data;
        try
        {
            if (Builders.TryGetValue(sceneName, out Action<Scene>? build))
                build(new Scene(data.Handle));
            else
                SceneLayout.Build(sceneName, data);
        }
        catch (Exception e)
        {
            Debug.LogError($"Building scene '{sceneName}' failed: {e.Message}");
            Debug.LogException(e);
        }
        finally
        {
            EngineWorld.CreationScene = previousCreation;
        }
    }

    private static void Unload(string sceneName)
    {
        SceneData? data = FindLoaded(sceneName);
        if (data is null)
            return;
        UnloadData(data);
        if (EngineWorld.ActiveScene == data)
        {
            SceneData next = EngineWorld.LoadedScenes.Count > 0 ? EngineWorld.LoadedScenes[0] : AddEmptyScene();
            ChangeActive(next);
        }
    }

    private static SceneData AddEmptyScene()
    {
        SceneData empty = EngineWorld.NewScene(EngineWorld.DefaultSceneName, live: true);
        empty.IsLoaded = true;
        EngineWorld.LoadedScenes.Add(empty);
        return empty;
    }

    private static void UnloadData(SceneData data)
    {
        var scene = new Scene(data.Handle);
        foreach (GameObject root in data.Roots.ToArray())
            Object.DestroyImmediate(root);
        data.ReleaseResources();
        unloadCount++;
        data.IsLoaded = false;
        data.Live = false;
        Raise(() => sceneUnloaded?.Invoke(scene));
        EngineWorld.LoadedScenes.Remove(data);
    }

    private static void ChangeActive(SceneData data)
    {
        SceneData previous = EngineWorld.ActiveScene;
        if (previous == data)
            return;
        EngineWorld.ActiveScene = data;
        Raise(() => activeSceneChanged?.Invoke(new Scene(previous.Handle), new Scene(data.Handle)));
    }

    private static void Raise(Action notify)
    {
        try
        {
            notify();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    /// <summary>Forgets pending requests and listeners; registered builders stay.</summary>
    internal static void Reset()
    {
        Requests.Clear();
        sceneLoaded = null;
        sceneUnloaded = null;
        activeSceneChanged = null;
    }
}
