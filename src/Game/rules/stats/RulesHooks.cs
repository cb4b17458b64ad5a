using Vantor.KeldraARPG1.Engine.Handlers;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>Where the character rules reach the running map; while none runs the rules carry on without it.</summary>
public static class RulesHooks
{
    /// <summary>
    /// The running map's side of a hit (texts, sounds' scene, effects, camera); none outside a map. Waits for
    /// the map scene, which plugs itself in while it runs.
    /// </summary>
    public static ICombatScene? CombatScene { get; set; }

    /// <summary>Back to no map.</summary>
    public static void Reset() => CombatScene = null;
}
