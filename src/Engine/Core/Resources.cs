namespace Keldra.Engine.Core;

/// <summary>
/// Content by path ("UI/CanvasWindowConfirmAlt"): first what code registered under the path, then files
/// under the assets folder. A missing path gives null and is not an error. What a path made is kept: game object
/// templates until <see cref="UnloadUnusedAssets"/> finds them unasked for, everything else (materials, clips,
/// textures, texts) for good, which the registered paths bound.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object>> Factories = new(StringComparer.Ordinal);

    // Registrations a newer one covers, newest last, so that unregistering the newer one brings them back.
    private static readonly Dictionary<string, List<Func<object>>> Covered = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object?> Made = new(StringComparer.Ordinal);

    // For each made template, the round of UnloadUnusedAssets in which it was last asked for.
    private static readonly Dictionary<string, int> TemplateAskedIn = new(StringComparer.Ordinal);
    private static readonly List<string> Unasked = [];
    private static int _round;

    /// <summary>
    /// Registers the factory of a path, covering any earlier one. It runs once, on first load; a game object it
    /// builds is a template.
    /// </summary>
    public static void Register(string path, Func<object> factory)
    {
        string key = Normalize(path);
        if (Factories.TryGetValue(key, out var earlier))
        {
            if (!Covered.TryGetValue(key, out var stack))
                Covered[key] = stack = [];
            stack.Add(earlier);
        }
        Factories[key] = factory;
        Forget(key);
    }

    public static void Register<T>(string path, Func<T> factory) where T : class => Register(path, new Func<object>(() => factory()));

    /// <summary>Removes the newest registration of a path; the one it covered, if any, serves again.</summary>
    public static void Unregister(string path)
    {
        string key = Normalize(path);
        Forget(key);
        if (Covered.TryGetValue(key, out var stack) && stack.Count > 0)
        {
            Factories[key] = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            if (stack.Count == 0)
                Covered.Remove(key);
            return;
        }
        Factories.Remove(key);
    }

    public static bool IsRegistered(string path) => Factories.ContainsKey(Normalize(path));

    /// <summary>Every path code has registered a factory under.</summary>
    public static IReadOnlyCollection<string> RegisteredPaths => Factories.Keys;

    /// <summary>
    /// Forgets what the path's factory made, so that the next load makes it again; a holder of the old one keeps
    /// it. For large generated content whose owner keeps only a few at a time.
    /// </summary>
    public static void Release(string path) => Forget(Normalize(path));

    /// <summary>The content at the path as <typeparamref name="T"/>, or null when there is none.</summary>
    public static T? Load<T>(string path) where T : class
    {
        object? found = LoadObject(path);
        return found switch
        {
            null => null,
            T match => match,
            GameObject template when typeof(Component).IsAssignableFrom(typeof(T)) => template.GetComponent<T>(),
            _ => null,
        };
    }

    public static Object? Load(string path) => LoadObject(path) as Object;

    /// <summary>Everything under a folder (sub-folders included) that is a <typeparamref name="T"/>, in path order.</summary>
    public static T[] LoadAll<T>(string folder) where T : class
    {
        string prefix = Normalize(folder);
        if (prefix.Length > 0)
            prefix += "/";
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string key in Factories.Keys)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal))
                paths.Add(key);
        }
        foreach (string file in AssetFiles.Under(prefix.TrimEnd('/')))
            paths.Add(file);
        var result = new List<T>();
        foreach (string path in paths)
        {
            if (Load<T>(path) is { } item)
                result.Add(item);
        }
        return result.ToArray();
    }

    /// <summary>
    /// Forgets the game object templates nobody asked for since the previous call (called as a map or menu goes,
    /// so a template lives through the scene that asked for it and no further); the next load builds a new one.
    /// A forgotten template is not destroyed: whoever still holds it can keep using it until it lets go.
    /// </summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        Unasked.Clear();
        foreach (var (key, round) in TemplateAskedIn)
        {
            if (round < _round)
                Unasked.Add(key);
        }
        foreach (string key in Unasked)
        {
            if (Made.Remove(key, out object? made) && made is GameObject template)
                EngineWorld.TemplateScene.Roots.Remove(template);
            TemplateAskedIn.Remove(key);
        }
        Unasked.Clear();
        _round++;
        var done = new AsyncOperation();
        done.Complete();
        return done;
    }

    private static object? LoadObject(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return null;
        string key = Normalize(path);
        if (!Made.TryGetValue(key, out object? made) || made is Object { IsDestroyed: true })
        {
            made = Factories.TryGetValue(key, out Func<object>? factory) ? RunFactory(key, factory) : AssetFiles.LoadText(key);
            Made[key] = made;
        }
        if (made is GameObject)
            TemplateAskedIn[key] = _round;
        return made;
    }

    /// <summary>Runs a factory with new objects kept out of every scene, so a built object is an inactive template.</summary>
    private static object? RunFactory(string key, Func<object> factory)
    {
        SceneData? previous = EngineWorld.CreationScene;
        EngineWorld.CreationScene = EngineWorld.TemplateScene;
        try
        {
            return factory();
        }
        catch (Exception e)
        {
            Debug.LogError($"Resource '{key}' could not be made: {e.Message}");
            return null;
        }
        finally
        {
            EngineWorld.CreationScene = previous;
        }
    }

    internal static string Normalize(string path) => path.Replace('\\', '/').Trim().Trim('/');

    private static void Forget(string key)
    {
        Made.Remove(key);
        TemplateAskedIn.Remove(key);
    }

    /// <summary>Forgets what was made (the templates go with the engine's objects); registrations stay.</summary>
    internal static void Reset()
    {
        Made.Clear();
        TemplateAskedIn.Clear();
        _round = 0;
    }
}
