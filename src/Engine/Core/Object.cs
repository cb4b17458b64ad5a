using System.Numerics;

namespace Keldra.Engine.Core;

/// <summary>
/// Base of everything the engine can destroy. A destroyed object compares equal to null and converts
/// to false, so a stale reference reads as "gone" instead of crashing.
/// </summary>
public class Object
{
    private static int _lastInstanceId;

    private readonly int _instanceId = Interlocked.Increment(ref _lastInstanceId);
    private string _name = "";

    public virtual string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    internal bool IsDestroyed { get; private protected set; }

    public int GetInstanceID() => _instanceId;

    /// <summary>Destroys the object at the end of this frame, or once <paramref name="delay"/> seconds of game time have passed.</summary>
    public static void Destroy(Object? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        DestroyQueue.Enqueue(obj, delay);
    }

    public static void DestroyImmediate(Object? obj)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        obj.DestroyNow();
    }

    /// <summary>Ends the object's life: the subclass runs its callbacks and unhooks it.</summary>
    internal virtual void DestroyNow() => IsDestroyed = true;

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Object
        => ObjectCloner.Clone(original, parent, worldPositionStays: false, null, null);

    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace) where T : Object
        => ObjectCloner.Clone(original, parent, instantiateInWorldSpace, null, null);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Object
        => ObjectCloner.Clone(original, parent, worldPositionStays: false, position, rotation);

    /// <summary>
    /// Keeps a root object (with everything below it) across single scene loads. As in the reference engine it
    /// works on root objects only: for an object that has a parent it warns and does nothing.
    /// </summary>
    public static void DontDestroyOnLoad(Object? target)
    {
        GameObject? go = target switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go is null || go.IsDestroyed)
            return;
        if (go.transform.parent is not null)
        {
            Debug.LogWarning($"DontDestroyOnLoad only works for root objects; '{go.name}' has a parent and is not kept");
            return;
        }
        go.MoveToScene(EngineWorld.DontDestroyScene);
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (GameObject root in EngineWorld.LiveRoots())
        {
            T? found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (GameObject root in EngineWorld.LiveRoots())
            root.CollectComponentsInChildren(found, includeInactive);
        return found.ToArray();
    }

    public static bool operator ==(Object? a, Object? b)
    {
        bool aGone = a is null || a.IsDestroyed;
        bool bGone = b is null || b.IsDestroyed;
        if (aGone || bGone)
            return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Object? a, Object? b) => !(a == b);

    public static implicit operator bool(Object? obj) => obj is not null && !obj.IsDestroyed;

    public override bool Equals(object? other) => other is Object o ? this == o : other is null && IsDestroyed;

    public override int GetHashCode() => _instanceId;

    public override string ToString() => _name;
}
