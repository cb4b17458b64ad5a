using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Utilities;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// One piece of equipment: its type's definition, which it reads and never changes, and what was rolled
/// for it or happened to it since. Only its id and its own state are saved; the definition is taken
/// from the type again by <see cref="Init"/>.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public class GameCardEquipment : GameCard, IComparable<GameCardEquipment>
{
    private const float MeleeBaseDistance = 2.3f;
    private const float RangedDefaultDistance = 12f;
    private const float SplashAngle = 140f;
    private const float MeleeAngle = 40f;

    private RangedStats? _rangedStats;

    /// <summary>Used by the file reader; the loader then calls <see cref="Init"/>.</summary>
    public GameCardEquipment()
    {
    }

    public GameCardEquipment(EquipCardTypes equipType)
        : this(equipType, EquipRarities.A_Common, 0, false)
    {
    }

    public GameCardEquipment(EquipCardTypes equipType, EquipRarities rarity)
        : this(equipType, rarity, 0, false)
    {
    }

    public GameCardEquipment(EquipCardTypes equipType, EquipRarities rarity, int setNumber)
        : this(equipType, rarity, setNumber, false)
    {
    }

    public GameCardEquipment(EquipCardTypes equipType, EquipRarities rarity, int setNumber, bool isUnidentified)
    {
        EquipmentType = equipType;
        Rarity = rarity;
        SetNumber = setNumber;
        IsUnidentified = isUnidentified;
        Suffixes = [];
        Init();
    }

    /// <summary>
    /// A piece of gear that no table defines, such as an enemy's weapon made from its stat row. A later
    /// <see cref="Init"/> gives it the definition of its type instead, as it does any card.
    /// </summary>
    internal GameCardEquipment(EquipmentDefinition definition)
    {
        EquipmentType = definition.Type;
        Suffixes = [];
        Rebuild(definition);
        Name = GetCardName();
        Description = GetCardDescription();
    }

    /// <summary>The type's definition; <see cref="EquipmentDefinition.None"/> until the first rebuild.</summary>
    public EquipmentDefinition Definition { get; private set; } = EquipmentDefinition.None;

    [JsonProperty("et")]
    public EquipCardTypes EquipmentType { get; set; }

    [JsonProperty("rrt")]
    public EquipRarities Rarity { get; set; }

    /// <summary>Set variant, 0 for the plain piece.</summary>
    [JsonProperty("ce")]
    public int SetNumber { get; set; }

    /// <summary>Current durability; -1 when the piece does not wear.</summary>
    [JsonProperty("rdd")]
    public int Durability { get; set; }

    [JsonProperty("ii")]
    public bool IsUnidentified { get; set; }

    /// <summary>Number of sockets for affixes and gems.</summary>
    [JsonProperty("ff")]
    public int SuffixesSlots { get; set; }

    /// <summary>The affixes rolled at creation and the gems put in later, in order.</summary>
    [JsonProperty("esf")]
    public List<EquipmentAffix>? Suffixes { get; set; }

    public override string PrefabName => Definition.PrefabName;

    public override bool IsSellable => Definition.IsSellable;

    public override bool IsPurchasable => Definition.IsPurchasable;

    public EquipCategories EquipmentCategory => Definition.EquipmentCategory;

    public EquipSubCategories EquipmentSubCategory => Definition.EquipmentSubCategory;

    public EquipmentMacroTypes EquipmentMacroType => Definition.EquipmentMacroType;

    /// <summary>The hero's attack animation set for the piece; empty for armour.</summary>
    public string AnimationCategory => Definition.AnimationCategory;

    /// <summary>Seconds of one attack.</summary>
    public float AnimationLength => Definition.AnimationLength;

    public bool IsRanged => Definition.IsRanged;

    public bool IsTwoHanded => Definition.IsTwoHanded;

    /// <summary>The level the piece requires, raised for a set variant.</summary>
    public int MinHeroLevel => GameCardEquipmentHelper.GetMinHeroLevel(Definition, SetNumber);

    public int MinHeroLevelPerSet => Definition.MinHeroLevelPerSet;

    /// <summary>The attributes the piece requires, scaled for a set variant.</summary>
    public StatRequirements RequiredStats => GameCardEquipmentHelper.ScaleForSet(Definition.RequiredStats, SetNumberMultiplier);

    /// <summary>The type's effects, with the armour, block and speed of a set variant scaled.</summary>
    public EquipmentEffects Effects => GameCardEquipmentHelper.ScaleForSet(Definition.Effects, SetNumberMultiplier);

    public MeleeStats MeleeStats => Definition.MeleeStats;

    /// <summary>The card's own shot, made from its type's on first use after a rebuild.</summary>
    public RangedStats RangedStats => _rangedStats ??= new RangedStats(Definition.Ranged);

    /// <summary>Icon family of an armour outfit; weapons and the other pieces use their type name.</summary>
    public string IconName => Definition.IconName;

    /// <summary>Comma-separated body parts hidden while worn; a name holding "(f)" concerns the female body only.</summary>
    public string DisabledParts => Definition.DisabledParts;

    public bool IsReplacingPartM => Definition.IsReplacingPartM;

    public bool IsReplacingPartF => Definition.IsReplacingPartF;

    public int NumberOfPartsM => Definition.NumberOfPartsM;

    public int NumberOfPartsF => Definition.NumberOfPartsF;

    public int NumberOfPartsMLower => Definition.NumberOfPartsMLower;

    public int NumberOfPartsFLower => Definition.NumberOfPartsFLower;

    /// <summary>A robe that also dresses the legs: wearing it empties the lower slot.</summary>
    public bool IsIncludingLower => Definition.IsIncludingLower;

    /// <summary>Number of set variants of the type; 0 for types without sets.</summary>
    public int AvailableSetsCount => Definition.AvailableSetsCount;

    public float SetNumberMultiplier => SetNumber switch
    {
        1 => EquipParams.FactorSetNumber1,
        2 => EquipParams.FactorSetNumber2,
        3 => EquipParams.FactorSetNumber3,
        4 => EquipParams.FactorSetNumber4,
        _ => 1.0f,
    };

    internal override int DefinitionGoldCost => Definition.GoldCost;

    public int SellCost
    {
        get
        {
            var cost = (int)(float)(GetGoldCost() * EquipParams.EQUIP_SELL_FACTOR);
            if (IsUnidentified)
                cost = (int)(float)(cost * EquipParams.EQUIP_UNIDENTIFIED_SELL_FACTOR);
            return cost >= 11 ? cost / 5 * 5 : cost;
        }
    }

    public int RepairCost
    {
        get
        {
            var cost = (int)(float)(GetGoldCost() * EquipParams.EQUIP_REPAIR_COST_GOLD_FACTOR);
            return cost >= 26 ? cost / 25 * 25 : cost;
        }
    }

    public void Init()
    {
        InitStatsAndEffect();
        Name = GetCardName();
        Description = GetCardDescription();
    }

    /// <summary>Takes the type's definition again and rebuilds the card's own state that follows from it.</summary>
    public void InitStatsAndEffect() => Rebuild(GameCardEquipmentHelper.GetEquipmentDefinition(EquipmentType));

    /// <summary>Gives a new card its sockets and rolls affixes into them; an accessory has 1 to its maximum sockets.</summary>
    public void InitAffixes(int affixesSlots, int affixesToAssign)
    {
        Suffixes = [];
        SuffixesSlots = affixesSlots;
        if (EquipmentCategory == EquipCategories.Accessories)
        {
            affixesSlots = Math.Min(Math.Max(affixesSlots, 1), Effects.MaxAffixes);
            affixesToAssign = Math.Max(affixesToAssign, 1);
        }

        var count = Math.Min(affixesToAssign, affixesSlots);
        if (count >= 1)
            GameCardEquipmentHelper.InitEquipmentAffixes(this, affixesSlots, count);
    }

    public string GetCardName()
    {
        if (EquipmentType is EquipCardTypes.EnemyWeapon or EquipCardTypes.EnemyArmor)
            return EquipmentType.ToString();
        try
        {
            var name = KCardsRes.GetString("equip" + EquipmentType);
            if (string.IsNullOrEmpty(name))
                name = EquipmentType.ToString();
            return AvailableSetsCount > 1 ? name + " " + (SetNumber + 1) : name;
        }
        catch (Exception ex)
        {
            LogHelper.LogInfo("Error getting item name: " + ex.Message);
            return EquipmentType.ToString();
        }
    }

    /// <summary>Always empty: the details of a piece are composed from its values by the catalogue.</summary>
    public string GetCardDescription() => string.Empty;

    public override string GetImageFileNameNoPath() => EquipmentType.ToString();

    public override int GetGoldCost()
    {
        var basePrice = (int)(float)(SetNumberMultiplier * Definition.GoldCost);
        var total = basePrice;
        var affixCount = 0;
        if (Suffixes != null)
        {
            affixCount = Suffixes.Count;
            foreach (var affix in Suffixes)
            {
                var rank = GameCardEquipmentHelper.GetAffixRank(affix.Type, affix.Level);
                total += (int)(float)(rank * basePrice * 0.05f);
            }
        }

        var freeSockets = SuffixesSlots - affixCount;
        if (freeSockets >= 1)
            total += (int)(float)(freeSockets * basePrice * 0.2f);
        return total >= 101 ? total / 50 * 50 : total;
    }

    public int GetDurabilityMax()
    {
        var durability = Effects.DurabilityMax;
        if (durability <= 0)
            return durability;
        if (Suffixes != null && Suffixes.Exists(a => a.Type == EquipmentAffixesTypes.indistruct))
            return 0;
        var bonus = MathF.Round((float)(durability * GetIncreaseDurabilityPct()) / 100f);
        return durability + (int)bonus;
    }

    public int GetArmorClass()
    {
        var armor = Effects.ArmorClass;
        return armor + (int)MathF.Round((float)(GetIncreaseArmorPct() / 100f * armor));
    }

    public int GetBlockPct() => Effects.BlockPct;

    public int GetMoveSpeedPct() => Effects.MoveSpeedPct + SumAffixes(EquipmentAffixesTypes.movspeed_pct);

    /// <summary>A base damage with the percentage and the flat damage of the affixes.</summary>
    public int GetDamage(int baseDmg)
    {
        var bonus = (int)MathF.Round((float)(GetIncreaseDmgPct() / 100f * baseDmg));
        return bonus + baseDmg + GetIncreaseDmgValue();
    }

    public int GetDamageMin() => GetDamage(Effects.DamageMin);

    public int GetDamageMax() => GetDamage(Effects.DamageMax);

    public float GetDamagePerSecond()
    {
        var time = AnimationLength;
        var attackSpeed = GetAttackSpeedPct();
        if (attackSpeed >= 1)
            time = (float)(time + (float)(time * attackSpeed) / -100f);
        time = (float)(time * 0.9f);
        var damage = (float)((GetDamageMin() + GetDamageMax()) / 2f
            + GetFireDamage() + GetIceDamage() + GetPoisonDamage() + GetLightningDamage());
        return damage / (time > 0 ? time : 1f);
    }

    /// <summary>
    /// One figure to rank weapons for a hero: the top damage with the elemental points, raised by the hero's
    /// passive damage spells that fit the weapon and by the attack speed.
    /// </summary>
    public int GetDamageForComparison(ICardWearer hero)
    {
        var value = GetDamageMax() + GetFireDamage() + GetIceDamage() + GetPoisonDamage() + GetLightningDamage();
        foreach (var spell in hero.Spells ?? [])
        {
            if (spell is not { IsPassive: true })
                continue;
            foreach (var effect in spell.Effects)
            {
                if (effect.EffectType == GameCardSpell.EffectTypes.DamageFactor && FitsWeaponFilter(effect))
                    value += (int)MathF.Round((float)(effect.Value * value));
            }
        }

        var attackSpeed = GetAttackSpeedPct();
        if (attackSpeed > 0)
            value += attackSpeed * value / 100;
        return value;
    }

    public float GetMeleeAttackDistance() => MeleeBaseDistance + MeleeStats.ExtraRange;

    public float GetRangedAttackDistance() =>
        RangedStats.RangeSize > 0 ? RangedStats.RangeSize : RangedDefaultDistance;

    /// <summary>Degrees of the melee cone: wide when the piece splashes.</summary>
    public float GetMeleeAttackAngle(out float splashFactor)
    {
        splashFactor = (Effects.SplashPct + GetIncreaseSplashPct()) / 100f;
        return splashFactor > 0 ? SplashAngle : MeleeAngle;
    }

    /// <summary>A required level of 0 or 1 never blocks; every attribute must reach its requirement.</summary>
    public bool IsEquippableBy(int heroLevel, ICardWearerStats stats)
    {
        var minLevel = MinHeroLevel;
        if (minLevel >= 2 && heroLevel < minLevel)
            return false;
        var required = RequiredStats;
        return stats.Str >= required.Str
            && stats.Dex >= required.Dex
            && stats.Int >= required.Int
            && stats.Con >= required.Con;
    }

    /// <summary>Orders cards by the display order of their categories.</summary>
    public virtual int CompareTo(GameCardEquipment? other)
    {
        if (other is null)
            return 0;
        return CardsHelper.GetEquipmentCategorySortIndex(EquipmentCategory)
            .CompareTo(CardsHelper.GetEquipmentCategorySortIndex(other.EquipmentCategory));
    }

    public override bool Equals(object? obj) => obj is GameCardEquipment && base.Equals(obj);

    public override int GetHashCode() => base.GetHashCode();

    public bool HasFireDamage() => GetFireDamage() > 0;

    public bool HasIceDamage() => GetIceDamage() > 0;

    public bool HasLightningDamage() => GetLightningDamage() > 0;

    public bool HasPoisonDamage() => GetPoisonDamage() > 0;

    public int GetIncreaseDmgPct() => SumAffixes(EquipmentAffixesTypes.dmg_pct);

    public int GetIncreaseDmgValue() => SumAffixes(EquipmentAffixesTypes.dmgV_pct);

    public int GetIncreaseDodgePct() => SumAffixes(EquipmentAffixesTypes.dodge_pct);

    public int GetIncreaseCritPct() => SumAffixes(EquipmentAffixesTypes.crit_pct);

    public int GetAttackSpeedPct() => SumAffixes(EquipmentAffixesTypes.atkspeed_pct);

    public int GetFireDamage() => SumAffixes(EquipmentAffixesTypes.firedmgV_pct);

    public int GetLightningDamage() => SumAffixes(EquipmentAffixesTypes.lightdmgV_pct);

    public int GetIceDamage() => SumAffixes(EquipmentAffixesTypes.icedmgV_pct);

    public int GetPoisonDamage() => SumAffixes(EquipmentAffixesTypes.poisondmgV_pct);

    public int GetIncreaseArmorPct() => SumAffixes(EquipmentAffixesTypes.armor_pct);

    public int GetIncreaseMagicAmount() => SumAffixes(EquipmentAffixesTypes.manaV);

    public int GetIncreaseLifeAmount() => SumAffixes(EquipmentAffixesTypes.lifeV);

    public int GetIncreaseStatsStrAmount() => SumAffixes(EquipmentAffixesTypes.strengthV);

    public int GetIncreaseStatsDexAmount() => SumAffixes(EquipmentAffixesTypes.dexV);

    public int GetIncreaseStatsIntAmount() => SumAffixes(EquipmentAffixesTypes.intV);

    public int GetIncreaseStatsConAmount() => SumAffixes(EquipmentAffixesTypes.conV);

    public int GetReduceSpellCooldownPct() => SumAffixes(EquipmentAffixesTypes.redmagic_cooldown_pct);

    public int GetIncreaseLifeRegenPct() => SumAffixes(EquipmentAffixesTypes.liferegen_pct);

    public int GetIncreaseManaRegenPct() => SumAffixes(EquipmentAffixesTypes.manaregen_pct);

    public int GetLifeLeechPct() => SumAffixes(EquipmentAffixesTypes.lifeleech);

    public int GetManaLeechPct() => SumAffixes(EquipmentAffixesTypes.manaleech);

    public int GetIncreaseLuckPct() => SumAffixes(EquipmentAffixesTypes.luck_pct);

    public int GetIncreaseGoldPct() => SumAffixes(EquipmentAffixesTypes.gold_pct);

    public int GetIncreaseDurabilityPct() => SumAffixes(EquipmentAffixesTypes.durability_pct);

    public int GetIncreaseSplashPct() => SumAffixes(EquipmentAffixesTypes.splash_pct);

    /// <summary>The stun chance of the affixes; <paramref name="length"/> is the longest of their stuns.</summary>
    public int GetIncreaseStunPct(out float length)
    {
        length = 0f;
        var sum = 0;
        if (Suffixes == null)
            return sum;
        foreach (var affix in Suffixes)
        {
            if (affix.Type != EquipmentAffixesTypes.stun_pct)
                continue;
            sum += affix.Value;
            length = Math.Max(length, affix.EffectLength);
        }

        return sum;
    }

    private void Rebuild(EquipmentDefinition definition)
    {
        Definition = definition;
        _rangedStats = null;
        Suffixes ??= [];
        // A damaged file may hold empty entries; they are no affixes and take no socket.
        Suffixes.RemoveAll(affix => affix == null);
        GameCardEquipmentHelper.InitEquipment(this);
        foreach (var affix in Suffixes)
            affix.Init();
        var durabilityMax = GetDurabilityMax();
        Durability = durabilityMax >= 1 ? durabilityMax : -1;
    }

    // An effect without weapon kinds boosts every weapon.
    private bool FitsWeaponFilter(GameCardSpellEffect effect) =>
        effect.FilterWeaponCategories is not { Count: > 0 } || effect.FilterWeaponCategories.Contains(EquipmentSubCategory);

    private int SumAffixes(EquipmentAffixesTypes type)
    {
        if (Suffixes == null)
            return 0;
        var sum = 0;
        foreach (var affix in Suffixes)
        {
            if (affix.Type == type)
                sum += affix.Value;
        }

        return sum;
    }
}
