/*
 * Trades with a merchant on the test map and checks the player's gold and cards, the shop's lists
 * and the way back to the map. ShopMapBed provides the map and opens the shop from the merchant's
 * window; the map stays inactive until Back is accepted. Some tests press the panels' buttons,
 * others call the shop's purchase and sale methods directly. Gold, items and equipment are read
 * through the static KDContext, whose Slot must be fetched again after a reload.
 */
using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.menus.shops;

/// <summary>The authored test map, headless, with a merchant: the shop opened from the merchant's window, its trades, and Back.</summary>
public sealed class MerchantShopOverTheMapTests : IDisposable
{
    private readonly ShopMapBed shops = new();
    private MapTestBed bed => shops.Bed;
    private GameScene map => shops.Map;

    public void Dispose() => shops.Dispose();

    private ShopScene OpenShop() => shops.Open<ShopScene>(window => window.ButtonShopClicked());

    /// <summary>
    /// Each call adds a new sword of the same type, so two of them can be told apart only by
    /// reference or by AssignedCardId.
    /// </summary>
    private static GameCardEquipment OwnedSword()
    {
        var sword = new GameCardEquipment(KDConsts.EquipCardTypes.Sword01);
        KDContext.Equipments!.Add(sword);
        return sword;
    }

    /// <summary>
    /// Looks up KDContext.Items on each call, so it also counts correctly after the slot has been
    /// loaded again.
    /// </summary>
    private static int Count(KDConsts.ItemCardTypes type) => KDContext.Items!.Count(i => i.ItemType == type);

    [Fact]
    public void APlayerBuysAPotionSellsACardBuysItBackAndTheReloadedSlotShowsIt()
    {
        var slot = KDContext.Slot!;
        slot.PlayerGold = 50_000;
        var sword = OwnedSword();
        int potions = Count(KDConsts.ItemCardTypes.PotionHP01);
        var shop = OpenShop();
        // The potion joins the stock after the shop has opened, so the category is clicked next to
        // have the list show it.
        shop.merchant!.Items!.Insert(0, new GameCardItem(KDConsts.ItemCardTypes.PotionHP01));

        shop.ItemIcon_OnCategoryButtonClicked(KDConsts.EquipCategories.Weapon, true);
        shop.itemsListPanel!.TrySelectItemType(KDConsts.ItemCardTypes.PotionHP01);
        var potion = shop.itemsDetailsPanel!.Item!;
        Assert.Equal(KDConsts.ItemCardTypes.PotionHP01, potion.ItemType);
        Assert.Equal(potion.Description, shop.itemsDetailsPanel.txtItemDesc!.text);
        // Taken just before the purchase, so the check depends on the potion's cost alone and not
        // on the starting 50,000.
        int gold = slot.PlayerGold;
        shop.itemsDetailsPanel.BtnSingleClicked();
        Assert.Equal(gold - potion.GoldCost, slot.PlayerGold);
        Assert.Equal(potions + 1, Count(KDConsts.ItemCardTypes.PotionHP01));
        Assert.DoesNotContain(potion, shop.merchant.Items);

        shop.ButtonTabSellClicked();
        shop.ItemIcon_OnCategoryButtonClicked(KDConsts.EquipCategories.Weapon, false);
        Assert.True(shop.equipmentListPanel!.TrySelectItem(sword.AssignedCardId));
        // Taken again before the sale. This is also the amount expected after the buy-back, since
        // the merchant asks exactly what was paid: with 500 gold and a SellCost of 40 it goes 500,
        // 540, 500.
        gold = slot.PlayerGold;
        shop.equipmentDetailsPanel!.BtnSingleClicked();
        Assert.DoesNotContain(sword, KDContext.Equipments!);
        Assert.Equal(gold + sword.SellCost, slot.PlayerGold);
        Assert.True(shop.BtnBuyBack!.gameObject.activeSelf);

        shop.BtnBuyBack.OnButtonClick();
        Assert.Same(sword, shop.equipmentDetailsPanel.Item);
        shop.equipmentDetailsPanel.BtnSingleClicked();
        Assert.Contains(sword, KDContext.Equipments!);
        Assert.Equal(gold, slot.PlayerGold);
        // With the only sold piece bought back, the buy-back list is empty and its button has
        // nothing left to open.
        Assert.Empty(shop.soldEquipments);
        Assert.Empty(shop.equipments);
        Assert.False(shop.BtnBuyBack.gameObject.activeSelf);

        shop.ButtonBackClicked();
        bed.Host.Step(2);
        // Pending saves must reach the disk before ReloadSlots reads the slots again; otherwise
        // the reload could show the state before the trades.
        KDContext.FlushSaves();
        Assert.True(map.gameObject.activeSelf);
        Assert.Equal(KDConsts.SlotSaveTypes.GameShop, slot.SaveType);

        KDContext.ReloadSlots();
        Assert.True(KDContext.LoadSavedSlot(KDContext.Slots.GetSlotById(slot.SlotId)!));
        // Read through KDContext and not through the local slot, which was fetched before the
        // reload. The sword is likewise looked up by its card id and not by reference.
        Assert.Equal(gold, KDContext.Slot!.PlayerGold);
        Assert.Equal(potions + 1, Count(KDConsts.ItemCardTypes.PotionHP01));
        Assert.Contains(KDContext.Equipments!, e => e.AssignedCardId == sword.AssignedCardId);
    }

