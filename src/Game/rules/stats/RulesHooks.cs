using Vantor.KeldraARPG1.Engine.Handlers;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// Where the character rules reach the stat tables and the running map. Their owners plug them in; while
/// one is missing the rules carry on without it.
/// </summary>
public static class RulesHooks
{
    public static ICharacterTables Tables { get; set; } = new StatTables();

    /// <summary>
    /// The running map's side of a hit (texts, sounds' scene, effects, camera); none outside a map. Waits for
    /// the map scene, which plugs itself in while it runs.
    /// </summary>
    public static ICombatScene? CombatScene { get; set; }

    /// <summary>Back to the built-in stat tables, with no map.</summary>
    public static void Reset()
    {
        Tables = new StatTables();
        CombatScene = null;
    }
}
