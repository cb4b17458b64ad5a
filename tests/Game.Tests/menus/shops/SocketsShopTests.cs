/*
 * Tests the gem shop, where loose gems from the slot's Affixes are infused into a piece's Suffixes
 * and extracted again. The constructor leaves the player one weapon with three empty sockets and
 * no loose gems, so each test controls exactly what the shop can list. A test adds its gems and
 * currency, calls Open(), selects a gem with Show() and then presses the details panel's button. A
 * move that can be paid for asks a question first, and the bed gives the answer.
 */
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Scenes;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.menus.shops;

/// <summary>The gem shop opened from the test map's merchant: prices, the blocks on a second gem of a kind, and the moves.</summary>
public sealed class SocketsShopTests : IDisposable
{
    private readonly ShopMapBed bed = new();
    private readonly GameCardEquipment sword;

    public SocketsShopTests()
    {
        // The other weapons and the one in the hero's hand are removed, so the shop can only pick
        // this sword. The bed is a field initialiser and has therefore already set up KDContext.
        KDContext.Equipments!.RemoveAll(e => e.EquipmentCategory == EquipCategories.Weapon);
        KDContext.Hero!.EquipmentSlots.Set(EquipSlots.WeaponPrimary, null);
        sword = new GameCardEquipment(EquipCardTypes.Sword01, EquipRarities.C_Rare, 0, false) { SuffixesSlots = 3, Suffixes = [] };
        KDContext.Equipments.Add(sword);
        KDContext.Slot!.Affixes = [];
    }

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Adds the gem to the player's loose gems. Call it before Open(), so that the shop finds the
    /// gem when it builds its list.
    /// </summary>
    private static EquipmentAffix Gem(EquipmentAffixesTypes type, int level)
    {
        var gem = new EquipmentAffix { Type = type, Level = level, Value = 5 };
        KDContext.Slot!.Affixes!.Add(gem);
        return gem;
    }

    private ShopSocketsScene Open() => bed.Open<ShopSocketsScene>(w => w.ButtonSocketsClicked());

    /// <summary>
    /// Finds the gem's place in the shop's own list, whose order may differ from the slot's. A gem
    /// that is not listed gives index -1.
    /// </summary>
    private static void Show(ShopSocketsScene shop, EquipmentAffix gem) =>
        Assert.True(shop.gemsListPanel!.SelectItemAtIndex(shop.gems.IndexOf(gem)));

    [Fact]
    public void InfusingALevelOneGemCostsOnlyGoldAndExtractingItOnlyAnIthral()
    {
        var gem = Gem(EquipmentAffixesTypes.dmg_pct, 1);
        // Exactly the price of a level 1 gem. After infusing, the purse holds 0 gold and 1 Ithral,
        // so the extraction that follows can succeed only if it asks for no gold.
        KDContext.Slot!.PlayerGold = 1_000;
        KDContext.Slot.PlayerIthrals = 1;
        var shop = Open();
        Show(shop, gem);
        var details = shop.gemDetailsPanel!;
        Assert.Equal("1,000", details.txtGoldCost!.text);
        Assert.False(details.txtIthralCost!.gameObject.activeSelf);

        details.BtnSingleClicked();
        Assert.Equal("Infuse this gem for 1,000 gold?", shop.confirmDlg!.txtBody!.text);
        bed.Answer(shop.confirmDlg, true);
        Assert.Contains(gem, sword.Suffixes!);
        Assert.Empty(KDContext.Slot.Affixes!);
        Assert.Equal((0, 1), (KDContext.Slot.PlayerGold, KDContext.Slot.PlayerIthrals));
        // The infused gem is no longer loose, so the panel falls back to its prompt to select one.
        Assert.False(details.pnlDetails!.activeSelf);
        Assert.Equal(KRes.GetString("enchantSelect"), details.txtInfoNoSelection!.text);

        shop.ButtonTabExtractClicked();
        // The extract tab selects the sword and its gem by itself; the test makes no choice here.
        Assert.Same(sword, shop.equipmentDetailsPanel!.Item);
        Assert.Same(gem, details.Affix);
        Assert.False(details.txtGoldCost.gameObject.activeSelf);
        details.BtnSingleClicked();
        Assert.Equal("Extract this gem for 1 Ithral?", shop.confirmDlg!.txtBody!.text);
        bed.Answer(shop.confirmDlg, true);
        Assert.Empty(sword.Suffixes!);
        Assert.Contains(gem, KDContext.Slot.Affixes!);
        Assert.Equal((0, 0), (KDContext.Slot.PlayerGold, KDContext.Slot.PlayerIthrals));
        // The sword was the only piece holding a gem, so nothing is left to extract from.
        Assert.Empty(shop.equipments);
    }

