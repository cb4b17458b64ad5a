using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;

namespace Vantor.KeldraARPG1.Common.Trade;

/// <summary>Buying, selling and buying back at a merchant, for the gold of the slot being played; nothing here saves.</summary>
public static class Shop
{
    public static void SellItem(GameCardItem item)
    {
        var current = SlotStore.Current;
        if (current.Items != null && current.Items.Remove(item))
            current.PlayerGold += TradePrices.Sell(item);
    }

    public static void BuyItem(GameCardItem item)
    {
        var current = SlotStore.Current;
        (current.Items ??= new List<GameCardItem>()).Add(item);
        current.PlayerGold -= TradePrices.Buy(item);
    }

    /// <summary>Sells an owned card; a worn card (this object or another copy of the same card) comes off the hero first.</summary>
    public static void SellEquipment(GameCardEquipment item)
    {
        var current = SlotStore.Current;
        if (current.Equipments == null || !current.Equipments.Contains(item))
            return;
        TakeOff(current.Hero, item);
        current.Equipments.Remove(item);
        current.PlayerGold += TradePrices.Sell(item);
    }

    public static void BuyEquipment(GameCardEquipment item)
    {
        var current = SlotStore.Current;
        (current.Equipments ??= new List<GameCardEquipment>()).Add(item);
        current.PlayerGold -= TradePrices.Buy(item);
    }

    public static void BuyBackEquipment(GameCardEquipment item)
    {
        var current = SlotStore.Current;
        (current.Equipments ??= new List<GameCardEquipment>()).Add(item);
        current.PlayerGold -= TradePrices.BuyBack(item);
    }

    private static void TakeOff(Hero? hero, GameCardEquipment item)
    {
        if (hero?.EquipmentSlots == null)
            return;
        var worn = hero.EquipmentSlots.equips;
        for (int i = 0; i < worn.Count; i++)
        {
            if (worn[i] != null && worn[i]!.Equals(item))
                hero.EquipmentSlots.Set(hero.EquipmentSlots.slots[i], null);
        }
    }
}
