using KeldraSaga.Game.Tests.menus.shops;
using KeldraSaga.Game.Tests.services.coupons;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Scenes;
using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.menus.store;

/// <summary>The store opened from the merchant's counters on the test map: the sandbox's packs and the coupon panel against a loopback https service.</summary>
public sealed class StoreDialogTests : IDisposable
{
    private readonly ShopMapBed bed = new();
    private readonly LoopbackHttpsServer service = new();
    private readonly Vantor.KeldraARPG1.Online.Desktop.SandboxStoreController sandbox;
    private IAPDialog store;

    public StoreDialogTests()
    {
        Vantor.KeldraARPG1.Online.IAPEngine.ResetInstance();
        sandbox = new Vantor.KeldraARPG1.Online.Desktop.SandboxStoreController(new KeldraSaga.Game.Tests.services.ScriptedPurchaseSheet());
        Vantor.KeldraARPG1.Online.OnlineServices.Store = sandbox;
        shop = bed.Open<ShopScene>(w => w.ButtonShopClicked());
        store = OpenStore();
    }

    private readonly ShopScene shop;

    private IAPDialog OpenStore()
    {
        shop.PlayerGoldIthralsPanel_OpenIAPDialog(true);
        var opened = Keldra.Engine.Core.Object.FindObjectsOfType<IAPDialog>().Single(d => d != store);
        Until(() => opened.itemsPanels.Count > 0 || opened.txtNoProducts!.gameObject.activeSelf);
        return opened;
    }

    /// <summary>The slot's file can no longer be replaced, as on a full disk or a read-only folder, until the returned call.</summary>
    private static Action BlockSlotFile()
    {
        var path = Vantor.KeldraARPG1.Common.Storage.StorageEngine.BuildPath(Vantor.KeldraARPG1.Domain.Status.SlotFiles.Folder,
            Vantor.KeldraARPG1.Domain.Status.SlotFiles.FileNameOf(KDContext.Slot!.SlotId)!);
        KDContext.FlushSaves();
        if (File.Exists(path))
            File.Delete(path);
        Directory.CreateDirectory(path);
        return () => Directory.Delete(path);
    }

    public void Dispose()
    {
        service.Dispose();
        bed.Dispose();
        Vantor.KeldraARPG1.Online.OnlineServices.Store = null;
        Vantor.KeldraARPG1.Online.IAPEngine.ResetInstance();
    }

