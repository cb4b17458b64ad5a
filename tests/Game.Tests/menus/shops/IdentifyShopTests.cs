using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.menus.shops;

/// <summary>The identifier's shop opened from the test map's merchant: its offer, its question and an identification.</summary>
public sealed class IdentifyShopTests : IDisposable
{
    private readonly ShopMapBed bed = new();

    public void Dispose() => bed.Dispose();

    private static GameCardEquipment Unidentified(int goldCost, KDConsts.EquipRarities rarity)
    {
        var piece = new GameCardEquipment(new EquipmentDefinition { GoldCost = goldCost, EquipmentCategory = KDConsts.EquipCategories.Body })
        {
            IsUnidentified = true,
            Rarity = rarity,
        };
        KDContext.Equipments!.Add(piece);
        return piece;
    }

    private ShopIdentifyScene Open() => bed.Open<ShopIdentifyScene>(w => w.ButtonIdentifyClick());

    [Theory]
    // the piece's gold cost and rarity, the identifier's gold and Ithrals
    [InlineData(39, KDConsts.EquipRarities.A_Common, "9", "1")]
    [InlineData(110, KDConsts.EquipRarities.F_Unique, "25", "6")]
    public void TheOfferShowsAQuarterOfTheCostAndAnIthralPerRarity(int goldCost, KDConsts.EquipRarities rarity, string gold, string ithrals)
    {
        var piece = Unidentified(goldCost, rarity);
        var shop = Open();

        Assert.Equal(KDConsts.EquipCategories.Body, shop.selectedCategory);
        Assert.Same(piece, shop.identifyDetailsPanel!.Item);
        Assert.True(shop.identifyDetailsPanel.gameObject.activeSelf);
        Assert.Equal(gold, shop.identifyDetailsPanel.txtGoldCost!.text);
        Assert.Equal(ithrals, shop.identifyDetailsPanel.txtIthralCost!.text);
    }

    [Fact]
    public void ExactCurrencyIdentifiesThePieceWhichStaysSelectedWithItsOfferGone()
    {
        var piece = Unidentified(110, KDConsts.EquipRarities.F_Unique);
        KDContext.Slot!.PlayerGold = 25;
        KDContext.Slot.PlayerIthrals = 6;
        var shop = Open();

        shop.identifyDetailsPanel!.BtnSingleClicked();
        Assert.Equal("Identify this piece for 25 gold and 6 Ithrals?", shop.confirmDlg!.txtBody!.text);
        bed.Answer(shop.confirmDlg, true);

        Assert.False(piece.IsUnidentified);
        Assert.Equal((0, 0), (KDContext.Slot.PlayerGold, KDContext.Slot.PlayerIthrals));
        Assert.Same(piece, shop.equipmentDetailsPanel!.Item);
        Assert.False(shop.identifyDetailsPanel.gameObject.activeSelf);
        Assert.False(shop.categoriesButtons[(int)KDConsts.EquipCategories.Body].IsGrayed);
        Assert.Null(shop.confirmDlg);
    }

    [Fact]
    public void OneIthralShortTheStoreIsOfferedAndNothingIsCharged()
    {
        var piece = Unidentified(39, KDConsts.EquipRarities.B_Uncommon);
        KDContext.Slot!.PlayerGold = 1_000;
        KDContext.Slot.PlayerIthrals = 1;
        var shop = Open();

        shop.IdentifyEquipment(piece, 0);

        Assert.Null(shop.confirmDlg);
        Assert.Equal(KRes.GetString("shopnotenoughgoldorithrals"), shop.confirmIapDlg!.txtBody!.text);
        bed.Answer(shop.confirmIapDlg, false);
        Assert.Null(shop.confirmIapDlg);
        Assert.True(piece.IsUnidentified);
        Assert.Equal((1_000, 1), (KDContext.Slot.PlayerGold, KDContext.Slot.PlayerIthrals));
    }

    [Fact]
    public void WithNothingToIdentifyEveryCategoryIsGrayedAndTheFirstIsChosen()
    {
        KDContext.Equipments!.RemoveAll(e => e.IsUnidentified);
        var shop = Open();

        Assert.All(shop.categoriesButtons, b => Assert.True(b.IsGrayed));
        Assert.True(shop.categoriesButtons[0].IsSelected);
        Assert.False(shop.identifyDetailsPanel!.gameObject.activeSelf);
    }
}
