using System.Collections;
using System.Numerics;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Keldra.Engine.Core;

/// <summary>
/// Builds a scene from its layout, "assets/Scenes/&lt;name&gt;.json":
/// <code>
/// { "objects": [ { "name": "Door", "active": true, "tag": "Exit", "layer": "Environment" (or 8),
///     "template": "Props/Door" (optional: start from a copy of a registered template),
///     "position": [0, 0, 5], "rotation": [0, 90, 0] (Euler degrees), "scale": [1, 1, 1] (all local),
///     "components": [ { "type": "Full.Type.Name" (or a unique short name), "enabled": true,
///                       "fields": { "speed": 2.5, "target": { "ref": "Level/Hero" }, "clip": { "resource": "Sounds/Door" } } } ],
///     "children": [ ... ] } ] }
/// </code>
/// A "ref" is a path from a root object of the scene; for a component-typed field the component of that type on
/// the object is taken. Mistakes in a layout are logged and skipped; the rest of the scene is still built.
/// </summary>
internal static class SceneLayout
{
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        Converters = { new LayoutValueConverter() },
        Culture = System.Globalization.CultureInfo.InvariantCulture,
    });

    public static string PathOf(string sceneName) => Path.Combine(Application.dataPath, "Scenes", sceneName + ".json");

    public static bool Exists(string sceneName) => IsPlainName(sceneName) && File.Exists(PathOf(sceneName));

    private static bool IsPlainName(string sceneName)
        => sceneName.Length > 0 && sceneName.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !sceneName.Contains("..", StringComparison.Ordinal);

    /// <summary>Builds the objects of the layout into the scene now being created (they wake once it is live).</summary>
    public static void Build(string sceneName, SceneData scene)
    {
        string file = PathOf(sceneName);
        JObject layout;
        try
        {
            layout = JObject.Parse(File.ReadAllText(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Debug.LogError($"Scene layout '{file}' could not be read: {e.Message}");
            return;
        }
        var pending = new List<(Component Target, string Member, JToken Value)>();
        if (layout["objects"] is JArray objects)
        {
            foreach (JToken entry in objects)
            {
                if (entry is JObject node)
                    BuildNode(node, null, pending, file);
            }
        }
        foreach ((Component target, string member, JToken value) in pending)
            Assign(target, member, value, scene, file);
    }

    private static void BuildNode(JObject node, Transform? parent, List<(Component, string, JToken)> pending, string file)
    {
        string name = node.Value<string>("name") ?? "GameObject";
        GameObject go = NewNode(node, name, file);
        bool fromTemplate = node["template"] is not null;
        if (parent is not null)
            go.transform.SetParent(parent, false);
        Transform t = go.transform;
        if (node["position"] is { } position)
            t.localPosition = Read<Vector3>(position, t.localPosition, name, file);
        if (node["rotation"] is { } rotation)
            t.localRotation = Read<Quaternion>(rotation, t.localRotation, name, file);
        if (node["scale"] is { } scale)
            t.localScale = Read<Vector3>(scale, t.localScale, name, file);
        if (node.Value<string>("tag") is { } tag)
            go.tag = tag;
        if (node["layer"] is { } layer)
            SetLayer(go, layer, file);
        if (node["components"] is JArray components)
        {
            foreach (JToken c in components)
            {
                if (c is JObject component)
                    AddComponent(go, component, fromTemplate, pending, file);
            }
        }
        if (node["children"] is JArray children)
        {
            foreach (JToken child in children)
            {
                if (child is JObject childNode)
                    BuildNode(childNode, t, pending, file);
            }
        }
        if (node["active"] is { Type: JTokenType.Boolean } active)
            go.SetActive(active.Value<bool>());
    }

    private static GameObject NewNode(JObject node, string name, string file)
    {
        if (node.Value<string>("template") is { } templatePath)
        {
            GameObject? template = Resources.Load<GameObject>(templatePath);
            if (template is not null)
            {
                GameObject copy = Object.Instantiate(template);
                copy.name = name;
                return copy;
            }
            Debug.LogWarning($"{file}: template '{templatePath}' of '{name}' not found; an empty object stands in");
        }
        return new GameObject(name);
    }

    private static T Read<T>(JToken token, T fallback, string name, string file)
    {
        try
        {
            return token.ToObject<T>(Serializer) ?? fallback;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException)
        {
            Debug.LogWarning($"{file}: bad {typeof(T).Name} on '{name}': {e.Message}");
            return fallback;
        }
    }

    private static void SetLayer(GameObject go, JToken layer, string file)
    {
        int index = layer.Type == JTokenType.Integer ? layer.Value<int>() : LayerMask.NameToLayer(layer.Value<string>());
        if ((uint)index < LayerMask.LayerCount)
            go.layer = index;
        else
            Debug.LogWarning($"{file}: unknown layer '{layer}' on '{go.name}'");
    }

    /// <summary>Adds the component; on a template copy an existing component of that type is set up instead.</summary>
    private static void AddComponent(GameObject go, JObject entry, bool fromTemplate, List<(Component, string, JToken)> pending, string file)
    {
        string typeName = entry.Value<string>("type") ?? "";
        Type? type = TypeDirectory.FindComponentType(typeName);
        if (type is null)
        {
            Debug.LogWarning($"{file}: unknown component type '{typeName}' on '{go.name}'");
            return;
        }
        Component component = (fromTemplate ? go.GetComponentOfExactType(type) : null) ?? go.AddComponent(type);
        if (component is Behaviour behaviour && entry["enabled"] is { Type: JTokenType.Boolean } enabled)
            behaviour.enabled = enabled.Value<bool>();
        if (entry["fields"] is JObject fields)
        {
            foreach (JProperty field in fields.Properties())
                pending.Add((component, field.Name, field.Value));
        }
    }

    private static void Assign(Component target, string member, JToken value, SceneData scene, string file)
    {
        Type type = target.GetType();
        FieldInfo? field = Array.Find(DataFields.Of(type), f => f.Name == member || f.Name == $"<{member}>k__BackingField");
        PropertyInfo? property = field is null ? type.GetProperty(member, BindingFlags.Instance | BindingFlags.Public) : null;
        Type? memberType = field?.FieldType ?? (property is { CanWrite: true } ? property.PropertyType : null);
        if (memberType is null)
        {
            Debug.LogWarning($"{file}: {type.Name} on '{target.gameObject.name}' has no data member '{member}'");
            return;
        }
        try
        {
            object? converted = Convert(value, memberType, scene, file);
            if (field is not null)
                field.SetValue(target, converted);
            else
                property!.SetValue(target, converted);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or ArgumentException or TargetInvocationException)
        {
            Debug.LogWarning($"{file}: value of '{member}' on '{target.gameObject.name}' is not usable: {e.Message}");
        }
    }

    private static object? Convert(JToken value, Type type, SceneData scene, string file)
    {
        if (value is JObject reference && (reference["ref"] is not null || reference["resource"] is not null))
            return Resolve(reference, type, scene, file);
        if (value is JArray items && ElementType(type) is { } elementType && typeof(Object).IsAssignableFrom(elementType))
        {
            var list = new List<object?>();
            foreach (JToken item in items)
                list.Add(Convert(item, elementType, scene, file));
            if (type.IsArray)
            {
                var array = Array.CreateInstance(elementType, list.Count);
                for (int i = 0; i < list.Count; i++)
                    array.SetValue(list[i], i);
                return array;
            }
            var typed = (IList)Activator.CreateInstance(type)!;
            foreach (object? item in list)
                typed.Add(item);
            return typed;
        }
        return value.ToObject(type, Serializer);
    }

    private static Type? ElementType(Type type)
        => type.IsArray ? type.GetElementType()
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
            : null;

    private static object? Resolve(JObject reference, Type type, SceneData scene, string file)
    {
        if (reference.Value<string>("resource") is { } resourcePath)
        {
            object? found = typeof(Resources).GetMethod(nameof(Resources.Load), 1, new[] { typeof(string) })!
                .MakeGenericMethod(type).Invoke(null, new object[] { resourcePath });
            if (found is null)
                Debug.LogWarning($"{file}: resource '{resourcePath}' not found");
            return found;
        }
        string path = reference.Value<string>("ref") ?? "";
        GameObject? target = FindInScene(scene, path);
        if (target is null)
        {
            Debug.LogWarning($"{file}: reference '{path}' names no object of the scene");
            return null;
        }
        if (type.IsAssignableFrom(typeof(GameObject)))
            return target;
        Component? component = target.GetComponent(type);
        if (component is null)
            Debug.LogWarning($"{file}: '{path}' has no {type.Name}");
        return component;
    }

    private static GameObject? FindInScene(SceneData scene, string path)
    {
        string trimmed = path.Trim('/');
        int slash = trimmed.IndexOf('/');
        string rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (GameObject root in scene.Roots)
        {
            if (root.name != rootName)
                continue;
            if (slash < 0)
                return root;
            if (root.transform.Find(trimmed[(slash + 1)..]) is { } child)
                return child.gameObject;
        }
        return null;
    }
}
