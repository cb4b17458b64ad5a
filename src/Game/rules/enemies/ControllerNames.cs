using System.Globalization;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// The name of the controller class that drives each enemy and ally type; the map scene resolves the
/// name to the class when it creates the character.
/// </summary>
internal static class ControllerNames
{
    private const string Suffix = "Controller";

    /// <summary>
    /// The member name with its first letter raised, its first underscore dropped and the letter after it
    /// raised, then "Controller": spider1_giant gives Spider1GiantController, a5_golem_fire A5Golem_fireController.
    /// </summary>
    public static string? GetEnemyController(KDConsts.EnemiesTypes type)
    {
        if (!EnemyVariantRules.HasRow(type))
            return null;
        var name = type.ToString();
        var underscore = name.IndexOf('_', StringComparison.Ordinal);
        if (underscore >= 0)
            name = name[..underscore] + Capitalise(name[(underscore + 1)..]);
        return Capitalise(name) + Suffix;
    }

    /// <summary>"Ally" (or "SpellEvo" for an evoked demon), the member name without underscores and capitalised, then "Controller".</summary>
    public static string? GetAllyController(KDConsts.AllyTypes type)
    {
        var prefix = type switch
        {
            >= KDConsts.AllyTypes.default_knight and <= KDConsts.AllyTypes.hood_warrior => "Ally",
            KDConsts.AllyTypes.evo_ice_demon or KDConsts.AllyTypes.evo_fire_demon => "SpellEvo",
            _ => null,
        };
        return prefix == null
            ? null
            : prefix + Capitalise(type.ToString().Replace("_", "", StringComparison.Ordinal)) + Suffix;
    }

    private static string Capitalise(string text) =>
        text.Length == 0 ? text : char.ToUpper(text[0], CultureInfo.InvariantCulture) + text[1..];
}
