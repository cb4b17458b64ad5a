namespace Keldra.Engine.Core;

/// <summary>
/// Content by path ("UI/CanvasWindowConfirmAlt"): first what code registered under the path, then files
/// under the assets folder. A missing path gives null and is not an error.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object>> Factories = new(StringComparer.Ordinal);

    // Registrations a newer one covers, newest last, so that unregistering the newer one brings them back.
    private static readonly Dictionary<string, List<Func<object>>> Covered = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object?> Made = new(StringComparer.Ordinal);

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
        Made.Remove(key);
    }

    public static void Register<T>(string path, Func<T> factory) where T : class => Register(path, new Func<object>(() => factory()));

    /// <summary>Removes the newest registration of a path; the one it covered, if any, serves again.</summary>
    public static void Unregister(string path)
    {
        string key = Normalize(path);
        Made.Remove(key);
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

    /// <summary>Nothing to free here; kept so callers written for a memory-tight device still work.</summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        var done = new AsyncOperation();
        done.Complete();
        return done;
    }

    private static object? LoadObject(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return null;
        string key = Normalize(path);
        if (Made.TryGetValue(key, out object? cached) && cached is not Object { IsDestroyed: true })
            return cached;
        object? made = Factories.TryGetValue(key, out Func<object>? factory) ? RunFactory(key, factory) : AssetFiles.LoadText(key);
        Made[key] = made;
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

    /// <summary>Forgets what was made (the templates go with the engine's objects); registrations stay.</summary>
    internal static void Reset() => Made.Clear();
}
