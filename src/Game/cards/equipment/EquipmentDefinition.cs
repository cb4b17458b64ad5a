using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// What an equipment type is, as its definition table gives it: never changed after it is built. The
/// plain piece's values; a set variant's card scales them by its set number as it reads them.
/// </summary>
public sealed record EquipmentDefinition
{
    /// <summary>What a card has before its first rebuild: nothing defined, nothing for sale.</summary>
    public static readonly EquipmentDefinition None = new() { IsSellable = false, IsPurchasable = false };

    public EquipCardTypes Type { get; init; }

    public string PrefabName { get; init; } = string.Empty;

    /// <summary>The base price, before the set, the affixes and the free sockets.</summary>
    public int GoldCost { get; init; }

    public bool IsSellable { get; init; } = true;

    public bool IsPurchasable { get; init; } = true;

    public EquipCategories EquipmentCategory { get; init; }

    public EquipSubCategories EquipmentSubCategory { get; init; }

    public EquipmentMacroTypes EquipmentMacroType { get; init; }

    /// <summary>The hero's attack animation set for the piece; empty for armour.</summary>
    public string AnimationCategory { get; init; } = string.Empty;

    /// <summary>Seconds of one attack.</summary>
    public float AnimationLength { get; init; }

    public bool IsRanged { get; init; }

    public bool IsTwoHanded { get; init; }

    public int MinHeroLevel { get; init; }

    /// <summary>Levels a set variant needs on top of the plain piece, per set number.</summary>
    public int MinHeroLevelPerSet { get; init; }

    /// <summary>Number of set variants of the type; 0 for types without sets.</summary>
    public int AvailableSetsCount { get; init; }

    public StatRequirements RequiredStats { get; init; }

    public EquipmentEffects Effects { get; init; }

    public MeleeStats MeleeStats { get; init; } = MeleeStats.None;

    public RangedDefinition Ranged { get; init; } = RangedDefinition.None;

    /// <summary>Icon family of an armour outfit; weapons and the other pieces use their type name.</summary>
    public string IconName { get; init; } = string.Empty;

    /// <summary>Comma-separated body parts hidden while worn; a name holding "(f)" concerns the female body only.</summary>
    public string DisabledParts { get; init; } = string.Empty;

    public bool IsReplacingPartM { get; init; }

    public bool IsReplacingPartF { get; init; }

    public int NumberOfPartsM { get; init; }

    public int NumberOfPartsF { get; init; }

    public int NumberOfPartsMLower { get; init; }

    public int NumberOfPartsFLower { get; init; }

    /// <summary>A robe that also dresses the legs: wearing it empties the lower slot.</summary>
    public bool IsIncludingLower { get; init; }
}
