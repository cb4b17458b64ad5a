using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Keldra.Engine.Core;

/// <summary>
/// The fields that make up a type's data: public fields, [SerializeField] fields and the hidden fields behind
/// public auto-properties, declared below the engine's own base classes; [NonSerialized] and read-only ones are left out.
/// </summary>
internal static class DataFields
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = new();

    public static FieldInfo[] Of(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (Type? current = t; current is not null && !IsEngineBase(current); current = current.BaseType)
        {
            foreach (FieldInfo field in current.GetFields(Declared))
            {
                if (IsData(field, current))
                    fields.Add(field);
            }
        }
        return fields.ToArray();
    });

    private static bool IsEngineBase(Type type)
        => type == typeof(object) || type == typeof(Object) || type == typeof(Component) || type == typeof(Behaviour)
            || type == typeof(Transform) || type == typeof(GameObject);

    private static bool IsData(FieldInfo field, Type declaring)
    {
        if (field.IsInitOnly || field.IsLiteral || field.IsDefined(typeof(NonSerializedAttribute)) || typeof(Delegate).IsAssignableFrom(field.FieldType))
            return false;
        if (field.IsPublic || field.IsDefined(typeof(SerializeFieldAttribute)))
            return true;
        if (!field.IsDefined(typeof(CompilerGeneratedAttribute)) || !field.Name.StartsWith('<'))
            return false;
        string propertyName = field.Name[1..field.Name.IndexOf('>')];
        PropertyInfo? property = declaring.GetProperty(propertyName, Declared);
        return property?.GetMethod?.IsPublic == true && property.SetMethod is not null;
    }

    /// <summary>Plain classes marked [Serializable] are data too: copied, not shared.</summary>
    public static bool IsPlainSerializable(Type type)
        => type.IsClass && type != typeof(string) && !typeof(Object).IsAssignableFrom(type) && type.IsDefined(typeof(SerializableAttribute), false)
            && !typeof(Delegate).IsAssignableFrom(type) && !type.IsArray && !type.IsGenericType;
}
