using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>The bot's rules for gear: which piece fits and is better, wearing the best owned piece, and buying better ones.</summary>
public static class AutoGearRules
{
    /// <summary>A shield does not fit beside a two-handed weapon, nor lower armour under a robe that covers the legs.</summary>
    public static bool IsEquippable(GameCardEquipment equip, Hero hero)
    {
        if (equip.EquipmentCategory == KDConsts.EquipCategories.Shield && hero.GetCurrentEquipment(KDConsts.EquipSlots.WeaponPrimary) is { IsTwoHanded: true })
            return false;
        return !(equip.EquipmentCategory == KDConsts.EquipCategories.Lower && hero.GetCurrentEquipment(KDConsts.EquipSlots.Body) is { IsIncludingLower: true });
    }

    /// <summary>
    /// Weapons by their damage (a staff or bow is never better): the one that hits harder wins, affixes and price
    /// aside, since its damage already counts what its affixes add. Armour by its armour class: a higher value wins
    /// unless it brings fewer affixes and is not dearer. Belts by the places they add to the bag, which hold the potions.
    /// Equal values, and accessories: more affixes, then the dearer.
    /// </summary>
    public static bool IsBetterEquipment(Hero hero, GameCardEquipment current, GameCardEquipment candidate)
    {
        int currentAffixes = current.Suffixes?.Count ?? 0, newAffixes = candidate.Suffixes?.Count ?? 0;
        var category = current.EquipmentCategory;
        if (category == KDConsts.EquipCategories.Belt && candidate.Effects.IncreaseInventorySize != current.Effects.IncreaseInventorySize)
            return candidate.Effects.IncreaseInventorySize > current.Effects.IncreaseInventorySize;
        if (category is not (KDConsts.EquipCategories.Accessories or KDConsts.EquipCategories.Belt))
        {
            int was, now;
            if (category == KDConsts.EquipCategories.Weapon)
            {
                if (candidate.EquipmentSubCategory is KDConsts.EquipSubCategories.Staff or KDConsts.EquipSubCategories.StaffTH or KDConsts.EquipSubCategories.Bow)
                    return false;
                (was, now) = (current.GetDamageForComparison(hero), candidate.GetDamageForComparison(hero));
                if (now != was)
                    return now > was;
            }
            else
            {
                (was, now) = (current.GetArmorClass(), candidate.GetArmorClass());
            }
            if (now > was)
                return newAffixes >= currentAffixes || candidate.GoldCost > current.GoldCost;
            if (now < was)
                return currentAffixes < newAffixes && candidate.GoldCost > current.GoldCost;
        }
        if (newAffixes != currentAffixes)
            return newAffixes > currentAffixes;
        return candidate.GoldCost > current.GoldCost;
    }

    private static GameCardEquipment? Worn(Hero hero, KDConsts.EquipCategories category)
        => hero.GetEquipments().FirstOrDefault(e => e.EquipmentCategory == category);

    /// <summary>Whether an owned piece not worn would be put on: it fits and nothing of its kind is worn, or it beats the worn one.</summary>
    public static bool IsBetterOwned(SaveSlotStatus slot, Hero hero)
        => (slot.Equipments ?? []).Any(card => IsWorthWearing(hero, card));

    private static bool IsWorthWearing(Hero hero, GameCardEquipment card)
    {
        if (hero.GetEquipments().Contains(card) || !CardsHelper.IsEquipmentEquippable(card, hero) || !IsEquippable(card, hero))
            return false;
        return Worn(hero, card.EquipmentCategory) is not { } current || IsBetterEquipment(hero, current, card);
    }

    /// <summary>Wears every owned piece that fits and beats the worn one of its kind, then sells every piece not worn.</summary>
    public static bool AutoEquipBest(SaveSlotStatus slot, Hero hero, AutoLogEngine log)
    {
        bool changed = WearBest(slot, hero, log);
        SellUnworn(slot, hero, log);
        return changed;
    }

