using Vantor.KeldraARPG1.Engine.Handlers;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// Where the character rules reach the slot being played and the running map. Their owners plug them in;
/// while one is missing the rules carry on without it.
/// </summary>
public static class RulesHooks
{
    /// <summary>How many consumables the slot being played carries; none while no slot is played.</summary>
    public static Func<int>? CarriedItemsCount { get; set; }

    /// <summary>The running map's side of a hit (texts, sounds' scene, effects, camera); none outside a map.</summary>
    public static ICombatScene? CombatScene { get; set; }

    /// <summary>Back to no slot and no map.</summary>
    public static void Reset()
    {
        CarriedItemsCount = null;
        CombatScene = null;
    }
}
