using System.Globalization;
using System.Text;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Character;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>The coloured lines that describe a piece: requirements, primary attribute, special effect and affixes.</summary>
public static partial class CardsHelper
{
    private const string UnidentifiedNumber = "???";
    private const string AttributeLabelColor = "#a59b87";

    /// <summary>A label and a value, the value in red when the requirement is not met.</summary>
    public static string GetStatsText(string text1, string text2, bool isRequirementMet) =>
        "<color=" + KDConsts.Colors.Stats1 + ">" + text1 + ": </color><color="
        + (isRequirementMet ? KDConsts.Colors.Stats2 : KDConsts.Colors.Stats2_NotSatisfied) + ">" + text2 + "</color>";

    /// <summary>The attributes a piece requires, each against the hero's current one; requirements of 0 are left out.</summary>
    public static string GetStatsString(ICardWearer hero, ICardWearerStats? stats)
    {
        if (stats == null)
            return string.Empty;

        var current = hero.GetCurrentStats();
        var parts = new List<string>(4);
        AddRequirement(parts, "statsSTR", stats.Str, current.Str);
        AddRequirement(parts, "statsDEX", stats.Dex, current.Dex);
        AddRequirement(parts, "statsINT", stats.Int, current.Int);
        AddRequirement(parts, "statsCON", stats.Con, current.Con);
        return string.Join(" ", parts);
    }

    /// <summary>Damage per second of a weapon, armour class of armour, inventory room of a belt; nothing for accessories.</summary>
    public static string GetEquipPrimaryAttributeDesc(GameCardEquipment equip)
    {
        var (key, value) = equip.EquipmentCategory switch
        {
            KDConsts.EquipCategories.Weapon =>
                ("attrDAMAGE", equip.GetDamagePerSecond().ToString("0.0", GameText.Culture)),
            KDConsts.EquipCategories.Body or KDConsts.EquipCategories.Shield or KDConsts.EquipCategories.Gloves
                or KDConsts.EquipCategories.Head or KDConsts.EquipCategories.Boots or KDConsts.EquipCategories.Lower =>
                ("attrARMOR", equip.GetArmorClass().ToString(GameText.Culture)),
            KDConsts.EquipCategories.Belt =>
                ("attrINVENTORY", "+" + equip.Effects.IncreaseInventorySize.ToString(GameText.Culture)),
            _ => (string.Empty, string.Empty),
        };
        if (value.Length == 0)
            return string.Empty;
        return "<color=" + AttributeLabelColor + ">" + KRes.GetString(key) + " </color><color="
            + KDConsts.Colors.Stats2 + ">" + value + "</color>";
    }

    /// <summary>The category's special line, if any, then one line per affix; numbers hidden while unidentified.</summary>
    public static string GetEquipAffixesDesc(GameCardEquipment equip)
    {
        var text = new StringBuilder(SpecialLine(equip));
        var affixes = equip.Suffixes ?? [];
        for (int i = 0; i < affixes.Count; i++)
        {
            if (i > 0)
                text.Append('\n');
            text.Append(affixes[i].GetDescription(equip.IsUnidentified));
        }

        return text.ToString();
    }

    private static void AddRequirement(List<string> parts, string key, int required, int current)
    {
        if (required != 0)
            parts.Add(GetStatsText(KRes.GetString(key), required.ToString(CultureInfo.InvariantCulture), current >= required));
    }

    private static string SpecialLine(GameCardEquipment equip)
    {
        switch (equip.EquipmentCategory)
        {
            case KDConsts.EquipCategories.Weapon when equip.Effects.SplashPct > 0:
                return GameText.Format(KRes.GetString("affixSplashDamage"), Number(equip, equip.Effects.SplashPct)) + "\n";
            case KDConsts.EquipCategories.Boots when equip.GetMoveSpeedPct() > 0:
                return GameText.Format(KRes.GetString("affixMovementSpeed"), Number(equip, equip.GetMoveSpeedPct())) + "\n";
            case KDConsts.EquipCategories.Shield when equip.GetBlockPct() > 0:
                return GameText.Format(KRes.GetString("affixToBlock"), Number(equip, equip.GetBlockPct()), KDConsts.CharParams.BlockedDamagePct) + "\n";
            default:
                return string.Empty;
        }
    }

    private static string Number(GameCardEquipment equip, int value) =>
        equip.IsUnidentified ? UnidentifiedNumber : value.ToString(GameText.Culture);
}
