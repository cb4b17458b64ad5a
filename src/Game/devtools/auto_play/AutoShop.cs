using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Scenes;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The bot in a town merchant's shop, opened over the map from the merchant's window: the gear not worn is sold, a
/// scroll of teleportation, potions (a bag full of them right before a boss) and better gear are bought by the bot's
/// rules (the gear leaving the gold for the next supplies), and the shop is left by its Back button, so the map takes
/// the hero back, saved at the merchant, as after a player's visit.
/// </summary>
public static class AutoShop
{
    public static IEnumerator Run(ShopScene shop)
    {
        AutoPlay.Log.Log("SCENE", "Shop");
        yield return null;
        if (KDContext.Slot is { Hero: { } hero } slot)
            Shop(slot, hero, CardsHelper.GetMerchantEquipments(hero.CharLevel));
        yield return new WaitForSeconds(KDConsts.AUTOMODE_DELAY);
        shop.ButtonBackClicked();
    }

    /// <summary>
    /// One visit with the merchant's <paramref name="stock"/>. The last visit before a fight no scroll can leave fills
    /// the bag for it (<see cref="AutoBossStock"/>), a belt with more places bought first, and counts as the trip that
    /// does so; any other visit tops the potions up, and one made earlier in the quest (a quest begun again) lets the
    /// bag be filled once more.
    /// </summary>
    public static void Shop(SaveSlotStatus slot, Hero hero, IReadOnlyList<GameCardEquipment> stock)
    {
        AutoGearRules.SellUnworn(slot, hero, AutoPlay.Log);
        AutoResupply.BuyScroll(slot, hero, AutoPlay.Log);
        bool bossNext = slot.ActiveTask is { } task && AutoResupply.IsFightAhead(slot.ActiveQuest?.Info, task.TaskId);
        AutoResupply.Stocked(bossNext ? AutoResupply.TaskKey(slot) : null);
        if (bossNext)
        {
            AutoGearRules.AutoBuyEquip(slot, hero, AutoPlay.Log, [.. stock.Where(c => c.EquipmentCategory == KDConsts.EquipCategories.Belt)], AutoResupply.SuppliesGold);
            AutoBossStock.Buy(slot, hero, AutoPlay.Log, AutoBossStock.Budget(slot));
        }
        else
        {
            AutoPlayRules.AutoBuyPotions(slot, hero, AutoPlay.Log);
        }
        AutoGearRules.AutoBuyEquip(slot, hero, AutoPlay.Log, stock, AutoResupply.SuppliesGold);
    }
}
