using System.Collections.Concurrent;
using System.Reflection;

namespace Keldra.Engine.Core;

/// <summary>Which of the per-frame steps each behaviour type overrides, decided on the type's first use.</summary>
internal static class BehaviourStepTable
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, BehaviourSteps> ByType = new();

    public static BehaviourSteps Of(Type type) => ByType.GetOrAdd(type, static t => Find(t));

    private static BehaviourSteps Find(Type type) =>
        (Overrides(type, "FixedUpdate") ? BehaviourSteps.FixedUpdate : 0)
        | (Overrides(type, "Update") ? BehaviourSteps.Update : 0)
        | (Overrides(type, "LateUpdate") ? BehaviourSteps.LateUpdate : 0);

    // An override anywhere between the type and Behaviour; a method that only hides the step by name is never called.
    private static bool Overrides(Type type, string step)
    {
        for (Type? t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            MethodInfo? method = t.GetMethod(step, Declared, Type.EmptyTypes);
            if (method != null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                return true;
        }
        return false;
    }
}
