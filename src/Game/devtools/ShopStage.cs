/*
 * Fills the hero's save slot with gold, items, gear and gems, then clicks through the map's own
 * windows to the screen that the stage text names. Start launches a single coroutine, which stocks
 * the slot before it opens a window, so the shops find the goods already there. "hire" ends at the
 * ally dialog; the other stages pass through the merchant's window, and those beginning with
 * "store" go on from his shop to the purchase dialog. Real-time waits separate the clicks, giving
 * each window time to appear whatever the game speed.
 */
using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;

using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// The shop cases of the map's interface switch: a hero with gold, Ithrals, potions, gems and unidentified finds, and the
/// merchant's window answered with "shop" (the merchant's shop), "shop-identify" (the identifier's shop) or
/// "shop-sockets" (the gem shop, with loose gems and a piece with free sockets); "hire" opens the ally hire,
/// "store" the store over the merchant's shop and "store-coupon" its coupon panel.
/// </summary>
public class ShopStage : Behaviour
{
    /// <summary>
    /// Must be set before Start, because the coroutine reads it to choose its branch; a text that
    /// matches no branch ends in the merchant's shop, as "shop" does.
    /// </summary>
    public string stage = "";

    /// <summary>
    /// The "shop" test is a prefix match, so "shop-x" passes too, while "store-x" is refused
    /// because the other names must match exactly.
    /// </summary>
    public static bool IsShopStage(string stage) => stage.StartsWith("shop", StringComparison.Ordinal) || stage is "hire" or "store" or "store-coupon";

    protected override void Start()
    {
        base.Start();
        StartCoroutine(Stage());
    }

    private IEnumerator Stage()
    {
        var map = GameScene.Instance;
        var slot = KDContext.Slot;
        if (map == null || slot == null)
            yield break;
        Vantor.KeldraARPG1.Scenes.ServiceScenes.Register();
        slot.PlayerGold = 48_250;
        slot.PlayerIthrals = 17;
        // Existing lists are kept and added to, whereas gold and Ithrals are overwritten.
        var items = slot.Items ??= [];
        for (int i = 0; i < 3; i++)
            items.Add(new GameCardItem(KDConsts.ItemCardTypes.PotionHP01));
        items.Add(new GameCardItem(KDConsts.ItemCardTypes.PotionMP01));
        var equipments = slot.Equipments ??= [];
        equipments.Add(Find(KDConsts.EquipCardTypes.Axe01, KDConsts.EquipRarities.C_Rare));
        equipments.Add(Find(KDConsts.EquipCardTypes.Bow01, KDConsts.EquipRarities.B_Uncommon));
        equipments.Add(Find(KDConsts.EquipCardTypes.Sword01, KDConsts.EquipRarities.D_Heroic));

        // Built with false where Find passes true, which sets it apart from the three unidentified
        // finds above.
        var set = new GameCardEquipment(KDConsts.EquipCardTypes.Sword01, KDConsts.EquipRarities.C_Rare, 0, false);
        set.InitAffixes(3, 1);
        equipments.Add(set);
        var gems = slot.Affixes ??= [];
        gems.Add(new EquipmentAffix { Type = KDConsts.EquipmentAffixesTypes.firedmgV_pct, Level = 2, Value = 6 });
        gems.Add(new EquipmentAffix { Type = KDConsts.EquipmentAffixesTypes.lifeleech, Level = 3, Value = 4 });
        gems.Add(new EquipmentAffix { Type = KDConsts.EquipmentAffixesTypes.dmg_pct, Level = 1, Value = 8 });

        (KDContext.HelpMsgs.DisplayedMessagesCodes ??= []).AddRange([Vantor.KeldraARPG1.Scenes.ShopIdentifyScene.HelpName, Vantor.KeldraARPG1.Scenes.ShopSocketsScene.HelpName]);

        if (stage == "hire")
        {
            var recruiter = new GameObject("Recruiter").AddComponent<Vantor.KeldraARPG1.Controllers.NpcAlliesController>();
            recruiter.transform.SetParent(map.transform, false);
            map.AlliesNpcActivated(recruiter);
            yield return new WaitForSecondsRealtime(0.6f);
            map.alliesConfirmDlg?.ButtonConfirmClicked();
            yield break;
        }

        var merchant = new GameObject("Merchant").AddComponent<Vantor.KeldraARPG1.Controllers.NpcMerchantController>();
        merchant.transform.SetParent(map.transform, false);
        map.MerchantActivated(merchant);
        yield return new WaitForSecondsRealtime(0.6f);
        var window = map.merchantDlg;
        // "store" and "store-coupon" also take the last branch, since the purchase dialog is
        // opened from the merchant's shop scene.
        if (stage == "shop-identify")
            window?.ButtonIdentifyClick();
        else if (stage == "shop-sockets")
            window?.ButtonSocketsClicked();
        else
            window?.ButtonShopClicked();
        yield return new WaitForSecondsRealtime(1.2f);
        // Only finds a scene when the gem shop is open; for other stages the null checks skip the
        // selection.
        Object.FindObjectOfType<Vantor.KeldraARPG1.Scenes.ShopSocketsScene>()?.gemsListPanel?.SelectItemAtIndex(0);
        if (!stage.StartsWith("store", StringComparison.Ordinal) || Object.FindObjectOfType<Vantor.KeldraARPG1.Scenes.ShopScene>() is not { } shop)
            yield break;
        shop.PlayerGoldIthralsPanel_OpenIAPDialog(true);
        yield return new WaitForSecondsRealtime(1f);
        if (stage == "store-coupon")
            Object.FindObjectOfType<Vantor.KeldraARPG1.Panels.IAPDialog>()?.ButtonRedeemClicked();
    }

    private static GameCardEquipment Find(KDConsts.EquipCardTypes type, KDConsts.EquipRarities rarity)
    {
        var piece = new GameCardEquipment(type, rarity, 0, true);
        piece.InitAffixes(2, 1);
        return piece;
    }
}
