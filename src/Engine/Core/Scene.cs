namespace Keldra.Engine.Core;

/// <summary>A handle to a loaded scene: a named set of root objects.</summary>
public readonly struct Scene : IEquatable<Scene>
{
    internal Scene(int handle) => this.handle = handle;

    public int handle { get; }

    private SceneData? Data => handle == 0 ? null : EngineWorld.FindScene(handle);

    public string name => Data?.Name ?? "";

    public bool isLoaded => Data?.IsLoaded ?? false;

    public int rootCount => Data?.Roots.Count ?? 0;

    public bool IsValid() => Data is not null;

    public GameObject[] GetRootGameObjects() => Data?.Roots.ToArray() ?? Array.Empty<GameObject>();

    public void GetRootGameObjects(List<GameObject> results)
    {
        results.Clear();
        if (Data is { } data)
            results.AddRange(data.Roots);
    }

    public static bool operator ==(Scene a, Scene b) => a.handle == b.handle;
    public static bool operator !=(Scene a, Scene b) => a.handle != b.handle;

    public bool Equals(Scene other) => handle == other.handle;
    public override bool Equals(object? obj) => obj is Scene other && Equals(other);
    public override int GetHashCode() => handle;
    public override string ToString() => name;
}
