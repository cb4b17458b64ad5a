/*
 * Ties a component to its game object and forwards naming, tags, lookups and messages to that
 * object, so scripts can call them directly on the component. Attach must run first: before it,
 * gameObject throws, and so does each member that goes through it, while name and ToString still
 * work. DestroyNow takes the component off its object again and ends with MarkDestroyed, which
 * subclasses extend with their own clean-up.
 */
namespace Keldra.Engine.Core;

/// <summary>A part of a game object. The game object and its transform are reachable from every component.</summary>
public class Component : Object
{
    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object");

    public Transform transform => gameObject.transform;

    /// <summary>
    /// An attached component has no name of its own: reading gives the object's name, and writing
    /// renames the object for all its components. The base name serves only until Attach.
    /// </summary>
    public override string name
    {
        get => _gameObject?.name ?? base.name;
        set
        {
            if (_gameObject is null)
                base.name = value;
            else
                _gameObject.name = value;
        }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public int layer
    {
        get => gameObject.layer;
        set => gameObject.layer = value;
    }

    /// <summary>
    /// The reference is not cleared on destruction, so gameObject can still be read from a
    /// destroyed component.
    /// </summary>
    internal void Attach(GameObject owner) => _gameObject = owner;

    public bool CompareTag(string tagToCompare) => gameObject.CompareTag(tagToCompare);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => gameObject.GetComponent(type);
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public void GetComponents<T>(List<T> results) where T : class => gameObject.GetComponents(results);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class => gameObject.GetComponentsInChildren(includeInactive, results);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInParent<T>(includeInactive);

    public void SendMessage(string methodName, object? value = null) => gameObject.SendMessage(methodName, value);
    public void BroadcastMessage(string methodName, object? parameter = null) => gameObject.BroadcastMessage(methodName, parameter);
    public void SendMessageUpwards(string methodName, object? value = null) => gameObject.SendMessageUpwards(methodName, value);

    /// <summary>Removes the component from its object; a transform cannot be removed on its own.</summary>
    internal override void DestroyNow()
    {
        // A repeated destroy ends here, so the callbacks and the removal are not run a second
        // time.
        if (IsDestroyed)
            return;
        if (this is Transform)
        {
            Debug.LogError($"A transform cannot be destroyed on its own; destroy '{gameObject.name}' instead");
            return;
        }
        // OnDisable and OnDestroy run before removal and before IsDestroyed is set, so script code
        // in them still sees a live, attached component. Deactivate also stops its routines. A
        // behaviour that never awoke gets no OnDestroy.
        if (this is Behaviour behaviour)
        {
            behaviour.Deactivate();
            behaviour.RunOnDestroy();
        }
        gameObject.RemoveComponent(this);
        MarkDestroyed();
    }

    /// <summary>
    /// Behaviour overrides this to leave the enabled list and cancel its routines and delayed calls
    /// before the flag is set; an override has to call the base or the component never counts as
    /// destroyed.
    /// </summary>
    internal virtual void MarkDestroyed() => IsDestroyed = true;

    public override string ToString() => _gameObject is null ? GetType().Name : $"{_gameObject.name} ({GetType().Name})";
}
