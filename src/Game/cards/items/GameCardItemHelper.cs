using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>The item table: price, drop weights at a low and a high level, and the effect of each item type.</summary>
public static class GameCardItemHelper
{
    private const string HealthPotionSfx = "PotionHp";
    private const string ManaPotionSfx = "PotionMp";

    // Every type's definition, built once, from None (-1) up: a card only holds a reference to its type's.
    private static readonly ItemDefinition[] Definitions = BuildDefinitions();

    /// <summary>The definition of an item type; a type without a row is free, weightless and without effect.</summary>
    public static ItemDefinition GetItemDefinition(ItemCardTypes type)
    {
        var index = (uint)(type - ItemCardTypes.None);
        return index < (uint)Definitions.Length ? Definitions[index] : BuildDefinition(type);
    }

    /// <summary>
    /// The rule of the item table on the card's own gold, once the card holds its type's definition: gold
    /// coins take any amount, a type without a row takes a positive one, the others keep theirs.
    /// </summary>
    public static void InitItem(GameCardItem item, int goldAmount)
    {
        switch (item.ItemType)
        {
            case ItemCardTypes.GoldCoins:
                item.IncreaseGold = goldAmount;
                break;
            case var type when !HasRow(type) && goldAmount > 0:
                item.IncreaseGold = goldAmount;
                break;
        }
    }

    /// <summary>Quest items count toward a task and never enter the inventory.</summary>
    public static bool IsQuestItem(ItemCardTypes itemType) => itemType
        is ItemCardTypes.QuestWoodLog
        or (>= ItemCardTypes.QuestNecroBomb and <= ItemCardTypes.QuestHorn);

    private static ItemDefinition[] BuildDefinitions()
    {
        var definitions = new ItemDefinition[Enum.GetValues<ItemCardTypes>().Max() - ItemCardTypes.None + 1];
        for (var i = 0; i < definitions.Length; i++)
            definitions[i] = BuildDefinition(ItemCardTypes.None + i);
        return definitions;
    }

    // The potions, the scroll, the coins and the stone: the types that GetRow names.
    private static bool HasRow(ItemCardTypes type) =>
        type is (>= ItemCardTypes.PotionHP01 and <= ItemCardTypes.GoldCoins) or ItemCardTypes.IthralStone;

    private static ItemDefinition BuildDefinition(ItemCardTypes type) => GetRow(type) ?? new ItemDefinition { Type = type };

    private static ItemDefinition? GetRow(ItemCardTypes type) => type switch
    {
        ItemCardTypes.PotionHP01 => Potion(type, 200, 35, 10, health: 10),
        ItemCardTypes.PotionHP02 => Potion(type, 300, 25, 20, health: 15),
        ItemCardTypes.PotionHP03 => Potion(type, 550, 13, 30, health: 20),
        ItemCardTypes.PotionHP04 => Potion(type, 900, 8, 18, health: 30),
        ItemCardTypes.PotionHP05 => Potion(type, 1500, 3, 7, health: 50),
        ItemCardTypes.PotionMP01 => Potion(type, 200, 35, 10, mana: 15),
        ItemCardTypes.PotionMP02 => Potion(type, 300, 25, 20, mana: 25),
        ItemCardTypes.PotionMP03 => Potion(type, 550, 15, 30, mana: 35),
        ItemCardTypes.PotionMP04 => Potion(type, 900, 10, 18, mana: 45),
        ItemCardTypes.PotionMP05 => Potion(type, 1500, 3, 7, mana: 60),
        ItemCardTypes.ScrollOfTeleportation => Priced(type, 500, 10, 10) with { ReturnToBase = true },
        ItemCardTypes.GoldCoins or ItemCardTypes.IthralStone => Unsold(type),
        _ => null,
    };

    private static ItemDefinition Potion(ItemCardTypes type, int price, int minLevelPct, int maxLevelPct, float health = 0, float mana = 0) =>
        health > 0
            ? Priced(type, price, minLevelPct, maxLevelPct) with { IncreaseLifePointsPct = health, SfxName = HealthPotionSfx }
            : Priced(type, price, minLevelPct, maxLevelPct) with { IncreaseMagicPointsPct = mana, SfxName = ManaPotionSfx };

    private static ItemDefinition Priced(ItemCardTypes type, int price, int minLevelPct, int maxLevelPct) => new()
    {
        Type = type,
        GoldCost = price,
        MinLevelPct = minLevelPct,
        MaxLevelPct = maxLevelPct,
    };

    private static ItemDefinition Unsold(ItemCardTypes type) => new()
    {
        Type = type,
        IsSellable = false,
        IsPurchasable = false,
    };
}
