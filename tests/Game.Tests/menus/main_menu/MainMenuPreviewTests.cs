using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Scenes;
using Vantor.KeldraARPG1.Templates;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.menus.main_menu;

/// <summary>The selected slot's hero standing on the stage behind the main menu's hero panel.</summary>
public sealed class MainMenuPreviewTests : IDisposable
{
    private const string Warrior = "Brann";
    private const string Mage = "Ilsa";

    private readonly MenuTestBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>A male warrior saved a day ago and a female mage saved last, so the mage is selected first.</summary>
    private static void WriteWarriorAndMage()
    {
        HeroSlotFixture.Save(Warrior, female: false, warrior: true);
        HeroSlotFixture.Save(Mage, female: true, warrior: false);
        var older = KDContext.Slots.SavedSlotsInfos.First(e => e.Hero!.Name == Warrior);
        older.SaveTime = older.SaveTime.AddDays(-1);
        KDContext.Slots.Save();
        KDContext.Slot = null;
    }

    private static string? ShownFigure(HeroDisplayEnv env)
    {
        var shown = new[] { env.controllerFemale!, env.controllerMale!, env.controllerBoy! }.Where(f => f.gameObject.activeInHierarchy).ToList();
        return shown.Count == 1 ? shown[0].name : shown.Count + " figures";
    }

    private static KDConsts.EquipSubCategories? HeldWeapon(HeroDisplayEnv env) => env.ActiveController!.weapon1?.Equipment?.EquipmentSubCategory;

    [Fact]
    public void SelectingAnotherSlotDressesTheStageInThatHerosSexAndClass()
    {
        WriteWarriorAndMage();
        var menu = bed.OpenMenu();
        var env = menu.displayEnv!;

        Assert.Equal(Mage, menu.selectedSlot!.Hero!.Name);
        Assert.Equal("HeroFemale", ShownFigure(env));
        Assert.Equal(KDConsts.EquipSubCategories.Staff, HeldWeapon(env));
        Assert.Equal(Mage, env.ActiveController!.Hero!.Name);

        bed.Click(menu.savedSlotsList!.Rows.Single(r => r.txtHeroName!.text == Warrior));

        Assert.Equal(Warrior, menu.selectedSlot!.Hero!.Name);
        Assert.Equal("HeroMale", ShownFigure(env));
        Assert.NotNull(HeldWeapon(env));
        Assert.NotEqual(KDConsts.EquipSubCategories.Staff, HeldWeapon(env));
        Assert.NotEqual(KDConsts.EquipSubCategories.Bow, HeldWeapon(env));
        Assert.Equal(Warrior, env.ActiveController!.Hero!.Name);
        Assert.Equal("Warrior", menu.heroSummary!.txtClassAndLevel!.text.Split(' ')[0]);
        Assert.All(env.GetComponentsInChildren<Transform>(true), t => Assert.Equal(KDContext.Layers.EnvMenu, t.gameObject.layer));
    }

    [Fact]
    public void TheFigureStandsInsideTheHeroPanelBetweenItsTwoBands()
    {
        WriteWarriorAndMage();
        var menu = bed.OpenMenu();
        var env = menu.displayEnv!;
        var camera = env.GetComponentsInChildren<Camera>(true).Single(c => c.name == DisplayStageTemplates.StageCameraName);
        var feetAt = env.heroContainer!.transform.position;
        var feet = camera.WorldToScreenPoint(feetAt);
        var head = camera.WorldToScreenPoint(feetAt + new Vector3(0f, DisplayStageTemplates.FigureHeight, 0f));

        var panel = Corners(menu.heroSummary!.transform);
        var nameBand = Corners(menu.heroSummary.transform.FindChildRecursive("NameBand")!);
        var factsBand = Corners(menu.heroSummary.transform.FindChildRecursive("FactsBand")!);

        Assert.InRange(feet.X, panel.Left + 100f, panel.Right - 100f);
        Assert.InRange(feet.Y, factsBand.Top, nameBand.Bottom);
        Assert.InRange(head.Y, factsBand.Top, nameBand.Bottom);
        Assert.True(head.Y - feet.Y > (nameBand.Bottom - factsBand.Top) * 0.7f, $"the figure is {head.Y - feet.Y} pixels tall");
    }

    private static (float Left, float Right, float Bottom, float Top) Corners(Transform transform)
    {
        var corners = new Vector3[4];
        ((RectTransform)transform).GetWorldCorners(corners);
        return (corners[0].X, corners[2].X, corners[0].Y, corners[2].Y);
    }

    [Fact]
    public void WithNoSlotLeftTheStageIsEmptyAndThePanelSaysSo()
    {
        HeroSlotFixture.Save(Warrior, female: false, warrior: true);
        var menu = bed.OpenMenu();
        Assert.True(menu.displayEnv!.heroContainer!.activeInHierarchy);

        bed.Click(menu.btnDeleteSlot!);
        bed.Click(menu.deleteSlotDlg!.btnConfirm!);

        Assert.False(menu.displayEnv.heroContainer.activeInHierarchy);
        Assert.True(menu.heroSummary!.txtNoHero!.gameObject.activeInHierarchy);
        Assert.False(menu.heroSummary.details!.activeInHierarchy);
    }

    [Fact]
    public void AnEmptySlotListShowsNoFigure()
    {
        var menu = bed.OpenMenu();

        Assert.Null(menu.selectedSlot);
        Assert.False(menu.displayEnv!.heroContainer!.activeInHierarchy);
        Assert.DoesNotContain(Object.FindObjectsOfType<HeroDisplayController>(), f => f.gameObject.activeInHierarchy);
    }

    [Fact]
    public void TheStageGoesWithTheMenuIntoTheHeroCreation()
    {
        WriteWarriorAndMage();
        var menu = bed.OpenMenu();
        menu.BeginNewAdventure(false);
        Assert.True(bed.WaitForScene<HeroCreationScene>());

        var creation = MenuTestBed.Find<HeroCreationScene>()!;
        Assert.Same(creation.displayEnv, Object.FindObjectsOfType<HeroDisplayEnv>().Single());
        Assert.Single(StageCameras());
        Assert.DoesNotContain(Object.FindObjectsOfType<HeroDisplayController>(), f => f.Hero?.Name is Warrior or Mage);
    }

    [Fact]
    public void TheLoadingSceneAfterContinueDrawsNothingOfTheStage()
    {
        // The newest hero stands in a place this build cannot open, so the loading scene stays up with its alert.
        TwoSlotFixture.Write("NOWHERE");
        var menu = bed.OpenMenu();
        bed.Click(menu.btnContinueAdventure!);
        Assert.True(bed.WaitForScene<LoadingGameScene>());

        Assert.Empty(Object.FindObjectsOfType<HeroDisplayEnv>());
        Assert.Empty(StageCameras());
        Assert.Empty(Object.FindObjectsOfType<HeroDisplayController>());
    }

    private static IEnumerable<Camera> StageCameras()
        => Object.FindObjectsOfType<Camera>().Where(c => c.name == DisplayStageTemplates.StageCameraName);
}
