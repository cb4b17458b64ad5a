using System.Globalization;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;
using static Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;
using static Vantor.KeldraARPG1.Common.KDConsts.EnemiesVariants;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// Display names of enemies and allies from the monsters' text table. A missing text (which the tables
/// answer with the key itself) falls back to the member name, so a gap in a language never shows a key.
/// </summary>
internal static class CharacterNames
{
    private const string EnemyKeyPrefix = "enemy_";
    private const string AllyNameKeyPrefix = "ally_name_";
    private const string AllyDescKeyPrefix = "ally_desc_";

    public static string GetEnemyName(KDConsts.EnemiesTypes type, KDConsts.EnemiesVariants variant)
    {
        var text = EnemyVariantRules.HasRow(type) ? Lookup(KMonstersRes.GetString, GetEnemyKey(type, variant)) : "";
        if (text.Length == 0)
            text = MemberName(type);
        if (!IsNamedWithVariant(type))
            return text;
        return VariantName(variant, text);
    }

    /// <summary>Name at index 0, description at index 1; a type without texts is named by its member name.</summary>
    public static string[] GetAllyDescs(KDConsts.AllyTypes type)
    {
        var descs = new[] { "", "" };
        if (type >= KDConsts.AllyTypes.default_knight && type <= KDConsts.AllyTypes.hood_warrior)
        {
            descs[0] = Lookup(KMonstersRes.GetString, AllyNameKeyPrefix + type);
            descs[1] = Lookup(KMonstersRes.GetString, AllyDescKeyPrefix + type);
        }

        if (descs[0].Length == 0)
            descs[0] = MemberName(type);
        return descs;
    }

    /// <summary>A quest ally's own name by its key; the fallback where the table has no text for it.</summary>
    public static string GetNamedAlly(string nameKey, string? fallback)
    {
        var text = Lookup(KMonstersRes.GetString, nameKey);
        return text.Length > 0 ? text : fallback ?? "";
    }

    private static string GetEnemyKey(KDConsts.EnemiesTypes type, KDConsts.EnemiesVariants variant) =>
        (type, variant) switch
        {
            (beasts, wizard) or (insect, wizard) or (armor_fighter, wizard) or (tower_crystal, archer) =>
                EnemyKeyPrefix + type + "_" + variant,
            _ => EnemyKeyPrefix + type,
        };

    private static bool IsNamedWithVariant(KDConsts.EnemiesTypes type) =>
        type is goblin or skeleton or zombie or orc or wraith or lizard or ratkin or ratkin_leader or demon_dog
            or troll or elven;

    /// <summary>The kind's name with the variant's word, in the order the language puts them ("Strong Goblin", "Goblin Archer").</summary>
    private static string VariantName(KDConsts.EnemiesVariants variant, string kind)
    {
        var key = variant switch
        {
            archer => "enemyVariantArcher",
            wizard => "enemyVariantWizard",
            strong => "enemyVariantStrong",
            fat => "enemyVariantFat",
            _ => "enemyVariantWarrior",
        };
        var named = Lookup(KRes.GetString, key);
        return named.Length > 0 ? GameText.Format(named, kind) : kind + " " + MemberName(variant);
    }

    // The text tables give the key back for a key they lack; that counts as no text.
    private static string Lookup(Func<string, string> table, string key)
    {
        var text = table(key);
        return string.IsNullOrEmpty(text) || string.Equals(text, key, StringComparison.OrdinalIgnoreCase) ? "" : text;
    }

    // A number that is not a member is shown as its digits.
    private static string MemberName<TEnum>(TEnum value) where TEnum : struct, Enum =>
        Enum.IsDefined(value) ? value.ToString() : Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
}
