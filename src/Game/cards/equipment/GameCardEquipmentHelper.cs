using System.Globalization;
using Vantor.KeldraARPG1.Common;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>The equipment definitions, with the set rules, and the affix roll of new equipment.</summary>
public static class GameCardEquipmentHelper
{
    // Every type's definition, built once: a card only holds a reference to its type's.
    private static readonly EquipmentDefinition[] Definitions = BuildDefinitions();

    /// <summary>
    /// The definition of an equipment type. Types without a row (the enemies' own gear, unknown values)
    /// get an empty one: no price, level, requirement or effect.
    /// </summary>
    public static EquipmentDefinition GetEquipmentDefinition(EquipCardTypes type) =>
        (uint)type < (uint)Definitions.Length ? Definitions[(int)type] : BuildDefinition(type);

    /// <summary>
    /// The rule of the definition table on the card's own state, once the card holds its type's definition:
    /// a card that has affixes but no socket count gets one socket per affix.
    /// </summary>
    public static void InitEquipment(GameCardEquipment equip)
    {
        var affixCount = equip.Suffixes?.Count ?? 0;
        if (equip.SuffixesSlots == 0 && affixCount > 0)
            equip.SuffixesSlots = affixCount;
    }

    /// <summary>A set variant needs <see cref="EquipmentDefinition.MinHeroLevelPerSet"/> more levels per set number.</summary>
    internal static int GetMinHeroLevel(EquipmentDefinition definition, int setNumber) =>
        setNumber < 1 ? definition.MinHeroLevel : definition.MinHeroLevel + setNumber * definition.MinHeroLevelPerSet;

    /// <summary>A set variant's armour, block and move speed: the plain values times its set multiplier.</summary>
    internal static EquipmentEffects ScaleForSet(EquipmentEffects effects, float setMultiplier) =>
        setMultiplier == 1f
            ? effects
            : effects with
            {
                ArmorClass = Scale(effects.ArmorClass, setMultiplier),
                BlockPct = Scale(effects.BlockPct, setMultiplier),
                MoveSpeedPct = Scale(effects.MoveSpeedPct, setMultiplier),
            };

    /// <summary>A set variant's requirements: the plain ones times its set multiplier.</summary>
    internal static StatRequirements ScaleForSet(StatRequirements required, float setMultiplier) =>
        setMultiplier == 1f
            ? required
            : new()
            {
                Str = Scale(required.Str, setMultiplier),
                Dex = Scale(required.Dex, setMultiplier),
                Int = Scale(required.Int, setMultiplier),
                Con = Scale(required.Con, setMultiplier),
            };

    /// <summary>What an affix adds to an item's price, in steps of 5 % of its base price.</summary>
    public static int GetAffixRank(EquipmentAffixesTypes affixType, int affixLevel) => affixType switch
    {
        EquipmentAffixesTypes.dmg_pct or EquipmentAffixesTypes.atkspeed_pct or EquipmentAffixesTypes.lifeleech
            or EquipmentAffixesTypes.manaleech or EquipmentAffixesTypes.gold_pct => affixLevel + 4,
        EquipmentAffixesTypes.dmgV_pct or EquipmentAffixesTypes.firedmgV_pct or EquipmentAffixesTypes.lightdmgV_pct
            or EquipmentAffixesTypes.icedmgV_pct or EquipmentAffixesTypes.poisondmgV_pct
            or EquipmentAffixesTypes.armor_pct or EquipmentAffixesTypes.strengthV or EquipmentAffixesTypes.dexV
            or EquipmentAffixesTypes.intV or EquipmentAffixesTypes.conV => affixLevel + 3,
        EquipmentAffixesTypes.dodge_pct or EquipmentAffixesTypes.crit_pct or EquipmentAffixesTypes.manaV
            or EquipmentAffixesTypes.lifeV or EquipmentAffixesTypes.redmagic_cooldown_pct
            or EquipmentAffixesTypes.liferegen_pct or EquipmentAffixesTypes.manaregen_pct
            or EquipmentAffixesTypes.stun_pct or EquipmentAffixesTypes.splash_pct => affixLevel + 2,
        EquipmentAffixesTypes.movspeed_pct or EquipmentAffixesTypes.luck_pct => affixLevel + 1,
        _ => 1,
    };

