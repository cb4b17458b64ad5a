using System.Reflection;

namespace Keldra.Engine.Core;

/// <summary>
/// Finds the methods marked with <see cref="RuntimeInitializeOnLoadMethodAttribute"/> in the assemblies that use
/// the engine and calls each once per process, at its point of the first scene load. A failing one is logged.
/// </summary>
internal static class RuntimeInitialization
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly HashSet<RuntimeInitializeLoadType> Done = [];

    public static void RunOnce(RuntimeInitializeLoadType loadType)
    {
        if (!Done.Add(loadType))
            return;
        foreach (MethodInfo method in FindMarked(loadType))
        {
            try
            {
                method.Invoke(null, null);
            }
            catch (TargetInvocationException e)
            {
                Debug.LogException(e.InnerException ?? e);
            }
        }
    }

    private static IEnumerable<MethodInfo> FindMarked(RuntimeInitializeLoadType loadType)
    {
        string engine = typeof(RuntimeInitialization).Assembly.GetName().Name!;
        foreach (Assembly assembly in AssembliesUsing(engine))
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = [.. e.Types.OfType<Type>()];
            }
            foreach (Type type in types.OrderBy(t => t.FullName, StringComparer.Ordinal))
            {
                foreach (MethodInfo method in type.GetMethods(AnyStatic))
                {
                    if (method.GetCustomAttribute<RuntimeInitializeOnLoadMethodAttribute>() is { } mark && mark.loadType == loadType)
                    {
                        if (method.GetParameters().Length == 0 && !method.ContainsGenericParameters)
                            yield return method;
                        else
                            Debug.LogError($"{type.Name}.{method.Name} is marked to run at start-up but takes parameters");
                    }
                }
            }
        }
    }

    /// <summary>The engine and the loaded assemblies that reference it, with those the executable references.</summary>
    private static IEnumerable<Assembly> AssembliesUsing(string engine)
    {
        if (Assembly.GetEntryAssembly() is { } entry)
        {
            foreach (AssemblyName name in entry.GetReferencedAssemblies())
            {
                try
                {
                    Assembly.Load(name);
                }
                catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
                {
                    // A reference that is not shipped cannot hold start-up code.
                }
            }
        }
        return AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => !a.IsDynamic && (a.GetName().Name == engine || a.GetReferencedAssemblies().Any(r => r.Name == engine)))
            .OrderBy(a => a.GetName().Name, StringComparer.Ordinal);
    }
}
