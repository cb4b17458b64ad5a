/*
 * Puts a dressed hero on a menu stage and checks where his weapons hang in the figure's hierarchy.
 * Dressed does the shared work of building the stage, creating and equipping the hero and handing
 * him to the stage; the tests then inspect the controller it returns.
 */
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Scenes;
using Vantor.KeldraARPG1.Templates;
using T = Vantor.KeldraARPG1.Common.KDConsts.EquipCardTypes;

namespace KeldraSaga.Game.Tests.menus.hero_management;

/// <summary>The hero on a menu's stage holds what he wears in his hands, as on the map, without a swing trail.</summary>
public sealed class HeroStageFigureTests : IDisposable
{
    private readonly MenuTestBed bed = new();

    public void Dispose() => bed.Dispose();

    private HeroDisplayController Dressed(bool female, params GameCardEquipment[] held)
    {
        // The order matters: the stage gets a step before it is used, and the hero is fully
        // equipped before SetHero, whose figure is read after one more step.
        var env = DisplayStageTemplates.BuildHeroStage(new StageLayout(0.3f, 0.15f, 0.6f));
        bed.Host.Step();
        var hero = KDContext.CreateNewHero();
        KDContext.InitNewHeroClass(hero, false, false, true);
        hero.SetFemale(female);
        // Each card goes to the slot its type calls for. With no cards passed, the hero keeps what
        // InitNewHeroClass gave him, which the starter staff test relies on.
        foreach (var card in held)
            hero.EquipmentSlots.Set(LevelHelper.GetEquipmentSlot(card), card);
        env.SetHero(hero, false);
        bed.Host.Step();
        return env.ActiveController!;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSwordIsInTheRightHandAndTheShieldOnItsPointWithoutATrail(bool female)
    {
        var figure = Dressed(female, new GameCardEquipment(T.Sword12, KDConsts.EquipRarities.C_Rare), new GameCardEquipment(T.Shield06, KDConsts.EquipRarities.B_Uncommon));

        Assert.Same(figure.mountPoints!.Find(WeaponMounting.RightHand), figure.weapon1!.transform.parent);
        Assert.Same(figure.mountPoints.Find(WeaponMounting.LeftShield), figure.weapon2!.transform.parent);
        Assert.Null(figure.weapon1.Trail);
        // The whole figure is searched too, so a trail attached anywhere but on the first weapon
        // also fails.
        Assert.Null(figure.GetComponentInChildren<WeaponTrail>(true));
    }

    [Fact]
    public void AStarterStaffIsHeldInTheHandToo()
    {
        var figure = Dressed(false);

        Assert.NotNull(figure.weapon1);
        // Names are compared without regard to case, so the mount point's spelling in the figure
        // may differ from the helper's in that alone.
        Assert.Equal(LevelHelper.GetEquipmentMountPoint(figure.weapon1!.Equipment!), figure.weapon1.transform.parent!.name, ignoreCase: true);
    }
}