    /// <summary>Steps the map while the request runs on the network, for at most ten seconds of real time.</summary>
    private void Until(Func<bool> done)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            bed.Bed.Host.Step();
            Thread.Sleep(5);
        }
        Assert.True(done(), "timed out waiting");
    }

    private string Redeem(string reply, string code = "WINTER")
    {
        service.Reply = reply;
        store.couponAddress = service.Address;
        store.couponHandler = service.TrustingHandler;
        store.ButtonRedeemClicked();
        store.txtRedeemCode!.text = code;
        store.ButtonRedeemConfirmClicked();
        Assert.False(store.btnRedeemConfirm!.gameObject.activeSelf);
        Until(() => store.btnRedeemConfirm.gameObject.activeSelf);
        return store.txtRedeemResult!.text;
    }

    [Fact]
    public void TheSandboxsSixPacksAreListed()
    {
        Assert.Equal(6, store.itemsPanels.Count);
        Assert.All(store.items, p => Assert.True(Vantor.KeldraARPG1.Online.IAPHelper.IsProductConsumable(p.Definition.Id)));
    }

    [Fact]
    public void EveryPackRowShowsItsOwnPictureUntinted()
    {
        Assert.All(store.itemsPanels, row =>
        {
            Assert.True(row.imgProduct!.gameObject.activeInHierarchy, row.Item!.Definition.Id + " has no picture");
            Assert.Equal(row.Item.Definition.Id, row.imgProduct.sprite!.name);
            Assert.Equal(Keldra.Engine.Core.Color.white, row.imgProduct.color);
        });
    }

    [Fact]
    public void ACouponCreditsItsPackOnceWhateverItsQuantityAndAReplayIsRefused()
    {
        var slot = KDContext.Slot!;
        int gold = slot.PlayerGold, ithrals = slot.PlayerIthrals;

        string text = Redeem("c-901#WINTER#ksg_gold_ithrals_std2#4#Winter pack");

        Assert.Equal((gold + 50_000, ithrals + 15), (slot.PlayerGold, slot.PlayerIthrals));
        Assert.StartsWith(KRes.GetString("couponRedeemOK") + "\n50,000", text, StringComparison.Ordinal);
        Assert.Equal("", store.txtRedeemCode!.text);

        Assert.Equal(KRes.GetString("couponAlreadyUsed"), Redeem("c-901#WINTER#ksg_gold_ithrals_std2#4#Winter pack"));
        Assert.Equal((gold + 50_000, ithrals + 15), (slot.PlayerGold, slot.PlayerIthrals));
    }

    [Fact]
    public void AnOrderWhoseCreditCannotBeSavedStaysWithTheStoreAndTheNextConnectionConfirmsItOnce()
    {
        var slot = KDContext.Slot!;
        int gold = slot.PlayerGold;
        var unblock = BlockSlotFile();

        store.itemsPanels[2].OnPurchaseButtonClick();

        var order = Assert.Single(sandbox.UnconfirmedOrders);
        Assert.Equal(KRes.GetString("marketplaceSaveFailed"), Keldra.Engine.Core.Object.FindObjectsOfType<Vantor.KeldraARPG1.Controls.ConfirmDialog>()
            .Select(d => d.txtBody!.text).Single(t => t == KRes.GetString("marketplaceSaveFailed")));
        Assert.False(store.pnlPurchasing!.activeSelf);

        store.Hide();
        Until(() => Keldra.Engine.Core.Object.FindObjectsOfType<IAPDialog>().Length == 0);
        store = OpenStore();
        Assert.Single(sandbox.UnconfirmedOrders);

        unblock();
        store.Hide();
        Until(() => Keldra.Engine.Core.Object.FindObjectsOfType<IAPDialog>().Length == 0);
        store = OpenStore();

        Assert.Empty(sandbox.UnconfirmedOrders);
        Assert.Equal(gold + 100_000, slot.PlayerGold);
        Assert.Contains(order.OrderId, ReadSlotFile());
    }

    private static string ReadSlotFile() => File.ReadAllText(Vantor.KeldraARPG1.Common.Storage.StorageEngine.BuildPath(
        Vantor.KeldraARPG1.Domain.Status.SlotFiles.Folder, Vantor.KeldraARPG1.Domain.Status.SlotFiles.FileNameOf(KDContext.Slot!.SlotId)!));

    [Fact]
    public void ACouponWhoseCreditCannotBeSavedSaysSoInsteadOfRedeemed()
    {
        var slot = KDContext.Slot!;
        int gold = slot.PlayerGold;
        BlockSlotFile();

        string text = Redeem("c-903#AUTUMN#ksg_gold_ithrals_std1#1#Autumn pack");

        Assert.StartsWith(KRes.GetString("couponSaveFailed") + "\n20,000", text, StringComparison.Ordinal);
        Assert.Equal(gold + 20_000, slot.PlayerGold);
    }

    [Fact]
    public void APerkThatIsNotOneOfTheSixPacksCreditsNothing()
    {
        int gold = KDContext.Slot!.PlayerGold;

        Assert.Equal(KRes.GetString("onlineDataError") + " (PRD)", Redeem("c-902#SPRING#ksg_unlimited_gold#1#Much gold"));

        Assert.Equal(gold, KDContext.Slot.PlayerGold);
        Assert.Equal("", store.txtRedeemCode!.text);
    }

    [Fact]
    public void TheServicesOwnMessageIsShownAsPlainText()
    {
        string text = Redeem("XXX#<color=red>Come back</color> <size=90>tomorrow</size>#");

        Assert.Equal("<color=red>Come back</color> <size=90>tomorrow</size>", text);
        Assert.False(store.txtRedeemResult!.supportRichText);
        Assert.Equal("WINTER", store.txtRedeemCode!.text);
    }

    [Fact]
    public void AServiceThatDoesNotAnswerInTimeGivesTheErrorAndTheButtonsBack()
    {
        service.Delay = TimeSpan.FromSeconds(8);
        store.couponTimeout = TimeSpan.FromMilliseconds(300);

        string text = Redeem("10");

        Assert.StartsWith(KRes.GetString("redeemCodeError") + " ", text, StringComparison.Ordinal);
        Assert.True(store.btnRedeemCancel!.gameObject.activeSelf);
    }

    [Fact]
    public void NothingIsSentUntilThePlayerConfirmsACodeAndWithoutAnAddressThePanelSaysSo()
    {
        store.ButtonRedeemClicked();
        store.txtRedeemCode!.text = "WINTER";

        Assert.Equal(KRes.GetString("couponServiceNotConfigured"), store.txtRedeemResult!.text);
        Assert.False(store.btnRedeemConfirm!.gameObject.activeSelf);
        store.ButtonRedeemConfirmClicked();
        bed.Bed.Host.Step(5);
        Assert.Empty(service.RequestLines);

        store.couponAddress = "http://127.0.0.1:" + service.Port + "/coupons/";
        store.ButtonRedeemClicked();
        Assert.False(store.btnRedeemConfirm.gameObject.activeSelf);
        Assert.Empty(service.RequestLines);
    }
}
