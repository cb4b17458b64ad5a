/*
 * Checks the hero management scene on the bed's hero, with each test preparing the hero through
 * KDContext before opening the scene. Attribute points are spent and taken back, the sheet's lines
 * and the rescaling of health and mana are checked as plain calculations, and a shield is swapped
 * against a bow to see what the equipment slots show. The last test makes sure that a hero without
 * a weapon cannot leave.
 */
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Character;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.menus.hero_management;

/// <summary>The hero management scene on a fresh slot's hero: attribute points, the stats sheet, equipping with the mirror rule, and the way back.</summary>
public sealed class HeroManagementSceneTests : IDisposable
{
    private readonly HeroManagementBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The card is added to the owned equipment only and is not worn until a test equips it.
    /// </summary>
    private static GameCardEquipment Own(KDConsts.EquipCardTypes type)
    {
        var card = new GameCardEquipment(type);
        KDContext.Equipments!.Add(card);
        return card;
    }

    [Fact]
    public void SpentPointsRaiseTheAttributeAndCancelGivesThemBack()
    {
        var hero = KDContext.Hero!;
        hero.AvailableStatsPoints = 3;
        int strength = hero.Stats.UserStr;
        var scene = bed.Open();
        var stats = scene.statsPanel!.statsPanel!;
        Assert.Equal(HeroesManagementTabs.Stats, scene.currentTab);

        for (int i = 0; i < 3; i++)
            stats.ButtonIncreaseSTRClicked();
        // A fourth click with no points left must change nothing.
        stats.ButtonIncreaseSTRClicked();

        Assert.Equal(strength + 3, hero.Stats.UserStr);
        Assert.Equal(0, hero.AvailableStatsPoints);
        Assert.False(stats.btnIncreaseStatsStr!.gameObject.activeSelf);
        // The points panel stays visible at zero, because the spent points can still be cancelled.
        Assert.True(stats.pnlStatsPoints!.activeSelf);
        Assert.Equal("0", stats.txtStatsPoints!.text);
        Assert.True(stats.btnStatsCancel!.gameObject.activeSelf);

        stats.ButtonCancelStatsClicked();

        Assert.Equal(strength, hero.Stats.UserStr);
        Assert.Equal(3, hero.AvailableStatsPoints);
        Assert.False(stats.btnStatsCancel.gameObject.activeSelf);
        Assert.True(stats.btnIncreaseStatsStr.gameObject.activeSelf);
    }

    [Fact]
    public void TheSheetShowsWhatDexterityAndStrengthAdd()
    {
        // Strength feeds one line and dexterity three, so the 50 dexterity gives the critical,
        // dodge and attack speed lines together.
        var lines = CharStatsSheet.AttributeLines(new StdStats { Str = 40, Dex = 50 });

        Assert.Equal("Strength adds +40% damage", lines[0]);
        Assert.Equal("Dexterity adds +4.0% critical chance", lines[1]);
        Assert.Equal("Dexterity adds +4.0% dodge chance", lines[2]);
        Assert.Equal("Dexterity adds +15% attack speed", lines[3]);
    }

    /// <summary>
    /// Half of 260 is 130 for both. A share of 0.1 percent is 0.26, where health is held at 1 so
    /// that the hero stays alive, while mana may drop to 0.
    /// </summary>
    [Theory]
    [InlineData(50f, 260, 130, 130)]
    [InlineData(0.1f, 260, 1, 0)]
    [InlineData(100f, 90, 90, 90)]
    public void NewMaximaKeepTheShareOfHealthAndMana(float pct, int max, int health, int mana)
    {
        Assert.Equal(health, HeroManagementScene.RescaledHealth(pct, max));
        Assert.Equal(mana, HeroManagementScene.RescaledMana(pct, max));
    }

    [Fact]
    public void AShieldTakesOffATwoHandedWeaponAndTheOffHandIconShowsOnlyWhatIsWorn()
    {
        var hero = KDContext.Hero!;
        var bow = Own(KDConsts.EquipCardTypes.Bow01);
        var shield = Own(KDConsts.EquipCardTypes.Shield01);
        hero.EquipItem(bow, true);
        var scene = bed.Open();
        var tab = scene.equipPanel!;
        int offHand = HeroDetailsEquipmentPanel.GetEquippedSlotIndex(KDConsts.EquipCategories.Shield);
        // The bow needs both hands, so it is mirrored into the off-hand icon although it is worn
        // in the primary slot.
        Assert.Same(bow, tab.equippedItemsPanels[offHand].Item);
        Assert.Equal(0, tab.equippedItemsPanels[offHand].ItemIdx);

        // Taking up the shield must clear the primary slot as well as the mirrored icon.
        tab.EquipItem(shield, 0);

        Assert.Null(hero.EquipmentSlots.Get(KDConsts.EquipSlots.WeaponPrimary));
        Assert.Same(shield, tab.equippedItemsPanels[offHand].Item);
        Assert.Null(tab.equippedItemsPanels[0].Item);

        // Setting the slot directly goes around the rule in EquipItem, so bow and shield are worn
        // together. The off-hand icon must then show the shield that is really there and not the
        // bow's mirror.
        hero.EquipmentSlots.Set(KDConsts.EquipSlots.WeaponPrimary, bow);
        tab.SetCurrentHero(hero, false);
        Assert.Same(shield, tab.equippedItemsPanels[offHand].Item);
        Assert.Same(bow, tab.equippedItemsPanels[0].Item);
    }

    [Fact]
    public void BackWithoutAWeaponIsRefusedAndOpensTheEquipmentTab()
    {
        var hero = KDContext.Hero!;
        foreach (var worn in hero.EquipmentSlots.GetAsList())
            hero.UnequipItem(worn);
        var scene = bed.Open();
        // Moves to another tab first, so that ending on Equipment can only come from the refused
        // Back.
        scene.ButtonTabQuestsClicked();

        scene.ButtonBackClicked();
        bed.Host.Step(2);

        Assert.Equal(HeroesManagementTabs.Equipment, scene.currentTab);
        // Two frames after Back the scene must still be there.
        Assert.NotNull(MenuTestBed.Find<HeroManagementScene>());
    }
}
