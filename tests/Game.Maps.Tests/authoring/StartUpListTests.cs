using System.Reflection;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Maps.Authoring;

namespace KeldraSaga.Game.Tests.authoring;

/// <summary>
/// The start-up methods are handed to the engine as plain lists rather than found by scanning the assemblies at
/// start; the lists must hold exactly the methods marked to run at start-up, each at its marked point.
/// </summary>
public class StartUpListTests
{
    [Fact]
    public void The_listed_start_up_methods_are_the_marked_ones()
    {
        var assembly = typeof(StartUpMethods).Assembly;
        const BindingFlags anyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var marked = assembly.GetTypes()
            .SelectMany(t => t.GetMethods(anyStatic))
            .Select(m => (Method: m, Mark: m.GetCustomAttribute<RuntimeInitializeOnLoadMethodAttribute>()))
            .Where(m => m.Mark is not null)
            .Select(m => Name(m.Mark!.loadType, m.Method))
            .Order(StringComparer.Ordinal)
            .ToList();
        var listed = RuntimeInitialization.listed
            .Where(l => l.Method.Method.DeclaringType!.Assembly == assembly)
            .Select(l => Name(l.LoadType, l.Method.Method))
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.Equal(marked, listed);
    }

    private static string Name(RuntimeInitializeLoadType loadType, MethodInfo method) => $"{loadType} {method.DeclaringType!.FullName}.{method.Name}";
}
