/*
 * Keeps the components of one scene node and works out when their callbacks run. An object is
 * active in the hierarchy only while its own flag is set, its parent is active and its scene is
 * live. Later changes of flag or scene go through RefreshActive, which updates the whole subtree
 * before it activates or deactivates the behaviours of each changed object. Destruction marks the
 * tree, deactivates it, runs the destroy callbacks, unlinks the top object and only then flags
 * everything as destroyed. Component searches walk the same tree up or down, while the static
 * finds start from the live roots.
 */
using System.Buffers;

namespace Keldra.Engine.Core;

/// <summary>A named node of a scene: a transform plus the components that give it behaviour.</summary>
public sealed class GameObject : Object
{
    public const string Untagged = "Untagged";

    /// <summary>
    /// The transform sits at index 0: the constructor adds it first and ReplaceTransform overwrites
    /// that slot.
    /// </summary>
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    /// <summary>
    /// Cached result of own flag, parent state and scene; CollectHierarchyChanges compares against
    /// it to find what changed.
    /// </summary>
    private bool _activeInHierarchy;

    // Lists of objects whose state changed in one activation; activations can nest through callbacks.
    private static readonly Stack<List<GameObject>> ChangedListPool = new();
    /// <summary>
    /// Set on the whole tree before any destroy callback runs, while IsDestroyed is still false; it
    /// blocks reactivation and a second DestroyNow.
    /// </summary>
    private bool _destroying;
    private int _layer;
    private string _tag = Untagged;

    public GameObject(string name = "GameObject", params Type[] components)
    {
        this.name = name;
        Scene = EngineWorld.SceneForNewObjects;
        transform = new Transform();
        transform.Attach(this);
        _components.Add(transform);
        Scene.Roots.Add(this);
        // A new object is a root with its own flag set, so the scene alone decides. This must
        // precede the loop below, because AddComponent reads it to decide whether to activate each
        // behaviour.
        _activeInHierarchy = Scene.Live;
        foreach (Type type in components)
            AddComponent(type);
    }

    public Transform transform { get; private set; }

    internal SceneData Scene { get; private set; }

    internal IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// Handle 0 belongs to the template scene, so templates report the default value instead of a
    /// real scene.
    /// </summary>
    public Scene scene => Scene.Handle == 0 ? default : new Scene(Scene.Handle);

    public GameObject gameObject => this;

    /// <summary>The object's layer, 0..31. Setting it does not touch the children.</summary>
    public int layer
    {
        get => _layer;
        set
        {
            // The cast folds both bounds into one test: -1 becomes 4294967295 and fails like 32
            // does. A rejected value leaves the old layer in place.
            if ((uint)value >= LayerMask.LayerCount)
            {
                Debug.LogError($"Layer {value} is outside 0..31 on '{name}'");
                return;
            }
            _layer = value;
        }
    }

    public string tag
    {
        get => _tag;
        // Null and empty both become Untagged, so the stored tag is never null and
        // CompareTag(null) is false.
        set => _tag = string.IsNullOrEmpty(value) ? Untagged : value;
    }

    public bool CompareTag(string tagToCompare) => _tag == tagToCompare;

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy => _activeInHierarchy;

    /// <summary>Searches treat a template (never live) as active wherever its own flag is set.</summary>
    private bool ActiveForSearch => Scene.Live ? _activeInHierarchy : _activeSelf;

    public void SetActive(bool value)
    {
        // Under an inactive parent only the flag changes and no callback runs; the flag takes
        // effect when the parent becomes active.
        if (IsDestroyed || _activeSelf == value)
            return;
        _activeSelf = value;
        RefreshActive();
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type componentType)
    {
        if (!typeof(Component).IsAssignableFrom(componentType) || componentType.IsAbstract)
            throw new ArgumentException($"{componentType.Name} is not a component type that can be added", nameof(componentType));
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {componentType.Name} to a destroyed object");
        // Allows component types whose parameterless constructor is not public.
        var component = (Component)Activator.CreateInstance(componentType, nonPublic: true)!;
        // An object has exactly one transform, so a transform type replaces the current one
        // instead of being added beside it.
        if (component is Transform replacement)
            return ReplaceTransform(replacement);
        component.Attach(this);
        _components.Add(component);
        // The component is already in the list here, so its callbacks can find it with
        // GetComponent. On an inactive object activation is left to RunActivation.
        if (component is Behaviour behaviour && _activeInHierarchy)
            behaviour.Activate();
        return component;
    }

