using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Scenes;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The bot in a town merchant's shop, opened over the map from the merchant's window: the gear not worn is sold, a
/// scroll of teleportation, potions (a bag full of them right before a boss) and better gear are bought by the bot's
/// rules (the gear leaving the gold for the next supplies, and for the boss's potions while he is ahead), and the
/// shop is left by its Back button, so the map takes the hero back, saved at the merchant, as after a player's visit.
/// </summary>
public static class AutoShop
{
    public static IEnumerator Run(ShopScene shop)
    {
        AutoPlay.Log.Log("SCENE", "Shop");
        yield return null;
        if (KDContext.Slot is { Hero: { } hero } slot)
        {
            AutoGearRules.SellUnworn(slot, hero, AutoPlay.Log);
            AutoResupply.BuyScroll(slot, hero, AutoPlay.Log);
            BuyPotions(slot, hero);
            AutoGearRules.AutoBuyEquip(slot, hero, AutoPlay.Log, reserve: GearReserve(slot, hero));
        }
        yield return new WaitForSeconds(KDConsts.AUTOMODE_DELAY);
        shop.ButtonBackClicked();
    }

    /// <summary>The gold gear leaves: the next supplies, and while the quest's boss is ahead the price of a stock for him.</summary>
    private static long GearReserve(SaveSlotStatus slot, Hero hero)
        => slot.ActiveTask is { } task && AutoBossStock.IsBossAhead(slot.ActiveQuest?.Info, task.TaskId)
            ? Math.Max(AutoResupply.SuppliesGold, AutoBossStock.Price(hero))
            : AutoResupply.SuppliesGold;

    /// <summary>
    /// The last visit before a fight no scroll can leave fills the bag for it (<see cref="AutoBossStock"/>) and counts
    /// as the trip that does so; any other visit tops the potions up, and one made earlier in the quest (a quest begun
    /// again) lets the bag be filled once more.
    /// </summary>
    private static void BuyPotions(SaveSlotStatus slot, Hero hero)
    {
        bool bossNext = slot.ActiveTask is { } task && AutoResupply.IsFightAhead(slot.ActiveQuest?.Info, task.TaskId);
        AutoResupply.Stocked(bossNext ? AutoResupply.TaskKey(slot) : null);
        if (bossNext)
            AutoBossStock.Buy(slot, hero, AutoPlay.Log, AutoBossStock.Budget(slot));
        else
            AutoPlayRules.AutoBuyPotions(slot, hero, AutoPlay.Log);
    }
}
