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
                field.SetValue(copy, CopyValue(field.GetValue(original), field.FieldType, null, 0));
        }
        copy.name = original.name + "(Clone)";
        return copy;
    }

    private static void CopyFields(object from, object to, Dictionary<object, object>? map, int depth)
    {
        foreach (FieldInfo field in DataFields.Of(from.GetType()))
            field.SetValue(to, CopyValue(field.GetValue(from), field.FieldType, map, depth));
    }

    private static object? CopyValue(object? value, Type declaredType, Dictionary<object, object>? map, int depth)
    {
        if (value is null || declaredType.IsValueType || value is string)
            return value;
        if (value is Object obj)
            return map is not null && map.TryGetValue(obj, out object? mapped) ? mapped : obj;
        if (depth >= MaxDepth)
            return value;
        Type type = value.GetType();
        if (value is Array array && type.GetElementType() is { } elementType)
        {
            var copy = Array.CreateInstance(elementType, array.Length);
            for (int i = 0; i < array.Length; i++)
                copy.SetValue(CopyValue(array.GetValue(i), elementType, map, depth + 1), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            Type itemType = type.GetGenericArguments()[0];
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (object? item in source)
                copy.Add(CopyValue(item, itemType, map, depth + 1));
            return copy;
        }
        if (DataFields.IsPlainSerializable(type) && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            object copy = Activator.CreateInstance(type)!;
            CopyFields(value, copy, map, depth + 1);
            return copy;
        }
        return value;
    }
}
