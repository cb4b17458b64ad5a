using System.Collections.Concurrent;
using System.Reflection;

namespace Keldra.Engine.Core;

/// <summary>Finds methods by name on a component type (any visibility, base types included), cached per type.</summary>
internal static class MethodLookup
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    /// <summary>Methods of that name taking no argument or one, most derived first.</summary>
    public static MethodInfo[] Find(Type type, string name) => Cache.GetOrAdd((type, name), static key =>
    {
        var found = new List<MethodInfo>();
        for (Type? t = key.Item1; t is not null && t != typeof(Object); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(AnyInstance | BindingFlags.DeclaredOnly))
            {
                if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.ContainsGenericParameters
                    && !found.Exists(f => f.GetBaseDefinition() == m.GetBaseDefinition()))
                    found.Add(m);
            }
        }
        return found.ToArray();
    });

    /// <summary>The parameterless method of that name, if any.</summary>
    public static MethodInfo? FindParameterless(Type type, string name)
        => Array.Find(Find(type, name), m => m.GetParameters().Length == 0);

    /// <summary>Calls the best overload for <paramref name="argument"/>; returns false when the type has none that fits.</summary>
    public static bool TryCall(object target, string name, object? argument, out object? result)
    {
        result = null;
        MethodInfo? chosen = null;
        foreach (MethodInfo m in Find(target.GetType(), name))
        {
            ParameterInfo[] parameters = m.GetParameters();
            if (parameters.Length == 1 && Accepts(parameters[0].ParameterType, argument))
            {
                chosen = m;
                break;
            }
            if (parameters.Length == 0)
                chosen ??= m;
        }
        if (chosen is null)
            return false;
        object?[]? args = chosen.GetParameters().Length == 0 ? null : new[] { argument ?? DefaultOf(chosen.GetParameters()[0].ParameterType) };
        try
        {
            result = chosen.Invoke(target, args);
        }
        catch (TargetInvocationException e)
        {
            Debug.LogException(e.InnerException ?? e, target as Object);
        }
        return true;
    }

    private static bool Accepts(Type parameterType, object? argument)
        => argument is null ? !parameterType.IsValueType || Nullable.GetUnderlyingType(parameterType) is not null : parameterType.IsInstanceOfType(argument);

    private static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
