using Vantor.KeldraARPG1.Online;

namespace KeldraSaga.Game.Tests.services;

public sealed class IAPHelperTests : IDisposable
{
    private readonly ServicesScope scope = new();
    private readonly MemoryServicesSlot slot = new() { PlayerGold = 1000, PlayerIthrals = 2 };

    public IAPHelperTests() => OnlineServices.Slot = slot;

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData("ksg_gold_ithrals_std1", 20_000, 5)]
    [InlineData("ksg_gold_ithrals_std2", 50_000, 15)]
    [InlineData("ksg_gold_ithrals_std3", 100_000, 20)]
    [InlineData("ksg_gold_ithrals_std4", 175_000, 35)]
    [InlineData("ksg_gold_ithrals_std5", 350_000, 65)]
    [InlineData("ksg_gold_ithrals_std6", 700_000, 100)]
    public void EachPackAddsItsGoldAndIthralsInOneSave(string productId, int gold, int ithrals)
    {
        var result = IAPHelper.ApplyConsumableProduct(productId);

        Assert.Equal(PackCreditResult.Credited, result);
        var save = Assert.Single(slot.Saves);
        Assert.Equal((1000 + gold, 2 + ithrals), (save.Gold, save.Ithrals));
        Assert.True(IAPHelper.IsProductConsumable(productId));
    }

    [Fact]
    public void AnUnknownProductOrAMissingSlotChangesAndSavesNothing()
    {
        Assert.Equal(PackCreditResult.NotCredited, IAPHelper.ApplyConsumableProduct("ksg_gold_ithrals_std7"));
        Assert.Equal(PackCreditResult.NotCredited, IAPHelper.ApplyConsumableOrder("order-1", "other_pack"));
        OnlineServices.Slot = NoServicesSlot.Instance;
        Assert.Equal(PackCreditResult.NotCredited, IAPHelper.ApplyConsumableOrder("order-2", "ksg_gold_ithrals_std1"));

        Assert.Empty(slot.Saves);
        Assert.Equal((1000, 2), (slot.PlayerGold, slot.PlayerIthrals));
    }

    [Fact]
    public void AnOrderReportedTwiceIsCreditedOnceAndItsIdIsSavedWithTheCurrency()
    {
        var first = IAPHelper.ApplyConsumableOrder("order-1", "ksg_gold_ithrals_std2");
        var again = IAPHelper.ApplyConsumableOrder("order-1", "ksg_gold_ithrals_std2");

        Assert.Equal((PackCreditResult.Credited, PackCreditResult.AlreadyCredited), (first, again));
        var save = Assert.Single(slot.Saves);
        Assert.Equal((51_000, 17, 1), (save.Gold, save.Ithrals, save.Purchases));
        Assert.Equal(["order-1"], save.Orders);
        Assert.Equal(51_000, slot.PlayerGold);
    }

    [Fact]
    public void AFailedSaveIsReportedUntilTheOrderDeliveredAgainIsSavedAndTheOrderIsNeverCreditedTwice()
    {
        slot.SaveSucceeds = false;

        var first = IAPHelper.ApplyConsumableOrder("order-1", "ksg_gold_ithrals_std1");
        var second = IAPHelper.ApplyConsumableOrder("order-1", "ksg_gold_ithrals_std1");
        slot.SaveSucceeds = true;
        var third = IAPHelper.ApplyConsumableOrder("order-1", "ksg_gold_ithrals_std1");

        Assert.Equal((PackCreditResult.SaveFailed, PackCreditResult.SaveFailed, PackCreditResult.AlreadyCredited), (first, second, third));
        Assert.Equal(21_000, slot.PlayerGold);
        Assert.Equal(["order-1"], Assert.Single(slot.Saves).Orders);
    }

    [Theory]
    [InlineData("", 1.999, "EUR", "2EUR")]
    [InlineData("", 4.5, "USD", "4.5USD")]
    [InlineData(null, 0.99, "XTS", "0.99XTS")]
    [InlineData("1,99 €", 1.99, "EUR", "1,99 €")]
    public void ThePriceIsTheStoresTextOrElseTheValueWithItsCurrencyCode(string? priceText, double price, string currency, string shown)
    {
        var product = new StoreProduct(
            new ProductDefinition("ksg_gold_ithrals_std1", "ksg_gold_ithrals_std1", ProductType.Consumable),
            new ProductMetadata("Pouch (Game)", "desc", priceText, (decimal)price, currency));

        Assert.Equal(shown, IAPHelper.GetProductPrice(product));
    }

    [Fact]
    public void EveryPackHasItsOwnNameAndDescriptionInTheStoreTexts()
    {
        foreach (var definition in IAPHelper.BuildProductDefinitions())
        {
            var product = new StoreProduct(definition, new ProductMetadata("Store title (Game)", "Store text", "", 0m, "XTS"));
            Assert.Equal(ProductType.Consumable, definition.Type);
            Assert.DoesNotContain(definition.Id, IAPHelper.GetProductTitle(product), StringComparison.Ordinal);
            Assert.DoesNotContain(definition.Id, IAPHelper.GetProductShortDescription(product), StringComparison.Ordinal);
        }
        Assert.Equal("Sack of gold", IAPHelper.GetProductTitle("ksg_gold_ithrals_std4"));
    }
}