    [Fact]
    public void GoldExactlyThePriceBuysThePieceAfterTheQuestionAndLeavesNothing()
    {
        var shop = OpenShop();
        // Skips pieces without a price, which would make paying the exact amount prove nothing.
        var piece = shop.merchant!.Equipments!.First(e => e.GoldCost > 0);
        KDContext.Slot!.PlayerGold = piece.GoldCost;

        shop.PurchaseEquipment(piece, 0);
        Assert.NotNull(shop.confirmDlg);
        // The question alone must not charge: the gold is still whole until the confirm button is
        // pressed.
        Assert.Equal(piece.GoldCost, KDContext.Slot.PlayerGold);
        shop.confirmDlg!.ButtonConfirmClicked();
        bed.Host.StepSeconds(1f);

        Assert.Equal(0, KDContext.Slot.PlayerGold);
        Assert.Contains(piece, KDContext.Equipments!);
        Assert.DoesNotContain(shop.merchant.Equipments!, e => ReferenceEquals(e, piece));
        Assert.Null(shop.confirmDlg);
    }

    [Fact]
    public void ShortOfGoldAPurchaseOffersTheStoreAndBackWaitsForTheAnswer()
    {
        var shop = OpenShop();
        var piece = shop.merchant!.Equipments!.First(e => e.GoldCost > 0);
        // One gold short, the smallest lack there is: a piece at 100 leaves the player with 99.
        KDContext.Slot!.PlayerGold = piece.GoldCost - 1;

        shop.PurchaseEquipment(piece, 0);
        Assert.Null(shop.confirmDlg);
        Assert.NotNull(shop.confirmIapDlg);
        bed.Host.Step(2);
        // Back is pressed while the store question is open and must do nothing, so the map stays
        // inactive. The same call succeeds below, once the question has been cancelled.
        shop.ButtonBackClicked();
        bed.Host.Step(2);
        Assert.False(map.gameObject.activeSelf);

        shop.confirmIapDlg!.ButtonCancelClicked();
        bed.Host.StepSeconds(1f);
        Assert.Null(shop.confirmIapDlg);
        Assert.Equal(piece.GoldCost - 1, KDContext.Slot.PlayerGold);
        Assert.DoesNotContain(piece, KDContext.Equipments!);
        shop.ButtonBackClicked();
        bed.Host.Step(2);
        Assert.True(map.gameObject.activeSelf);
    }

    [Fact]
    public void ABuyBackShortOfGoldOnlySaysSoAndTheWornPiecesAreNeverOffered()
    {
        var sword = OwnedSword();
        var worn = OwnedSword();
        // Only one of the two swords is worn, and it is put on before the shop opens, so the list
        // for sale has to leave it out.
        KDContext.Hero!.EquipItem(worn, true);
        var shop = OpenShop();
        shop.ButtonTabSellClicked();
        Assert.DoesNotContain(shop.fullEquipments, e => ReferenceEquals(e, worn));
        shop.SellEquipment(sword, 0);
        // Set after the sale, because selling pays the player. It leaves one gold less than the
        // buy-back price.
        KDContext.Slot!.PlayerGold = sword.SellCost - 1;

        shop.BuyBackEquipment(sword, 0);

        // Unlike a purchase from the stock, a buy-back the player cannot afford does not lead to
        // the store question. The sword stays on the sold list and the gold is untouched.
        Assert.Null(shop.confirmIapDlg);
        Assert.Contains(sword, shop.soldEquipments);
        Assert.DoesNotContain(KDContext.Equipments!, e => ReferenceEquals(e, sword));
        Assert.Equal(sword.SellCost - 1, KDContext.Slot.PlayerGold);
    }
}
