using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>What an item type is, as the item table gives it: never changed after it is built.</summary>
public sealed record ItemDefinition
{
    /// <summary>What a card has before its first rebuild: nothing defined, nothing for sale.</summary>
    public static readonly ItemDefinition None = new() { Type = ItemCardTypes.None, IsSellable = false, IsPurchasable = false };

    public ItemCardTypes Type { get; init; }

    public int GoldCost { get; init; }

    /// <summary>Drop and stock weight at a low hero level.</summary>
    public int MinLevelPct { get; init; }

    /// <summary>Drop and stock weight at a high hero level.</summary>
    public int MaxLevelPct { get; init; }

    public bool IsSellable { get; init; } = true;

    public bool IsPurchasable { get; init; } = true;

    /// <summary>Health restored, in percent of the maximum.</summary>
    public float IncreaseLifePointsPct { get; init; }

    /// <summary>Mana restored, in percent of the maximum.</summary>
    public float IncreaseMagicPointsPct { get; init; }

    /// <summary>Using the item takes the hero back to town.</summary>
    public bool ReturnToBase { get; init; }

    /// <summary>Sound played, under "Items/", when the item is used; empty for none.</summary>
    public string SfxName { get; init; } = string.Empty;
}