    /// <summary>Wears every owned piece that fits and beats the worn one of its kind (what hero management lets a player do); true when something was put on.</summary>
    public static bool WearBest(SaveSlotStatus slot, Hero hero, AutoLogEngine log)
    {
        bool changed = false;
        foreach (var card in (slot.Equipments ??= []).ToList())
        {
            if (!IsWorthWearing(hero, card))
                continue;
            hero.EquipItem(card, true);
            log.Log("EQUIP", card.EquipmentType.ToString(), card.GoldCost, "SET " + card.SetNumber, card.Rarity, "AFFIX: " + (card.Suffixes?.Count ?? 0));
            changed = true;
        }
        return changed;
    }

    /// <summary>Sells every owned piece not worn, last first (what the merchant's shop lets a player do).</summary>
    public static void SellUnworn(SaveSlotStatus slot, Hero hero, AutoLogEngine log)
    {
        var owned = slot.Equipments ??= [];
        var wornNow = hero.GetEquipments();
        for (int i = owned.Count - 1; i >= 0; i--)
        {
            var card = owned[i];
            if (wornNow.Contains(card))
                continue;
            owned.RemoveAt(i);
            slot.PlayerGold += card.SellCost;
            log.Log("SELL", card.EquipmentType.ToString(), card.SellCost, "SET " + card.SetNumber, card.Rarity, "AFFIX: " + (card.Suffixes?.Count ?? 0));
        }
    }

    /// <summary>
    /// Buys from the merchant's stock what the hero lacks or what beats its worn piece, selling the old one: weapons
    /// first, so that a shield is judged beside the weapon the hero will hold, then the other kinds from the last
    /// category down, dearest first. One piece at most per kind and call: the stock's pieces of a kind are weighed
    /// against each other before anything is paid, so a piece is never bought only to be sold for a cheaper one.
    /// A piece is bought only while the gold left after it keeps <paramref name="reserve"/>.
    /// </summary>
    public static bool AutoBuyEquip(SaveSlotStatus slot, Hero hero, AutoLogEngine log, IReadOnlyList<GameCardEquipment>? stock = null, long reserve = 0)
    {
        bool changed = false;
        var owned = slot.Equipments ??= [];
        var offered = (stock ?? CardsHelper.GetMerchantEquipments(hero.CharLevel)).Where(c => c.EquipmentSubCategory != KDConsts.EquipSubCategories.Bow)
            .OrderBy(c => c.EquipmentCategory).ThenBy(c => c.GoldCost).ToList();
        var kinds = offered.Select(c => c.EquipmentCategory).Distinct()
            .OrderBy(c => c == KDConsts.EquipCategories.Weapon ? 0 : 1).ThenByDescending(c => c).ToList();
        foreach (var kind in kinds)
        {
            var current = Worn(hero, kind);
            GameCardEquipment? choice = null;
            for (int i = offered.Count - 1; i >= 0; i--)
            {
                var card = offered[i];
                if (card.EquipmentCategory != kind || card.GoldCost + reserve >= slot.PlayerGold || !CardsHelper.IsEquipmentEquippable(card, hero) || !IsEquippable(card, hero))
                    continue;
                if ((choice ?? current) is { } best && !IsBetterEquipment(hero, best, card))
                    continue;
                choice = card;
            }
            // The rule need not be transitive; the last piece standing must still beat the worn one.
            if (choice == null || (current != null && !IsBetterEquipment(hero, current, choice)))
                continue;
            owned.Add(choice);
            slot.PlayerGold -= choice.GoldCost;
            if (current != null)
            {
                owned.Remove(current);
                slot.PlayerGold += current.SellCost;
                log.Log("SELL", current.EquipmentType.ToString(), current.SellCost, "SET " + current.SetNumber, current.Rarity, "AFFIX: " + (current.Suffixes?.Count ?? 0));
                changed = true;
            }
            hero.EquipItem(choice, true);
            offered.Remove(choice);
            log.Log("PURCHASE", choice.EquipmentType.ToString(), choice.GoldCost, "SET " + choice.SetNumber, choice.Rarity, "AFFIX: " + (choice.Suffixes?.Count ?? 0));
        }
        return changed;
    }
}
