/*
 * Tests the identifier's shop by putting unidentified pieces into the player's equipment, opening
 * the shop from the merchant's window and reading its panels. Unidentified() must run before
 * Open(), since the tests expect the new piece to be selected as soon as the shop appears. An
 * identification goes from the offer's button to a question, and only a yes charges gold and
 * Ithrals and reveals the piece. The state is shared through the static KDContext, which the bed
 * sets up for each test.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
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

    /// <summary>
    /// Makes a body piece and adds it to the player's own equipment, not to the merchant's stock.
    /// </summary>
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

    /// <summary>
    /// The gold shown lies below the exact quarter: 39 gives 9 where a quarter is 9.75, and 110
    /// gives 25 where it is 27.5. The Ithrals rise with the rarity, from 1 for A_Common to 6 for
    /// F_Unique.
    /// </summary>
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
        // Exactly the price of this piece, 25 gold and 6 Ithrals, so having just enough must be
        // accepted and both purses must end at zero.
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
        // The category stays usable although its piece has just been identified, so the piece can
        // remain selected in it.
        Assert.False(shop.categoriesButtons[(int)KDConsts.EquipCategories.Body].IsGrayed);
        Assert.Null(shop.confirmDlg);
        // The list is given two frames to catch up before its row is read. The row must have
        // dropped its unidentified mark and show a gold cost instead.
        bed.Bed.Host.Step(2);
        var row = Assert.Single(shop.equipmentListPanel!.Rows, r => r.Item == piece);
        Assert.False(row.imgUnidentified!.gameObject.activeSelf);
        Assert.True(row.txtGoldCost!.gameObject.activeSelf);
    }

    [Fact]
    public void OneIthralShortTheStoreIsOfferedAndNothingIsCharged()
    {
        // A B_Uncommon piece asks for 2 Ithrals, one step above A_Common, and the player holds 1.
        // The gold is ample, so the Ithrals alone cause the refusal.
        var piece = Unidentified(39, KDConsts.EquipRarities.B_Uncommon);
        KDContext.Slot!.PlayerGold = 1_000;
        KDContext.Slot.PlayerIthrals = 1;
        var shop = Open();

        shop.IdentifyEquipment(piece, 0);

        // The store question takes the place of the identify question; the two do not appear
        // together.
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
        // Clears whatever unidentified pieces the bed's hero starts with, so that no category has
        // anything to offer.
        KDContext.Equipments!.RemoveAll(e => e.IsUnidentified);
        var shop = Open();

        Assert.All(shop.categoriesButtons, b => Assert.True(b.IsGrayed));
        Assert.True(shop.categoriesButtons[0].IsSelected);
        Assert.False(shop.identifyDetailsPanel!.gameObject.activeSelf);
        Assert.Null(GameObject.Find("PanelOffer"));
    }

    [Fact]
    public void AGrayedCategoryShowsItsDimPictureAndIgnoresTheClick()
    {
        // With the other unidentified pieces gone, the body piece added next leaves Body as the
        // only category in use, and Weapon is sure to be grayed.
        KDContext.Equipments!.RemoveAll(e => e.IsUnidentified);
        var piece = Unidentified(39, KDConsts.EquipRarities.A_Common);
        var shop = Open();
        var pointer = new ScriptedUIInput();
        // The event system's own input is kept here and put back once the click has been sent,
        // because the scripted pointer belongs to this test alone.
        var input = EventSystem.current.input;
        EventSystem.current.input = pointer;

        var weapons = shop.categoriesButtons[(int)KDConsts.EquipCategories.Weapon];
        var body = shop.categoriesButtons[(int)KDConsts.EquipCategories.Body];
        Assert.True(weapons.IsGrayed);
        Assert.True(weapons.imgCategoryOff!.gameObject.activeSelf && weapons.imgCategoryOff.sprite != null);
        Assert.False(weapons.imgCategoryOn!.gameObject.activeSelf);
        Assert.True(body.imgCategoryOn!.gameObject.activeSelf && body.imgCategoryOn.sprite != null);
        Click(pointer, weapons.gameObject);
        // The handler is also called directly, so the grayed button must refuse the choice itself
        // and not merely be out of the pointer's reach.
        weapons.OnButtonClick();
        EventSystem.current.input = input;

        Assert.Equal(KDConsts.EquipCategories.Body, shop.selectedCategory);
        Assert.True(body.IsSelected);
        Assert.Same(piece, shop.identifyDetailsPanel!.Item);
        Assert.NotNull(GameObject.Find("PanelOffer"));
    }

    private void Click(ScriptedUIInput pointer, GameObject target)
    {
        // Corners 0 and 2 lie diagonally opposite, so their average is the middle of the target:
        // (100, 40) and (180, 80) give (140, 60).
        var corners = new System.Numerics.Vector3[4];
        ((RectTransform)target.transform).GetWorldCorners(corners);
        pointer.pointerPosition = new System.Numerics.Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        // Each pointer state needs a frame of its own to be seen: first the move, then the press,
        // then the release. Setting them all before a single step would leave only the last one
        // visible.
        bed.Bed.Host.Step();
        pointer.pointerHeld = true;
        bed.Bed.Host.Step();
        pointer.pointerHeld = false;
        bed.Bed.Host.Step(2);
    }
}