    /// <summary>The exclusion group of an affix type: an item holds at most one affix of each group.</summary>
    public static string GetAffixGroup(EquipmentAffixesTypes affixType) => affixType switch
    {
        EquipmentAffixesTypes.dmg_pct or EquipmentAffixesTypes.dmgV_pct => "dmg",
        EquipmentAffixesTypes.firedmgV_pct or EquipmentAffixesTypes.lightdmgV_pct
            or EquipmentAffixesTypes.icedmgV_pct or EquipmentAffixesTypes.poisondmgV_pct => "eledmg",
        EquipmentAffixesTypes.lifeleech or EquipmentAffixesTypes.manaleech => "leech",
        _ => string.Empty,
    };

    /// <summary>The affix types the item may carry, which are also the gems it accepts.</summary>
    public static List<EquipmentAffixesTypes> GetAffixTypesByEquipment(GameCardEquipment equip) =>
        AffixCandidateTable.GetTypes(equip.EquipmentCategory, equip.EquipmentSubCategory);

    /// <summary>
    /// Replaces the item's affixes with up to the smaller of the two counts, all of one tier drawn from
    /// the hero's level, never repeating a type or a group. Without a hero nothing changes.
    /// </summary>
    public static void InitEquipmentAffixes(GameCardEquipment equip, int affixesSlots, int affixesToAssign)
    {
        var hero = CardServices.Slot.Hero;
        if (hero == null)
            return;

        var weights = AffixTierWeights.ForHeroLevel(hero.CharLevel);
        var tier = AffixTierWeights.PickTier(weights, KDGameContext.Rnd.Next(weights.Sum() + 1));

        equip.Suffixes = [];
        equip.SuffixesSlots = affixesSlots;
        var chosenTypes = new List<EquipmentAffixesTypes>();
        var takenGroups = new List<string>();
        var count = Math.Min(affixesToAssign, affixesSlots);
        for (var pass = 0; pass < count; pass++)
        {
            var pool = AffixCandidateTable.GetCandidates(equip.EquipmentCategory, equip.EquipmentSubCategory);
            pool.RemoveAll(row => row.Group.Length > 0 && takenGroups.Contains(row.Group));
            pool.RemoveAll(row => chosenTypes.Contains(row.Type));
            if (pool.Count == 0)
                continue;

            var row = pool[KDGameContext.Rnd.Next(pool.Count)];
            chosenTypes.Add(row.Type);
            if (row.Group.Length > 0)
                takenGroups.Add(row.Group);
            equip.Suffixes.Add(RollAffix(equip, row, tier));
        }
    }

    private static EquipmentAffix RollAffix(GameCardEquipment equip, TmpAff row, int tier)
    {
        var range = row.Values[tier - 1];
        int value;
        var length = 0f;
        if (range.Contains(';'))
        {
            var parts = range.Split(';');
            var lower = (int)MathF.Round(int.Parse(parts[0], CultureInfo.InvariantCulture) * row.ValuePct);
            var upper = (int)MathF.Round(int.Parse(parts[1], CultureInfo.InvariantCulture) * row.ValuePct);
            value = KDGameContext.Rnd.Next(lower, upper + 1);
            if (parts.Length >= 3
                && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
                length = seconds;
        }
        else
        {
            value = int.Parse(range, CultureInfo.InvariantCulture);
        }

        if (IsRolledAsDamageShare(row.Type))
        {
            var meanDamage = (float)((equip.Effects.DamageMin + equip.Effects.DamageMax) * 0.5f);
            value = (int)MathF.Round((float)(meanDamage * value) / 100f);
        }

        return new EquipmentAffix { Type = row.Type, Level = tier, Value = value, EffectLength = length };
    }

    // Flat damage affixes are rolled as a percentage of the item's mean base damage and stored as points.
    private static bool IsRolledAsDamageShare(EquipmentAffixesTypes type) => type
        is EquipmentAffixesTypes.dmgV_pct or EquipmentAffixesTypes.firedmgV_pct
        or EquipmentAffixesTypes.lightdmgV_pct or EquipmentAffixesTypes.icedmgV_pct
        or EquipmentAffixesTypes.poisondmgV_pct;

    private static EquipmentDefinition[] BuildDefinitions()
    {
        var definitions = new EquipmentDefinition[(int)Enum.GetValues<EquipCardTypes>().Max() + 1];
        for (var i = 0; i < definitions.Length; i++)
            definitions[i] = BuildDefinition((EquipCardTypes)i);
        return definitions;
    }

    private static EquipmentDefinition BuildDefinition(EquipCardTypes type) =>
        WeaponDefinitionTable.GetDefinition(type)
        ?? ArmourDefinitionTable.GetDefinition(type)
        ?? GearDefinitionTable.GetDefinition(type)
        ?? new EquipmentDefinition { Type = type };

    // A set variant's value: the product formed in single precision, then truncated.
    private static int Scale(int value, float factor) => (int)(float)(value * factor);
}
