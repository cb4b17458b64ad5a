using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>The speaker ids of dialogue lines and the table that names them.</summary>
internal static class QuestSpeakers
{
    public const string Hero = KDConsts.QuestCharsIds.Hero;
    public const string Ally = KDConsts.QuestCharsIds.Ally;
    public const string Nobody = "NONE";

    /// <summary>Shown for the hero when no hero exists or the hero has no name.</summary>
    public const string HeroFallbackName = "HERO";

    /// <summary>Speaker ids in the table's order; the hero comes first and is named live.</summary>
    public static readonly string[] NamedIds = BuildNamedIds();

    public static Dictionary<string, string> GetCharsNames(string? heroName)
    {
        var names = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [Hero] = string.IsNullOrEmpty(heroName) ? HeroFallbackName : heroName,
        };
        foreach (var id in NamedIds)
            names[id] = KLocationsRes.GetString("char_" + id);
        return names;
    }

    private static string[] BuildNamedIds()
    {
        var ids = new List<string> { Ally };
        for (int i = 1; i <= 32; i++)
        {
            ids.Add("CH" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
            if (i == 13)
                ids.Add("ALLY1");
        }
        return ids.ToArray();
    }
}
