using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// Which affixes an item can roll or take as gems, by its category and kind, in pool order, and the
/// value ranges of each affix type per tier. The tables are built once and never change; callers get
/// lists of their own to filter.
/// </summary>
internal static class AffixCandidateTable
{
    private static readonly EquipmentAffixesTypes[] OneHandedWeapon =
    [
        EquipmentAffixesTypes.dmg_pct, EquipmentAffixesTypes.crit_pct, EquipmentAffixesTypes.dmgV_pct,
        EquipmentAffixesTypes.atkspeed_pct, EquipmentAffixesTypes.firedmgV_pct, EquipmentAffixesTypes.lightdmgV_pct,
        EquipmentAffixesTypes.icedmgV_pct, EquipmentAffixesTypes.poisondmgV_pct, EquipmentAffixesTypes.lifeV,
        EquipmentAffixesTypes.strengthV, EquipmentAffixesTypes.dexV, EquipmentAffixesTypes.intV,
        EquipmentAffixesTypes.conV, EquipmentAffixesTypes.liferegen_pct, EquipmentAffixesTypes.manaregen_pct,
        EquipmentAffixesTypes.lifeleech, EquipmentAffixesTypes.manaleech, EquipmentAffixesTypes.stun_pct,
        EquipmentAffixesTypes.splash_pct,
    ];

    private static readonly EquipmentAffixesTypes[] TwoHandedWeaponAndBow = OneHandedWeapon[..^1];

    private static readonly EquipmentAffixesTypes[] Staff =
    [
        EquipmentAffixesTypes.dmg_pct, EquipmentAffixesTypes.crit_pct, EquipmentAffixesTypes.dmgV_pct,
        EquipmentAffixesTypes.atkspeed_pct, EquipmentAffixesTypes.firedmgV_pct, EquipmentAffixesTypes.lightdmgV_pct,
        EquipmentAffixesTypes.icedmgV_pct, EquipmentAffixesTypes.poisondmgV_pct, EquipmentAffixesTypes.manaV,
        EquipmentAffixesTypes.lifeV, EquipmentAffixesTypes.strengthV, EquipmentAffixesTypes.dexV,
        EquipmentAffixesTypes.intV, EquipmentAffixesTypes.conV, EquipmentAffixesTypes.redmagic_cooldown_pct,
        EquipmentAffixesTypes.liferegen_pct, EquipmentAffixesTypes.manaregen_pct, EquipmentAffixesTypes.lifeleech,
        EquipmentAffixesTypes.manaleech,
    ];

    private static readonly EquipmentAffixesTypes[] Armour =
    [
        EquipmentAffixesTypes.dodge_pct, EquipmentAffixesTypes.atkspeed_pct, EquipmentAffixesTypes.armor_pct,
        EquipmentAffixesTypes.manaV, EquipmentAffixesTypes.lifeV, EquipmentAffixesTypes.strengthV,
        EquipmentAffixesTypes.dexV, EquipmentAffixesTypes.intV, EquipmentAffixesTypes.conV,
        EquipmentAffixesTypes.liferegen_pct, EquipmentAffixesTypes.manaregen_pct, EquipmentAffixesTypes.gold_pct,
    ];

    private static readonly EquipmentAffixesTypes[] Helmet =
        Array.FindAll(Armour, t => t != EquipmentAffixesTypes.atkspeed_pct);

    private static readonly EquipmentAffixesTypes[] Shield =
    [
        EquipmentAffixesTypes.armor_pct, EquipmentAffixesTypes.lifeV, EquipmentAffixesTypes.strengthV,
        EquipmentAffixesTypes.dexV, EquipmentAffixesTypes.intV, EquipmentAffixesTypes.conV,
    ];

    private static readonly EquipmentAffixesTypes[] BootsAndBelt =
    [
        EquipmentAffixesTypes.armor_pct, EquipmentAffixesTypes.manaV, EquipmentAffixesTypes.lifeV,
        EquipmentAffixesTypes.strengthV, EquipmentAffixesTypes.dexV, EquipmentAffixesTypes.intV,
        EquipmentAffixesTypes.conV, EquipmentAffixesTypes.gold_pct,
    ];

    private static readonly EquipmentAffixesTypes[] Accessory =
    [
        EquipmentAffixesTypes.dodge_pct, EquipmentAffixesTypes.crit_pct, EquipmentAffixesTypes.atkspeed_pct,
        EquipmentAffixesTypes.manaV, EquipmentAffixesTypes.lifeV, EquipmentAffixesTypes.strengthV,
        EquipmentAffixesTypes.dexV, EquipmentAffixesTypes.intV, EquipmentAffixesTypes.conV,
        EquipmentAffixesTypes.redmagic_cooldown_pct, EquipmentAffixesTypes.liferegen_pct,
        EquipmentAffixesTypes.manaregen_pct, EquipmentAffixesTypes.lifeleech, EquipmentAffixesTypes.manaleech,
        EquipmentAffixesTypes.movspeed_pct, EquipmentAffixesTypes.luck_pct, EquipmentAffixesTypes.gold_pct,
        EquipmentAffixesTypes.stun_pct,
    ];

