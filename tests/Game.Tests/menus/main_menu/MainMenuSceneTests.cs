using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.UI;
using KeldraSaga.Game.Tests.common;
using Object = Keldra.Engine.Core.Object;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.menus.main_menu;

public sealed class MainMenuSceneTests : IDisposable
{
    private readonly MenuTestBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void WithTwoSlotsTheNewestIsSelectedAndShownAndOnlyContinueIsOffered()
    {
        TwoSlotFixture.Write();
        var menu = bed.OpenMenu();

        Assert.Equal(TwoSlotFixture.NewerHero, menu.selectedSlot!.Hero!.Name);
        Assert.Equal([TwoSlotFixture.NewerHero, TwoSlotFixture.OlderHero], menu.savedSlotsList!.Rows.Select(r => r.txtHeroName!.text));
        Assert.Equal([true, false], menu.savedSlotsList.Rows.Select(r => r.imgHolderSelected!.gameObject.activeSelf));
        Assert.Equal(TwoSlotFixture.NewerHero, menu.txtHeroName!.text);
        Assert.Equal("11H 40m", menu.txtPlayTime!.text);
        Assert.Equal("Mage  \u2022  Level 17", menu.heroSummary!.txtClassAndLevel!.text);
        Assert.Equal("Dunmarrow", menu.heroSummary.txtPlace!.text);
        Assert.True(menu.btnContinueAdventure!.gameObject.activeInHierarchy);
        Assert.True(menu.btnDeleteSlot!.gameObject.activeInHierarchy);
        Assert.False(menu.btnNewAdventure!.gameObject.activeInHierarchy);
        Assert.True(menu.TitleRight!.activeInHierarchy);
        Assert.False(menu.TitleCenter!.activeInHierarchy);
        Assert.False(menu.fadeOutImg!.gameObject.activeSelf);
        Assert.Null(KDContext.Slot);
    }

    [Fact]
    public void SwitchingTheLanguageInTheSettingsRewritesTheSelectedHeroAndTheSlotRowsAtOnce()
    {
        TwoSlotFixture.Write();
        var menu = bed.OpenMenu();
        bed.Click(menu.btnSettings!);
        bed.Click(menu.settingsDlg!.chkLanguageItalian!);

        var hero = menu.heroSummary!;
        Assert.Equal("Mago  \u2022  Livello 17", hero.txtClassAndLevel!.text);
        Assert.Equal("Estrema", hero.txtDifficulty!.text);
        Assert.Equal("11 h 40 min", menu.txtPlayTime!.text);
        Assert.Equal(["Livello 17", "Livello 4"], menu.savedSlotsList!.Rows.Select(r => r.txtHeroLevel!.text));
        Assert.Equal("ESTREMA", menu.savedSlotsList.Rows[0].txtDifficulty!.text);
    }

