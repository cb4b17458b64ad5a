using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Common.Trade;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Online;

namespace Vantor.KeldraARPG1.Common;

/// <summary>Shops, identification, sockets, respec, hire and the revive price; none of these saves.</summary>
public static partial class KDContext
{
    public static void SellItem(GameCardItem item) => Shop.SellItem(item);

    public static void BuyItem(GameCardItem item) => Shop.BuyItem(item);

    /// <summary>Sells an owned card; a worn card (this object or another copy of the same card) comes off the hero first.</summary>
    public static void SellEquipment(GameCardEquipment item) => Shop.SellEquipment(item);

    public static void BuyEquipment(GameCardEquipment item) => Shop.BuyEquipment(item);

    public static void BuyBackEquipment(GameCardEquipment item) => Shop.BuyBackEquipment(item);

    public static void IdentifyEquipment(GameCardEquipment item) => EquipmentServices.IdentifyEquipment(item);

    public static bool ExtractAffix(GameCardEquipment equip, EquipmentAffix affix) => EquipmentServices.ExtractAffix(equip, affix);

    public static bool EnchantAffix(GameCardEquipment equip, EquipmentAffix affix) => EquipmentServices.EnchantAffix(equip, affix);

    public static void RespecHero(KDConsts.GameRespecResults result) => Respec.RespecHero(result);

    public static void HireAllyAndActivate(Ally ally) => AllyHire.HireAllyAndActivate(ally);

    public static bool IsAllyAlreadyHired(KDConsts.AllyTypes allyType) => AllyHire.IsAllyAlreadyHired(allyType);

    /// <summary>The Ithrals that revive the dead hero in the slot's active act at its difficulty.</summary>
    public static int GetReviveIthralsCost()
    {
        var current = SlotStore.Current;
        return ReviveCost.Ithrals(current.ActiveAct?.ActNumber ?? 0, current.GetDifficultyLevel());
    }

    public static void IAPPurchased(string productId) => AnalyticsHelper.LogIAPPurchase(productId);

    public static string GetAppStoreUrl() => DeploymentSettings.RATING_URL;
}
