using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Online.Desktop;

namespace KeldraSaga.Game.Tests.services;

public sealed class StoreEngineTests : IDisposable
{
    private const string Pack3 = "ksg_gold_ithrals_std3";
    private readonly ServicesScope scope = new();
    private readonly MemoryServicesSlot slot = new();
    private readonly RecordingIAPHandler handler = new();
    private readonly ScriptedPurchaseSheet sheet = new();
    private SandboxStoreController store;

    public StoreEngineTests()
    {
        OnlineServices.Slot = slot;
        store = new SandboxStoreController(sheet);
        OnlineServices.Store = store;
    }

    public void Dispose() => scope.Dispose();

    private static IAPEngine Engine => IAPEngine.Instance;

    private async Task OpenStore()
    {
        Engine.IAPHandler = handler;
        await Engine.ConnectAsync();
    }

    // The game stops: a fresh process with a fresh store engine, reading the sandbox's file again.
    private void Restart()
    {
        OnlineServices.Reset();
        OnlineServices.Slot = slot;
        store = new SandboxStoreController(sheet);
        OnlineServices.Store = store;
    }

    [Fact]
    public async Task OpeningTheStoreConnectsAndListsTheSixPacks()
    {
        await OpenStore();

        Assert.True(Engine.IsConnected);
        Assert.Equal(["connected", "products:6"], handler.Calls);
        Assert.Equal(IAPHelper.GetProductsGoldConsumable(), handler.Fetched[0].Select(p => p.Definition.Id));
        Assert.All(handler.Fetched[0], p => Assert.Contains("sandbox", p.Metadata.LocalizedTitle, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public async Task OpeningTheStoreTwiceSubscribesEachHandlerOnce()
    {
        await OpenStore();
        sheet.Answer = null;
        await OpenStore();
        Engine.Purchase(Pack3);
        sheet.Waiting!(SandboxPurchaseChoice.Fail);

        Assert.Equal(["connected", "products:6", "connected", "products:6", "failed:PaymentDeclined"], handler.Calls);
    }

    [Fact]
    public async Task ACompletedPurchaseIsCreditedOnceAndConfirmed()
    {
        await OpenStore();

        Engine.Purchase(Pack3);

        Assert.Equal([Pack3], sheet.Asked);
        Assert.Equal([PackCreditResult.Credited], handler.Credits);
        Assert.Equal((100_000, 20, 1), (slot.PlayerGold, slot.PlayerIthrals, slot.PurchasedIAPs));
        Assert.Empty(store.UnconfirmedOrders);
    }

    [Theory]
    [InlineData(SandboxPurchaseChoice.Fail, "failed:PaymentDeclined")]
    [InlineData(SandboxPurchaseChoice.Cancel, "failed:UserCancelled")]
    public async Task APurchaseFailedOrClosedOnTheSheetCreditsNothing(SandboxPurchaseChoice choice, string reported)
    {
        sheet.Answer = choice;
        await OpenStore();

        Engine.Purchase(Pack3);

        Assert.Equal(reported, handler.Calls[^1]);
        Assert.Empty(slot.Saves);
        Assert.Empty(store.UnconfirmedOrders);
    }

    [Fact]
    public async Task AnOrderPaidButNotConfirmedBeforeTheGameStoppedIsDeliveredAgainAndNotCreditedTwice()
    {
        handler.ConfirmsOrders = false;
        await OpenStore();
        Engine.Purchase(Pack3);
        Assert.Single(store.UnconfirmedOrders);

        Restart();
        handler.ConfirmsOrders = true;
        await OpenStore();

        Assert.Equal([PackCreditResult.Credited, PackCreditResult.AlreadyCredited], handler.Credits);
        Assert.Equal(100_000, slot.PlayerGold);
        Assert.Single(slot.Saves);
        Assert.Empty(store.UnconfirmedOrders);
        Restart();
        Assert.Empty(store.UnconfirmedOrders);
    }

    [Fact]
    public async Task APaidOrderArrivingWithNoStoreOpenWaitsForTheNextConnection()
    {
        sheet.Answer = null;
        await OpenStore();
        Engine.Purchase(Pack3);
        Engine.IAPHandler = null;
        sheet.Waiting!(SandboxPurchaseChoice.Complete);
        Assert.Empty(slot.Saves);

        await OpenStore();

        Assert.Equal(100_000, slot.PlayerGold);
        Assert.Empty(store.UnconfirmedOrders);
    }

    [Fact]
    public async Task WithoutAScreenOrAConnectionNoPurchaseIsTaken()
    {
        Engine.Purchase(Pack3);
        Assert.Contains("IAP: Purchase aborted - not connected.", scope.Log.Of(LogType.Log));

        store = new SandboxStoreController(null);
        OnlineServices.Store = store;
        await OpenStore();
        Engine.Purchase(Pack3);

        Assert.Equal("failed:PurchasingUnavailable", handler.Calls[^1]);
        Assert.Empty(sheet.Asked);
        Assert.Empty(slot.Saves);
    }

    [Fact]
    public async Task ABuildWithoutAStoreReportsAGenericError()
    {
        OnlineServices.Store = null;

        await OpenStore();

        Assert.False(Engine.IsConnected);
        Assert.Equal(["error:There is no store in this build."], handler.Calls);
    }

    [Fact]
    public void TheFirstCartLineNamesTheProductOfAnOrder()
    {
        var product = new StoreProduct(new ProductDefinition(Pack3, Pack3, ProductType.Consumable), new ProductMetadata(null, null, null, 0m, null));

        Assert.Null(IAPEngine.GetFirstProductInOrder(null));
        Assert.Null(IAPEngine.GetFirstProductInOrder(new PendingOrder("o", [])));
        Assert.Same(product, IAPEngine.GetFirstProductInOrder(new PendingOrder("o", [new CartItem(product, 1)])));
    }
}