    /// <summary>
    /// Fire against fire gives the "same" warning although fire also belongs to the "eledmg" group,
    /// so the exact match goes before the group. The last two rows pair gems that share neither
    /// type nor group.
    /// </summary>
    [Theory]
    // the gem the piece holds, the gem offered, the warning (null: the button is offered)
    [InlineData(EquipmentAffixesTypes.firedmgV_pct, EquipmentAffixesTypes.firedmgV_pct, "same")]
    [InlineData(EquipmentAffixesTypes.firedmgV_pct, EquipmentAffixesTypes.icedmgV_pct, "eledmg")]
    [InlineData(EquipmentAffixesTypes.lifeleech, EquipmentAffixesTypes.manaleech, "leech")]
    [InlineData(EquipmentAffixesTypes.dmg_pct, EquipmentAffixesTypes.lifeleech, null)]
    [InlineData(EquipmentAffixesTypes.stun_pct, EquipmentAffixesTypes.dmg_pct, null)]
    public void AGemOfTheSameTypeOrGroupAsOneThePieceHoldsIsHeldBack(EquipmentAffixesTypes held, EquipmentAffixesTypes offered, string? block)
    {
        // Placed straight into the sword, past the shop and its price, so that only the offered
        // gem is loose.
        sword.Suffixes!.Add(new EquipmentAffix { Type = held, Level = 1, Value = 3 });
        var gem = Gem(offered, 2);
        // Ample gold, so that a missing button can only come from the clash between the gems and
        // not from the price.
        KDContext.Slot!.PlayerGold = 100_000;
        var shop = Open();
        Show(shop, gem);
        var details = shop.gemDetailsPanel!;

        string? expected = block switch
        {
            null => null,
            "same" => KRes.GetString("gemsSameAffix"),
            _ => string.Format(System.Globalization.CultureInfo.InvariantCulture, KRes.GetString("gemsSameCategory"), GemDetailsPanel.GroupName(block)),
        };
        // Button and warning exclude each other: exactly one of them is shown in each case.
        Assert.Equal(expected == null, details.btnSingle!.gameObject.activeSelf);
        Assert.Equal(expected != null, details.txtInfuseWarning!.gameObject.activeSelf);
        if (expected != null)
            Assert.Equal(expected, details.txtInfuseWarning.text);
    }

    [Fact]
    public void ShortOfGoldTheStoreIsOfferedAndTheGemStaysLoose()
    {
        var gem = Gem(EquipmentAffixesTypes.dmg_pct, 3);
        // Just too little for a level 3 gem, which therefore costs at least 10,000 gold, against
        // 1,000 at level 1.
        KDContext.Slot!.PlayerGold = 9_999;
        var shop = Open();
        Show(shop, gem);

        shop.gemDetailsPanel!.BtnSingleClicked();

        Assert.Null(shop.confirmDlg);
        Assert.Equal(KRes.GetString("shopnotenoughgoldorithrals"), shop.confirmIapDlg!.txtBody!.text);
        Assert.Contains(gem, KDContext.Slot.Affixes!);
        Assert.Equal(9_999, KDContext.Slot.PlayerGold);
    }

    [Fact]
    public void FillingTheLastSocketTakesThePieceOffTheInfuseList()
    {
        // Cut from three sockets to one before the shop opens, so a single gem fills the piece.
        sword.SuffixesSlots = 1;
        var gem = Gem(EquipmentAffixesTypes.dmg_pct, 1);
        KDContext.Slot!.PlayerGold = 5_000;
        var shop = Open();
        Show(shop, gem);

        shop.gemDetailsPanel!.BtnSingleClicked();
        bed.Answer(shop.confirmDlg, true);

        // With 1 of 1 sockets used, the sword cannot take another gem. As it was the only weapon,
        // the first category is left with nothing to offer and turns gray.
        Assert.DoesNotContain(shop.equipments, e => ReferenceEquals(e, sword));
        Assert.True(shop.categoriesButtons[0].IsGrayed);
    }
}