    private static readonly Dictionary<EquipmentAffixesTypes, TmpAff> Ranges =
        new[] { OneHandedWeapon, Staff, Armour, Shield, BootsAndBelt, Accessory }
            .SelectMany(table => table)
            .Distinct()
            .ToDictionary(type => type, GetRanges);

    /// <summary>The affix types an item may carry, in pool order; empty for items that take none.</summary>
    public static List<EquipmentAffixesTypes> GetTypes(EquipCategories category, EquipSubCategories subCategory) =>
        [.. SelectTable(category, subCategory)];

    /// <summary>The candidate row of each affix type the item may carry, in pool order, in a new list.</summary>
    public static List<TmpAff> GetCandidates(EquipCategories category, EquipSubCategories subCategory)
    {
        var types = SelectTable(category, subCategory);
        var candidates = new List<TmpAff>(types.Length);
        foreach (var type in types)
            candidates.Add(Ranges[type]);
        return candidates;
    }

    private static EquipmentAffixesTypes[] SelectTable(EquipCategories category, EquipSubCategories subCategory)
    {
        var isArmourKind = subCategory is EquipSubCategories.Heavy or EquipSubCategories.Light or EquipSubCategories.Magic;
        return category switch
        {
            EquipCategories.Weapon => subCategory switch
            {
                EquipSubCategories.AxeTH or EquipSubCategories.MaceTH or EquipSubCategories.SwordTH
                    or EquipSubCategories.Bow => TwoHandedWeaponAndBow,
                EquipSubCategories.Staff or EquipSubCategories.StaffTH => Staff,
                _ => OneHandedWeapon,
            },
            EquipCategories.Body or EquipCategories.Gloves or EquipCategories.Lower when isArmourKind => Armour,
            EquipCategories.Head when isArmourKind => Helmet,
            EquipCategories.Shield => Shield,
            EquipCategories.Boots or EquipCategories.Belt => BootsAndBelt,
            EquipCategories.Accessories => Accessory,
            _ => [],
        };
    }

    private static TmpAff GetRanges(EquipmentAffixesTypes type)
    {
        var group = GameCardEquipmentHelper.GetAffixGroup(type);
        return type switch
        {
            EquipmentAffixesTypes.dmg_pct or EquipmentAffixesTypes.dmgV_pct =>
                new(type, group, 1f, "10;15", "18;24", "27;34", "36;42", "45;55", "65;80"),
            EquipmentAffixesTypes.dodge_pct or EquipmentAffixesTypes.crit_pct =>
                new(type, group, 1f, "3;5", "6;8", "9;11", "12;14", "15;17", "18;22"),
            EquipmentAffixesTypes.atkspeed_pct =>
                new(type, group, 1f, "3;5", "6;8", "9;11", "12;14", "15;17", "20;22"),
            EquipmentAffixesTypes.firedmgV_pct or EquipmentAffixesTypes.lightdmgV_pct
                or EquipmentAffixesTypes.poisondmgV_pct =>
                new(type, group, 1f, "8;15", "16;20", "21;25", "27;33", "35;40", "45;65"),
            EquipmentAffixesTypes.icedmgV_pct =>
                new(type, group, 1f, "8;15;1", "16;20;1", "21;25;2", "27;33;2", "35;40;3", "45;65;4"),
            EquipmentAffixesTypes.armor_pct or EquipmentAffixesTypes.manaV or EquipmentAffixesTypes.lifeV =>
                new(type, group, 1f, "10;20", "21;30", "31;45", "46;60", "61;80", "81;100"),
            EquipmentAffixesTypes.strengthV or EquipmentAffixesTypes.dexV or EquipmentAffixesTypes.intV
                or EquipmentAffixesTypes.conV =>
                new(type, group, 1f, "1;2", "3;5", "6;8", "9;12", "13;15", "18;22"),
            EquipmentAffixesTypes.redmagic_cooldown_pct =>
                new(type, group, 1f, "5;7", "8;11", "12;14", "15;17", "18;20", "21;25"),
            EquipmentAffixesTypes.liferegen_pct or EquipmentAffixesTypes.manaregen_pct =>
                new(type, group, 1f, "20;35", "45;65", "75;95", "100;125", "130;150", "160;200"),
            EquipmentAffixesTypes.lifeleech or EquipmentAffixesTypes.manaleech =>
                new(type, group, 1f, "2;4", "4;6", "6;8", "9;12", "13;16", "17;20"),
            EquipmentAffixesTypes.movspeed_pct =>
                new(type, group, 1f, "4;7", "9;11", "12;13", "14;16", "18;20", "22;25"),
            EquipmentAffixesTypes.luck_pct or EquipmentAffixesTypes.gold_pct or EquipmentAffixesTypes.splash_pct =>
                new(type, group, 1f, "5;8", "9;11", "12;14", "15;17", "18;20", "20;22"),
            EquipmentAffixesTypes.stun_pct =>
                new(type, group, 1f, "2;4;1", "3;6;1", "5;10;1.5", "7;12;1.5", "8;12;2", "10;15;2"),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "affix type is never rolled"),
        };
    }
}
