using Keldra.Engine.Core;

/// <summary>Lookups and layer changes over a tree of scene objects, inactive objects included.</summary>
public static class ObjectTreeExtensions
{
    /// <summary>
    /// The transform named <paramref name="aName"/> below <paramref name="aParent"/>: direct children first,
    /// then each child's subtree in child order, each searched completely before the next. Names compare exactly.
    /// </summary>
    public static Transform? FindChildRecursive(this Transform aParent, string aName)
    {
        var direct = aParent.Find(aName);
        if (direct != null)
            return direct;
        for (var i = 0; i < aParent.childCount; i++)
        {
            var found = aParent.GetChild(i).FindChildRecursive(aName);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Follows a "/"-separated path of names (empty parts skipped); each part is matched, in any letter case,
    /// against the current object itself and then everything below it.
    /// </summary>
    public static GameObject? FindByName(this GameObject? parent, string? name)
    {
        var current = parent;
        if (current == null || string.IsNullOrEmpty(name))
            return current;
        foreach (var part in name.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.FindByNameInParent(part);
            if (current == null)
                return null;
        }
        return current;
    }

    /// <summary>The first component of type <typeparamref name="T"/> in the object the path leads to, or below it.</summary>
    public static T? FindByName<T>(this GameObject? parent, string? name) where T : Component
    {
        var target = parent.FindByName(name);
        return target == null ? null : target.GetComponentInChildren<T>(true);
    }

    /// <summary>The first object of the tree, the parent itself first, then depth-first in child order, named <paramref name="name"/> in any letter case.</summary>
    public static GameObject? FindByNameInParent(this GameObject parent, string name)
    {
        if (string.Equals(parent.name, name, StringComparison.OrdinalIgnoreCase))
            return parent;
        var transform = parent.transform;
        for (var i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.FindByNameInParent(name);
            if (found != null)
                return found;
        }
        return null;
    }

    public static void SetLayerRecursively(this GameObject obj, int layer)
    {
        obj.layer = layer;
        var transform = obj.transform;
        for (var i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.SetLayerRecursively(layer);
    }
}
