namespace Keldra.Engine.Core;

/// <summary>
/// The start-up methods of the code that uses the engine, each listed once with <see cref="Add"/> (its method
/// is marked with <see cref="RuntimeInitializeOnLoadMethodAttribute"/>), called once per process at its point
/// of the first scene load. A failing one is logged. A method added after its point has passed runs at once.
/// </summary>
public static class RuntimeInitialization
{
    private static readonly List<(RuntimeInitializeLoadType LoadType, Action Method)> Listed = [];
    private static readonly HashSet<RuntimeInitializeLoadType> Done = [];

    /// <summary>The listed methods, in the order they were added.</summary>
    public static IReadOnlyList<(RuntimeInitializeLoadType LoadType, Action Method)> listed => Listed;

    public static void Add(RuntimeInitializeLoadType loadType, Action method)
    {
        Listed.Add((loadType, method));
        if (Done.Contains(loadType))
            Run(method);
    }

    internal static void RunOnce(RuntimeInitializeLoadType loadType)
    {
        if (!Done.Add(loadType))
            return;
        foreach (var (type, method) in Listed.ToArray())
        {
            if (type == loadType)
                Run(method);
        }
    }

    private static void Run(Action method)
    {
        try
        {
            method();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
