using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Scenes;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The bot in a town merchant's shop, opened over the map from the merchant's window: the gear not worn is sold,
/// a scroll of teleportation, potions (a bag full of them with the quest's boss ahead) and better gear are bought by the bot's rules (the gear leaving the gold for
/// the next supplies), and the shop is left by its Back button, so the map takes
/// the hero back, saved at the merchant, as after a player's visit.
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
            AutoGearRules.AutoBuyEquip(slot, hero, AutoPlay.Log, reserve: AutoResupply.SuppliesGold);
        }
        yield return new WaitForSeconds(KDConsts.AUTOMODE_DELAY);
        shop.ButtonBackClicked();
    }

    /// <summary>
    /// With the quest's boss ahead the bag is filled for him (<see cref="AutoBossStock"/>), else potions are topped
    /// up. The last visit before the boss's task counts as the trip that fills the bag; an earlier one (a quest begun
    /// again) lets the bag be filled once more.
    /// </summary>
    private static void BuyPotions(SaveSlotStatus slot, Hero hero)
    {
        var quest = slot.ActiveQuest?.Info;
        int task = slot.ActiveTask?.TaskId ?? 0;
        bool bossNext = AutoResupply.IsFightAhead(quest, task);
        AutoResupply.Stocked(bossNext ? AutoResupply.TaskKey(slot) : null);
        if (AutoBossStock.IsBossAhead(quest, task))
            AutoBossStock.Buy(slot, hero, AutoPlay.Log, AutoBossStock.Budget(slot, bossNext));
        else
            AutoPlayRules.AutoBuyPotions(slot, hero, AutoPlay.Log);
    }
}
