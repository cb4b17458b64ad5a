using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>The item table: price, drop weights at a low and a high level, and the effect of each item type.</summary>
public static class GameCardItemHelper
{
    private const string HealthPotionSfx = "PotionHp";
    private const string ManaPotionSfx = "PotionMp";

    /// <summary>Writes the row of the item's type; only the members a row names change.</summary>
    public static void InitItem(GameCardItem item, int goldAmount)
    {
        switch (item.ItemType)
        {
            case ItemCardTypes.PotionHP01: Potion(item, 200, 35, 10, health: 10); break;
            case ItemCardTypes.PotionHP02: Potion(item, 300, 25, 20, health: 15); break;
            case ItemCardTypes.PotionHP03: Potion(item, 550, 13, 30, health: 20); break;
            case ItemCardTypes.PotionHP04: Potion(item, 900, 8, 18, health: 30); break;
            case ItemCardTypes.PotionHP05: Potion(item, 1500, 3, 7, health: 50); break;
            case ItemCardTypes.PotionMP01: Potion(item, 200, 35, 10, mana: 15); break;
            case ItemCardTypes.PotionMP02: Potion(item, 300, 25, 20, mana: 25); break;
            case ItemCardTypes.PotionMP03: Potion(item, 550, 15, 30, mana: 35); break;
            case ItemCardTypes.PotionMP04: Potion(item, 900, 10, 18, mana: 45); break;
            case ItemCardTypes.PotionMP05: Potion(item, 1500, 3, 7, mana: 60); break;
            case ItemCardTypes.ScrollOfTeleportation:
                Priced(item, 500, 10, 10);
                item.ReturnToBase = true;
                break;
            case ItemCardTypes.GoldCoins:
                Unsold(item);
                item.IncreaseGold = goldAmount;
                break;
            case ItemCardTypes.IthralStone:
                Unsold(item);
                break;
            default:
                Priced(item, 0, 0, 0);
                if (goldAmount > 0)
                    item.IncreaseGold = goldAmount;
                break;
        }
    }

    /// <summary>Quest items count toward a task and never enter the inventory.</summary>
    public static bool IsQuestItem(ItemCardTypes itemType) => itemType
        is ItemCardTypes.QuestWoodLog
        or (>= ItemCardTypes.QuestNecroBomb and <= ItemCardTypes.QuestHorn);

    private static void Potion(GameCardItem item, int price, int minLevelPct, int maxLevelPct, float health = 0, float mana = 0)
    {
        Priced(item, price, minLevelPct, maxLevelPct);
        if (health > 0)
        {
            item.IncreaseLifePointsPct = health;
            item.SfxName = HealthPotionSfx;
        }
        else
        {
            item.IncreaseMagicPointsPct = mana;
            item.SfxName = ManaPotionSfx;
        }
    }

    private static void Priced(GameCardItem item, int price, int minLevelPct, int maxLevelPct)
    {
        item.GoldCost = price;
        item.MinLevelPct = minLevelPct;
        item.MaxLevelPct = maxLevelPct;
    }

    private static void Unsold(GameCardItem item)
    {
        Priced(item, 0, 0, 0);
        item.IsSellable = false;
        item.IsPurchasable = false;
    }
}
