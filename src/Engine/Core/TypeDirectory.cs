using System.Collections.Concurrent;
using System.Reflection;

namespace Keldra.Engine.Core;

/// <summary>Component types by name for scene layouts: a full name, or a short name that only one type has.</summary>
internal static class TypeDirectory
{
    private static readonly ConcurrentDictionary<string, Type> Cache = new(StringComparer.Ordinal);

    /// <summary>Only finds are remembered: an assembly loaded later may still bring the type.</summary>
    public static Type? FindComponentType(string name)
    {
        if (Cache.TryGetValue(name, out Type? known))
            return known;
        Type? found = Search(name);
        if (found is not null)
            Cache[name] = found;
        return found;
    }

    private static Type? Search(string n)
    {
        Type? shortMatch = null;
        bool ambiguous = false;
        foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic)
                continue;
            foreach (Type type in LoadableTypes(assembly))
            {
                if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
                    continue;
                if (type.FullName == n)
                    return type;
                if (type.Name == n)
                {
                    ambiguous |= shortMatch is not null;
                    shortMatch = type;
                }
            }
        }
        if (ambiguous)
            Debug.LogWarning($"Component name '{n}' is not unique; give the full name");
        return ambiguous ? null : shortMatch;
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