    /// <summary>Puts a derived transform in place of the current one, keeping its place in the tree and its local values.</summary>
    private Transform ReplaceTransform(Transform replacement)
    {
        Transform old = transform;
        // The exact type is already in place, so the fresh instance is dropped unattached and
        // callers keep their transform.
        if (old.GetType() == replacement.GetType())
            return old;
        replacement.Attach(this);
        replacement.TakeOver(old);
        _components[0] = replacement;
        transform = replacement;
        // Marked only after the replacement has taken over its place and values.
        old.MarkDestroyed();
        return replacement;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T match)
                return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (Component c in _components)
        {
            if (type.IsInstanceOfType(c))
                return c;
        }
        return null;
    }

    /// <summary>
    /// Unlike GetComponent(Type), a component of a derived type does not match.
    /// </summary>
    internal Component? GetComponentOfExactType(Type type) => _components.Find(c => c.GetType() == type);

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        // When this is false the out value is null, although its type does not say so.
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var result = new List<T>();
        GetComponents(result);
        return result.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating a new array.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (Component c in _components)
        {
            if (c is T match)
                results.Add(match);
        }
    }

    /// <summary>First match on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object hides its whole branch, even children whose own flag is set.
        // Templates rely on this, since their search state is only the object's own flag.
        if (!includeInactive && !ActiveForSearch)
            return null;
        T? own = GetComponent<T>();
        if (own is not null)
            return own;
        Transform t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            T? found = t.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectComponentsInChildren(result, includeInactive);
        return result.ToArray();
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        CollectComponentsInChildren(results, includeInactive);
    }

    internal void CollectComponentsInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveForSearch)
            return;
        foreach (Component c in _components)
        {
            if (c is T match)
                results.Add(match);
        }
        Transform t = transform;
        for (int i = 0; i < t.childCount; i++)
            t.GetChild(i).gameObject.CollectComponentsInChildren(results, includeInactive);
    }

    /// <summary>First match on this object or above it; inactive objects only when asked.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            GameObject go = t.gameObject;
            // Skips just this object and climbs on, because an inactive child can have an active
            // parent.
            if (!includeInactive && !go.ActiveForSearch)
                continue;
            T? found = go.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            GameObject go = t.gameObject;
            if (!includeInactive && !go.ActiveForSearch)
                continue;
            foreach (Component c in go._components)
            {
                if (c is T match)
                    result.Add(match);
            }
        }
        return result.ToArray();
    }

    // ---- messages ----

    /// <summary>Calls the named method on every enabled behaviour of this object; nobody needs to listen.</summary>
    public void SendMessage(string methodName, object? value = null) => MessageDispatcher.Send(this, methodName, value);

    /// <summary>Like <see cref="SendMessage"/>, on this object and every active object below it.</summary>
    public void BroadcastMessage(string methodName, object? parameter = null) => MessageDispatcher.Broadcast(this, methodName, parameter);

    public void SendMessageUpwards(string methodName, object? value = null) => MessageDispatcher.SendUpwards(this, methodName, value);

    // ---- scene-wide finds ----

    /// <summary>An active object of the loaded scenes by name, or by a "Root/Child" path.</summary>
    public static GameObject? Find(string name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        // A slash anywhere selects the path search: "Door" matches at any depth, while "/Door"
        // matches roots only.
        if (name.Contains('/'))
            return FindByPath(name);
        foreach (GameObject root in EngineWorld.LiveRoots())
        {
            GameObject? found = FindActiveByName(root, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static GameObject? FindByPath(string path)
    {
        string trimmed = path.TrimStart('/');
        int slash = trimmed.IndexOf('/');
        // For "/Root/A/B" the trimmed text is "Root/A/B" and slash is 4, giving the root name
        // "Root" and "A/B" for the child search.
        string rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (GameObject root in EngineWorld.LiveRoots())
        {
            if (root.name != rootName || !root._activeInHierarchy)
                continue;
            if (slash < 0)
                return root;
            Transform? child = root.transform.Find(trimmed[(slash + 1)..]);
            // A missing or inactive child does not end the search, as another root may share the
            // name.
            if (child is not null && child.gameObject._activeInHierarchy)
                return child.gameObject;
        }
        return null;
    }

    private static GameObject? FindActiveByName(GameObject go, string name)
    {
        if (!go._activeInHierarchy)
            return null;
        if (go.name == name)
            return go;
        Transform t = go.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            GameObject? found = FindActiveByName(t.GetChild(i).gameObject, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (GameObject root in EngineWorld.LiveRoots())
        {
            GameObject? found = FindActiveByTag(root, tag, null);
            if (found is not null)
                return found;
        }
        return null;
    }

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (GameObject root in EngineWorld.LiveRoots())
            FindActiveByTag(root, tag, found);
        return found.ToArray();
    }

    /// <summary>
    /// Serves two searches: with no list it returns the first match, with a list it adds each match
    /// and returns null, so the recursion never stops early.
    /// </summary>
    private static GameObject? FindActiveByTag(GameObject go, string tag, List<GameObject>? all)
    {
        if (!go._activeInHierarchy)
            return null;
        if (go._tag == tag)
        {
            if (all is null)
                return go;
            all.Add(go);
        }
        Transform t = go.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            GameObject? found = FindActiveByTag(t.GetChild(i).gameObject, tag, all);
            if (found is not null)
                return found;
        }
        return null;
    }

    // ---- activation and scenes ----

    /// <summary>Recomputes active-in-hierarchy from the parent and runs the callbacks of every object whose state changed.</summary>
    internal void RefreshActive()
    {
        Transform? parent = transform.parent;
        // A root takes its scene's Live flag as its parent state, which is why templates never
        // become active.
        bool parentActive = parent is null ? Scene.Live : parent.gameObject._activeInHierarchy;
        ApplyHierarchyActive(parentActive);
    }

    private void ApplyHierarchyActive(bool parentActive)
    {
        // The whole tree takes its new state first, so that every callback sees the final hierarchy
        // (a parent's OnEnable may start routines on its children).
        List<GameObject> changed = ChangedListPool.Count > 0 ? ChangedListPool.Pop() : [];
        try
        {
            CollectHierarchyChanges(parentActive, changed);
            // One pass has one direction, set by its first entry. When a parent turns on, its
            // children were all off, so they can only turn on or stay; when it turns off, they can
            // only turn off or stay.
            bool activating = changed.Count > 0 && changed[0]._activeInHierarchy;
            foreach (var go in changed)
            {
                // A callback may have switched an object again; it has already run what its new state needs.
                if (go.IsDestroyed || go._activeInHierarchy != activating)
                    continue;
                if (activating)
                    go.RunActivation();
                else
                    go.RunDeactivation();
            }
        }
        finally
        {
            // Runs even if a callback throws. Clearing keeps the pooled list from holding objects
            // and hands it over empty to the next activation.
            changed.Clear();
            ChangedListPool.Push(changed);
        }
    }

    private void CollectHierarchyChanges(bool parentActive, List<GameObject> changed)
    {
        bool now = parentActive && _activeSelf && !_destroying && Scene.Live;
        // An unchanged object ends the descent, since its children depend on it and their own
        // flags. Turning on P with child A flagged on and child B flagged off collects P and A; B
        // and all below it are skipped.
        if (now == _activeInHierarchy)
            return;
        _activeInHierarchy = now;
        changed.Add(this);
        Transform t = transform;
        for (int i = 0; i < t.childCount; i++)
            t.GetChild(i).gameObject.CollectHierarchyChanges(now, changed);
    }

    private void RunActivation()
    {
        // Callbacks may add or remove components, so the loop walks a copy. The rented array can
        // be longer than asked for, hence the bound is count and not its length.
        int count = _components.Count;
        Component[] snapshot = ArrayPool<Component>.Shared.Rent(count);
        _components.CopyTo(snapshot);
        try
        {
            // Stops as soon as a callback switches the object off. A behaviour added by a callback
            // is not in the copy; AddComponent activates it.
            for (int i = 0; i < count && _activeInHierarchy; i++)
            {
                if (snapshot[i] is Behaviour b && !b.IsDestroyed)
                    b.Activate();
            }
        }
        finally
        {
            // Cleared so that the shared pool does not keep components alive.
            ArrayPool<Component>.Shared.Return(snapshot, clearArray: true);
        }
    }

    private void RunDeactivation()
    {
        int count = _components.Count;
        Component[] snapshot = ArrayPool<Component>.Shared.Rent(count);
        _components.CopyTo(snapshot);
        try
        {
            // Unlike activation, this goes through the whole copy without checking the object's
            // state again.
            for (int i = 0; i < count; i++)
            {
                if (snapshot[i] is Behaviour b && !b.IsDestroyed)
                    b.Deactivate();
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(snapshot, clearArray: true);
        }
    }

    /// <summary>Moves a root object (and its tree) to another scene, activating or deactivating as that scene says.</summary>
    internal void MoveToScene(SceneData target)
    {
        if (Scene == target)
            return;
        // Only parentless objects are in a scene's root list.
        if (transform.parent is null)
        {
            Scene.Roots.Remove(this);
            target.Roots.Add(this);
        }
        // The whole tree needs its new scene before the refresh, which reads Live on each object.
        // A move between two live scenes changes no state and runs no callbacks; from the template
        // scene to a live one it activates the tree.
        SetSceneRecursive(target);
        RefreshActive();
    }

    internal void SetSceneRecursive(SceneData target)
    {
        Scene = target;
        Transform t = transform;
        for (int i = 0; i < t.childCount; i++)
            t.GetChild(i).gameObject.SetSceneRecursive(target);
    }

    internal override void DestroyNow()
    {
        // Makes a repeated call from a callback harmless, also for a child, because the whole tree
        // carries the mark.
        if (IsDestroyed || _destroying)
            return;
        MarkDestroying();
        // Deactivation comes before the destroy callbacks, and with the mark set a callback's
        // SetActive(true) cannot turn the object on again.
        ApplyHierarchyActive(false);
        RunOnDestroy();
        // Only the top object is unlinked; the objects below stay attached to it, so FinishDestroy
        // can still reach them.
        Transform? parent = transform.parent;
        if (parent is not null)
            parent.RemoveChild(transform);
        else
            Scene.Roots.Remove(this);
        FinishDestroy();
    }

    private void MarkDestroying()
    {
        _destroying = true;
        Transform t = transform;
        for (int i = 0; i < t.childCount; i++)
            t.GetChild(i).gameObject.MarkDestroying();
    }

    private void RunOnDestroy()
    {
        // Indexed with a live count, because a callback may add a component and a foreach would
        // then throw. Parents run before children, and inactive objects are visited too.
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is Behaviour b && !b.IsDestroyed)
                b.RunOnDestroy();
        }
        Transform t = transform;
        for (int i = 0; i < t.childCount; i++)
            t.GetChild(i).gameObject.RunOnDestroy();
    }

    private void FinishDestroy()
    {
        Transform t = transform;
        for (int i = 0; i < t.childCount; i++)
            t.GetChild(i).gameObject.FinishDestroy();
        // Flags are set last, after every callback in the tree has run, so callbacks never see
        // half the tree already flagged by this pass.
        foreach (Component c in _components)
            c.MarkDestroyed();
        IsDestroyed = true;
    }
}
