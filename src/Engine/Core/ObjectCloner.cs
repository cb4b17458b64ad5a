using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Keldra.Engine.Core;

/// <summary>
/// Makes the copies behind Instantiate. A game object is copied with its whole tree, components and data
/// fields; references into the copied tree point at the copies, references outside it are shared. The copy is
/// filled in while it belongs to no live scene, so its Awake and OnEnable see finished data.
/// </summary>
internal static class ObjectCloner
{
    private const int MaxDepth = 16;

    public static T Clone<T>(T original, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation) where T : Object
    {
        if (original is null || original.IsDestroyed)
            throw new ArgumentException("The object to instantiate is null or destroyed", nameof(original));
        GameObject? sourceObject = original switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (sourceObject is null)
            return (T)CloneLoose(original);

        SceneData target = parent is not null ? parent.gameObject.Scene : EngineWorld.SceneForNewObjects;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        SceneData? previous = EngineWorld.CreationScene;
        GameObject copy;
        EngineWorld.CreationScene = EngineWorld.TemplateScene;
        try
        {
            copy = CopyTree(sourceObject, map);
            foreach ((object from, object to) in map)
            {
                if (from is Component)
                    CopyFields(from, to, map, 0);
            }
        }
        finally
        {
            EngineWorld.CreationScene = previous;
        }

        Transform source = sourceObject.transform;
        Transform t = copy.transform;
        copy.name = sourceObject.name + "(Clone)";
        // A copy keeps the original's world pose, unless it is given one or asked to sit at its local pose under the parent.
        bool keepWorldPose = parent is null || worldPositionStays || position is not null;
        t.localPosition = position ?? (keepWorldPose ? source.position : source.localPosition);
        t.localRotation = rotation ?? (keepWorldPose ? source.rotation : source.localRotation);
        if (parent is not null)
            t.SetParent(parent, keepWorldPose);
        else
            copy.MoveToScene(target);
        return (T)map[original];
    }

    private static GameObject CopyTree(GameObject source, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.name);
        map[source] = copy;
        copy.layer = source.layer;
        copy.tag = source.tag;
        if (!source.activeSelf)
            copy.SetActive(false);
        Transform sourceTransform = source.transform;
        if (sourceTransform.GetType() != typeof(Transform))
            copy.AddComponent(sourceTransform.GetType());
        Transform t = copy.transform;
        t.localPosition = sourceTransform.localPosition;
        t.localRotation = sourceTransform.localRotation;
        t.localScale = sourceTransform.localScale;
        map[sourceTransform] = t;
        foreach (Component component in source.Components)
        {
            if (component is Transform)
                continue;
            Component added = copy.AddComponent(component.GetType());
            if (component is Behaviour b && !b.enabled)
                ((Behaviour)added).enabled = false;
            map[component] = added;
        }
        for (int i = 0; i < sourceTransform.childCount; i++)
        {
            GameObject child = CopyTree(sourceTransform.GetChild(i).gameObject, map);
            child.transform.SetParent(t, false);
        }
        return copy;
    }

    /// <summary>An object outside any scene (a text asset, a material): a field-by-field copy.</summary>
    private static Object CloneLoose(Object original)
    {
        var copy = (Object)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        for (Type? t = original.GetType(); t is not null && t != typeof(Object); t = t.BaseType)
        {
            foreach (FieldInfo field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (TryCopy(field.GetValue(original), null, 0, out object? value))
                    field.SetValue(copy, value);
            }
        }
        copy.name = original.name + "(Clone)";
        return copy;
    }

    private static void CopyFields(object from, object to, Dictionary<object, object>? map, int depth)
    {
        foreach (FieldInfo field in DataFields.Of(from.GetType()))
        {
            if (TryCopy(field.GetValue(from), map, depth, out object? value))
                field.SetValue(to, value);
        }
    }

    /// <summary>
    /// The copy of one value: plain values as they are, engine objects re-pointed into the copied tree (else shared),
    /// arrays, lists, dictionaries and [Serializable] classes copied. Anything else is not data: false leaves the
    /// copy's own freshly made value in place rather than sharing state between the two.
    /// </summary>
    private static bool TryCopy(object? value, Dictionary<object, object>? map, int depth, out object? copy)
    {
        copy = value;
        if (value is null || value is string || value.GetType().IsValueType)
            return true;
        if (value is Object obj)
        {
            if (map is not null && map.TryGetValue(obj, out object? mapped))
                copy = mapped;
            return true;
        }
        if (depth >= MaxDepth || value is Delegate)
            return false;
        Type type = value.GetType();
        if (value is Array array && type.GetElementType() is { } elementType)
        {
            var items = Array.CreateInstance(elementType, array.Length);
            for (int i = 0; i < array.Length; i++)
                items.SetValue(TryCopy(array.GetValue(i), map, depth + 1, out object? item) ? item : null, i);
            copy = items;
            return true;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type, ((IList)value).Count)!;
            foreach (object? item in (IList)value)
                list.Add(TryCopy(item, map, depth + 1, out object? itemCopy) ? itemCopy : null);
            copy = list;
            return true;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var source = (IDictionary)value;
            var dictionary = (IDictionary)Activator.CreateInstance(type)!;
            foreach (DictionaryEntry entry in source)
            {
                if (TryCopy(entry.Key, map, depth + 1, out object? key) && key is not null)
                    dictionary[key] = TryCopy(entry.Value, map, depth + 1, out object? entryValue) ? entryValue : null;
            }
            copy = dictionary;
            return true;
        }
        if (DataFields.IsPlainSerializable(type) && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            object fresh = Activator.CreateInstance(type)!;
            CopyFields(value, fresh, map, depth + 1);
            copy = fresh;
            return true;
        }
        return false;
    }
}
