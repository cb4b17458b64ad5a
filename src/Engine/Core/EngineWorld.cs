namespace Keldra.Engine.Core;

/// <summary>The engine's process-wide state: scenes, the enabled behaviours and the Start queue.</summary>
internal static class EngineWorld
{
    public const string DefaultSceneName = "Untitled";
    public const string DontDestroySceneName = "DontDestroyOnLoad";

    private static int _lastSceneHandle;

    /// <summary>Holds templates and objects that are not in any scene.</summary>
    public static SceneData TemplateScene { get; private set; } = new(0, "", live: false);
    public static SceneData DontDestroyScene { get; private set; } = NewScene(DontDestroySceneName, live: true);

    /// <summary>Loaded scenes in load order (the survivors' scene is not among them).</summary>
    public static List<SceneData> LoadedScenes { get; } = new();
    public static SceneData ActiveScene { get; set; } = AddDefaultScene();

    /// <summary>Where new objects go while a scene is being built or a template made; else the active scene.</summary>
    public static SceneData? CreationScene { get; set; }

    public static SlotList<Behaviour> EnabledBehaviours { get; } = new();
    public static List<Behaviour> PendingStarts { get; } = new();

    public static SceneData SceneForNewObjects => CreationScene ?? ActiveScene;

    public static SceneData NewScene(string name, bool live) => new(++_lastSceneHandle, name, live);

    public static SceneData? FindScene(int handle)
    {
        if (handle == DontDestroyScene.Handle)
            return DontDestroyScene;
        // A scene being built ahead of its load is not among the loaded ones yet.
        if (CreationScene is { } building && building.Handle == handle)
            return building;
        foreach (SceneData scene in LoadedScenes)
        {
            if (scene.Handle == handle)
                return scene;
        }
        return null;
    }

    /// <summary>Root objects of every live scene, survivors last.</summary>
    public static IEnumerable<GameObject> LiveRoots()
    {
        for (int s = 0; s < LoadedScenes.Count; s++)
        {
            SceneData scene = LoadedScenes[s];
            if (!scene.Live)
                continue;
            for (int i = 0; i < scene.Roots.Count; i++)
                yield return scene.Roots[i];
        }
        for (int i = 0; i < DontDestroyScene.Roots.Count; i++)
            yield return DontDestroyScene.Roots[i];
    }

    /// <summary>Destroys every object (their OnDisable and OnDestroy run) and returns to one empty scene.</summary>
    public static void Reset()
    {
        var everyRoot = new List<GameObject>();
        foreach (SceneData scene in LoadedScenes)
            everyRoot.AddRange(scene.Roots);
        everyRoot.AddRange(DontDestroyScene.Roots);
        everyRoot.AddRange(TemplateScene.Roots);
        foreach (GameObject root in everyRoot)
            Object.DestroyImmediate(root);
        LoadedScenes.Clear();
        EnabledBehaviours.Clear();
        PendingStarts.Clear();
        CreationScene = null;
        _lastSceneHandle = 0;
        TemplateScene = new SceneData(0, "", live: false);
        DontDestroyScene = NewScene(DontDestroySceneName, live: true);
        ActiveScene = AddDefaultScene();
    }

    private static SceneData AddDefaultScene()
    {
        SceneData scene = NewScene(DefaultSceneName, live: true);
        scene.IsLoaded = true;
        LoadedScenes.Add(scene);
        return scene;
    }
}
