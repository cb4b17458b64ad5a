using System.Reflection;
using Keldra.Engine.Core;

namespace KeldraSaga.App;

/// <summary>Finds the demo scenes of this assembly and registers them with the scene manager.</summary>
public static class DemoScenes
{
    public static IReadOnlyList<IDemoScene> FindAll()
        => typeof(DemoScenes).Assembly.GetTypes()
            .Where(t => typeof(IDemoScene).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false }
                && t.GetConstructor(Type.EmptyTypes) != null)
            .Select(t => (IDemoScene)Activator.CreateInstance(t)!)
            .OrderBy(d => d.Name, StringComparer.Ordinal)
            .ToList();

    public static void RegisterAll()
    {
        foreach (var demo in FindAll())
            SceneManager.RegisterScene(demo.Name, demo.Build);
    }
}
