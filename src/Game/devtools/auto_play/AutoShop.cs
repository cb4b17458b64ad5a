using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Scenes;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The bot in a town merchant's shop, opened over the map from the merchant's window: the gear not worn is sold,
/// a scroll of teleportation, potions and better gear are bought by the bot's rules (the gear leaving the gold for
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
            AutoPlayRules.AutoBuyPotions(slot, hero, AutoPlay.Log);
            AutoGearRules.AutoBuyEquip(slot, hero, AutoPlay.Log, reserve: AutoResupply.SuppliesGold);
        }
        yield return new WaitForSeconds(KDConsts.AUTOMODE_DELAY);
        shop.ButtonBackClicked();
    }
}