    [Fact]
    public void AHeroWithNoPlaceLeftShowsNoPlaceWithoutALineAboutAPlaceNotFound()
    {
        TwoSlotFixture.Write(null!);
        using var log = new LogCapture();
        var menu = bed.OpenMenu();

        Assert.Equal(TwoSlotFixture.NewerHero, menu.txtHeroName!.text);
        Assert.Equal(KUIRes.GetString("menuHeroNoPlace"), menu.heroSummary!.txtPlace!.text);
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains("LOCATION NOT FOUND"));
    }

    [Fact]
    public void OnTheFirstLaunchOnlyANewAdventureIsOfferedInTheCentre()
    {
        var menu = bed.OpenMenu();

        Assert.False(menu.savedSlotsList!.gameObject.activeInHierarchy);
        Assert.False(menu.btnContinueAdventure!.gameObject.activeInHierarchy);
        Assert.False(menu.heroSummary!.gameObject.activeInHierarchy);
        Assert.False(menu.displayEnv!.heroContainer!.activeInHierarchy);
        Assert.True(menu.btnNewAdventure!.gameObject.activeInHierarchy);
        Assert.True(menu.TitleCenter!.activeInHierarchy);
        Assert.Same(menu.PanelButtonsCenter!.transform, menu.btnNewAdventure.transform.parent);
        Assert.Same(menu.PanelButtonsCenter.transform, menu.btnQuitApp!.transform.parent);
        Assert.False(menu.PanelButtonsRight!.activeSelf);
        Assert.False(menu.btnQuitApp.gameObject.activeSelf);
    }

    [Fact]
    public void DeleteAsksFirstThenRemovesTheSlotFileAndItsIndexEntryAndSelectsTheOtherHero()
    {
        TwoSlotFixture.Write();
        var deleted = KDContext.Slots.SavedSlotsInfos.Single(e => e.Hero!.Name == TwoSlotFixture.NewerHero);
        var menu = bed.OpenMenu();

        bed.Click(menu.btnDeleteSlot!);
        var question = menu.deleteSlotDlg!;
        Assert.True(question.IsOpen);
        Assert.Equal(KRes.GetString("mainDeleteHeroConfirm"), question.txtBody!.text);
        Assert.True(File.Exists(bed.PathOf("svs", deleted.FileName!)));

        bed.Click(question.btnConfirm!);

        Assert.Null(menu.deleteSlotDlg);
        Assert.False(File.Exists(bed.PathOf("svs", deleted.FileName!)));
        Assert.DoesNotContain(GameSlots.Load().SavedSlotsInfos, e => e.SlotId == deleted.SlotId);
        Assert.Equal([TwoSlotFixture.OlderHero], menu.savedSlotsList!.Rows.Select(r => r.txtHeroName!.text));
        Assert.Equal(TwoSlotFixture.OlderHero, menu.selectedSlot!.Hero!.Name);
        Assert.Equal("Ranger  \u2022  Level 4", menu.heroSummary!.txtClassAndLevel!.text);
    }

    [Fact]
    public void ContinueOnADamagedSlotFileShowsTheErrorAlertAndStaysInTheMenuWithNoSlot()
    {
        TwoSlotFixture.Write();
        var menu = bed.OpenMenu();
        File.WriteAllText(bed.PathOf("svs", menu.selectedSlot!.FileName!), "{ \"not\": a slot");

        bed.Click(menu.btnContinueAdventure!);
        bed.Host.Step(2);

        var alert = Object.FindObjectsOfType<ConfirmDialog>().Single();
        Assert.Equal(KRes.GetString("stdErrorTitle"), alert.txtTitle!.text);
        Assert.Null(KDContext.Slot);
        Assert.True(menu != null && menu.isActiveAndEnabled);
        Assert.Empty(KDContext.ScenesStack);
    }

    [Fact]
    public void DeletingTheOnlySlotLeavesAnEmptyListAndOffersANewAdventure()
    {
        TwoSlotFixture.Write();
        var menu = bed.OpenMenu();
        bed.Click(menu.btnDeleteSlot!);
        bed.Click(menu.deleteSlotDlg!.btnConfirm!);
        bed.Click(menu.btnDeleteSlot!);
        bed.Click(menu.deleteSlotDlg!.btnConfirm!);

        Assert.Empty(GameSlots.Load().SavedSlotsInfos);
        Assert.Empty(menu.savedSlotsList!.Rows);
        Assert.True(menu.txtNoSlots!.gameObject.activeInHierarchy);
        Assert.False(menu.btnContinueAdventure!.gameObject.activeInHierarchy);
        Assert.False(menu.btnDeleteSlot!.gameObject.activeInHierarchy);
        Assert.True(menu.btnNewAdventure!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void DeclinedDeleteKeepsEverySlot()
    {
        TwoSlotFixture.Write();
        var menu = bed.OpenMenu();
        bed.Click(menu.btnDeleteSlot!);
        bed.Click(menu.deleteSlotDlg!.btnCancel!);

        Assert.Equal(2, GameSlots.Load().SavedSlotsInfos.Count);
        Assert.Equal(2, menu.savedSlotsList!.Rows.Count);
        Assert.Null(menu.deleteSlotDlg);
    }

    [Fact]
    public void EscapeAsksBeforeQuittingAndYesQuits()
    {
        var menu = bed.OpenMenu();
        bed.Tap(KeyCode.Escape);
        var question = menu.exitDlg!;
        Assert.True(question.IsOpen);
        Assert.Equal(KRes.GetString("mainConfirmExit"), question.txtBody!.text);
        Assert.False(Application.isQuitRequested);

        bed.Click(question.btnConfirm!);

        Assert.True(Application.isQuitRequested);
        Assert.Null(menu.exitDlg);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingTheWindowAsksFirstAndTheQuestionsYesOrASecondCloseQuits(bool closeAgain)
    {
        var menu = bed.OpenMenu();

        Assert.False(bed.Host.CloseWindow());
        var question = menu.exitDlg!;
        Assert.True(question.IsOpen);
        Assert.Single(Object.FindObjectsOfType<ConfirmDialog>(), d => d.IsOpen);
        Assert.False(Application.isQuitRequested);

        if (closeAgain)
            Assert.True(bed.Host.CloseWindow());
        else
            bed.Click(question.btnConfirm!);
        Assert.True(Application.isQuitRequested);
    }

    [Fact]
    public void EscapeWithTheQuitQuestionShownAnswersNoAndDoesNotAskAgain()
    {
        var menu = bed.OpenMenu();
        bed.Tap(KeyCode.Escape);
        bed.Tap(KeyCode.Escape);

        Assert.Null(menu.exitDlg);
        Assert.Empty(Object.FindObjectsOfType<ConfirmDialog>());
        Assert.False(Application.isQuitRequested);
    }

    [Fact]
    public void TheBackKeyWhileTheSettingsAreOpenClosesThemAndDoesNotAskToQuit()
    {
        var menu = bed.OpenMenu();
        bed.Click(menu.btnSettings!);
        Assert.True(menu.settingsDlg!.IsOpen);

        bed.Tap(KeyCode.Escape);

        Assert.False(menu.settingsDlg.IsOpen);
        Assert.Null(menu.exitDlg);
    }

    [Fact]
    public void TheAchievementsAlertSaysThereAreNoneInItsOwnWords()
    {
        var menu = bed.OpenMenu();
        bed.Click(menu.btnAchievements!);

        var alert = Object.FindObjectsOfType<ConfirmDialog>().Single();
        Assert.Equal(KRes.GetString("mainAchievementsUnavailable"), alert.txtBody!.text);
        Assert.NotEqual("mainAchievementsUnavailable", alert.txtBody.text);
        Assert.Equal(BaseTitle, alert.txtTitle!.text);
    }

    private const string BaseTitle = "Keldra Saga";

    /// <summary>
    /// The adventure goes to the hero creation with a fresh slot that is saved only when the hero is confirmed.
    /// It is begun without the prologue, whose map opens through the loading scene instead.
    /// </summary>
    [Fact]
    public void ANewAdventureGoesToTheHeroCreationAndLeavesNothingSavedUntilTheHeroIsConfirmed()
    {
        var menu = bed.OpenMenu();
        menu.BeginNewAdventure(false);

        Assert.True(bed.Host.RunUntil(() => SceneManager.GetActiveScene().name == MainMenuScene.HeroCreationScene, 2f));
        Assert.Equal(KDConsts.QuestLocations.A1BASE, KDContext.Slot!.LocationId);
        Assert.Equal([MainMenuScene.SceneName], KDContext.ScenesStack);
        Assert.Empty(GameSlots.Load().SavedSlotsInfos);
    }
}
