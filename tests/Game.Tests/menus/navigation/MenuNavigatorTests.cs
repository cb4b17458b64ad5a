using Keldra.Engine.Input;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.menus.navigation;

public sealed class MenuNavigatorTests : IDisposable
{
    private readonly MenuTestBed bed = new();

    public void Dispose() => bed.Dispose();

    private string? Chosen(MainMenuScene menu) => menu.navigator!.Chosen?.name;

    [Fact]
    public void TheArrowsReachEveryButtonOfTheMenuAndTheSlotRows()
    {
        TwoSlotFixture.Write();
        var menu = bed.OpenMenu();
        Assert.Null(Chosen(menu));
        Assert.False(menu.navigator!.focus!.frame!.gameObject.activeSelf);

        bed.Tap(KeyCode.DownArrow);
        Assert.Equal("btnContinueAdventure", Chosen(menu));
        Assert.True(menu.navigator.focus.frame.gameObject.activeSelf);
        var visited = new List<string?> { Chosen(menu) };
        for (int i = 0; i < 6; i++)
        {
            bed.Tap(KeyCode.DownArrow);
            visited.Add(Chosen(menu));
        }
        Assert.Equal(["btnContinueAdventure", "btnDeleteSlot", "btnSettings", "btnCloudSavesWithSlots", "btnInfo", "btnAchievements", "btnAchievements"], visited);

        for (int i = 0; i < 5; i++)
            bed.Tap(KeyCode.W);
        Assert.Equal("btnContinueAdventure", Chosen(menu));

        bed.Tap(KeyCode.LeftArrow);
        Assert.Equal(TwoSlotFixture.NewerHero, menu.navigator.Chosen!.GetComponent<Vantor.KeldraARPG1.Panels.SavedSlotsListItem>()!.Item!.Hero!.Name);
        bed.Tap(KeyCode.DownArrow);
        bed.Tap(KeyCode.Return);
        Assert.Equal(TwoSlotFixture.OlderHero, menu.selectedSlot!.Hero!.Name);
        Assert.Equal(TwoSlotFixture.OlderHero, menu.txtHeroName!.text);

        bed.Tap(KeyCode.RightArrow);
        Assert.Same(menu.PanelButtonsRight!.transform, menu.navigator.Chosen!.transform.parent);
    }

    [Fact]
    public void TheSettingsWindowTakesTheChoiceWhileOpenAndEscapeClosesIt()
    {
        var menu = bed.OpenMenu();
        bed.Tap(KeyCode.DownArrow);
        Assert.Equal("btnNewAdventure", Chosen(menu));
        bed.Tap(KeyCode.DownArrow);
        bed.Tap(KeyCode.Return);
        var settings = menu.settingsDlg!;
        Assert.True(settings.IsOpen);

        bed.Tap(KeyCode.DownArrow);
        Assert.Equal("chkMusic", Chosen(menu));
        bed.Tap(KeyCode.Space);
        Assert.False(settings.chkMusic!.isOn);
        Assert.False(KDContext.Settings.IsMusicOn);
        bed.Tap(KeyCode.DownArrow);
        Assert.Equal("chkSfx", Chosen(menu));

        bed.Tap(KeyCode.Escape);

        Assert.False(settings.IsOpen);
        Assert.Null(menu.exitDlg);
        Assert.False(Vantor.KeldraARPG1.Domain.GameSettings.Load().IsMusicOn);
        bed.Tap(KeyCode.DownArrow);
        Assert.Equal("btnSettings", Chosen(menu));
    }

    [Fact]
    public void TheFrameLeavesTheMenuButtonUnderTheQuestionAndComesBackOnTheQuestionsButtons()
    {
        var menu = bed.OpenMenu();
        KDContext.Settings.IsTutorialPlayed = true;
        var frame = menu.navigator!.focus!.frame!.gameObject;
        bed.Tap(KeyCode.DownArrow);
        Assert.Equal("btnNewAdventure", Chosen(menu));

        bed.Tap(KeyCode.Return);
        bed.Host.StepSeconds(0.5f);

        var question = menu.tutorialDlg!;
        Assert.True(question.IsOpen);
        Assert.False(frame.activeSelf);

        bed.Tap(KeyCode.DownArrow);
        Assert.True(menu.navigator.Chosen!.transform.IsChildOf(question.transform));
        Assert.True(frame.activeSelf);
    }

    [Fact]
    public void BackFromAboutOneEnterPressesTheMenusFirstChoiceWhileAStepOnlyShowsIt()
    {
        var menu = bed.OpenMenu();
        KDContext.Settings.IsTutorialPlayed = true;
        for (int i = 0; i < 4; i++)
            Pad(GamepadButton.DpadDown);
        Assert.Equal("btnInfo", Chosen(menu));
        Pad(GamepadButton.A);
        Assert.True(bed.WaitForScene<AboutScene>());
        bed.Tap(KeyCode.Escape);
        Assert.True(bed.WaitForScene<MainMenuScene>());
        menu = MenuTestBed.Find<MainMenuScene>()!;

        bed.Tap(KeyCode.DownArrow);
        Assert.Equal("btnNewAdventure", Chosen(menu));
        Assert.False(menu.tutorialDlg is { IsOpen: true });
        menu.navigator!.Choose(null);

        bed.Tap(KeyCode.Return);

        Assert.True(menu.tutorialDlg is { IsOpen: true }, "one Enter did not press the menu's first choice");
    }

    [Fact]
    public void AnEnterPressedAsAWindowOpensAnswersNothingAndTheNextOnePressesItsFirstChoice()
    {
        var menu = bed.OpenMenu();
        var settings = menu.settingsDlg!;

        menu.SettingsButtonClicked();
        bed.Host.Step(3);
        Assert.NotEqual(Keldra.Engine.UI.VisualState.Shown, settings.visualState);
        bed.Keys.Keys.Add(KeyCode.Return);
        bed.Host.Step();
        bed.Keys.Keys.Remove(KeyCode.Return);
        bed.Host.StepSeconds(0.5f);
        Assert.True(settings.IsOpen);
        Assert.True(settings.chkMusic!.isOn);

        bed.Tap(KeyCode.Return);
        Assert.False(settings.chkMusic.isOn);
    }

    [Fact]
    public void TheSliderMovesWithLeftAndRightWhenChosen()
    {
        var menu = bed.OpenMenu();
        bed.Click(menu.btnSettings!);
        var slider = menu.settingsDlg!.sldCameraSensitivity!;
        menu.navigator!.Choose(slider);
        bed.Tap(KeyCode.DownArrow);
        Assert.Same(slider, menu.navigator.Chosen);

        bed.Tap(KeyCode.RightArrow);
        bed.Tap(KeyCode.RightArrow);

        Assert.Equal(0.4f, slider.value, 3);
        Assert.Same(slider, menu.navigator.Chosen);
    }

    [Fact]
    public void TheGamepadStepsAndPressesLikeTheKeyboard()
    {
        var menu = bed.OpenMenu();
        Pad(GamepadButton.DpadDown);
        Pad(GamepadButton.DpadDown);
        Pad(GamepadButton.DpadDown);
        Pad(GamepadButton.DpadDown);
        Assert.Equal("btnInfo", Chosen(menu));

        Pad(GamepadButton.A);

        Assert.True(bed.WaitForScene<AboutScene>());
    }

    [Fact]
    public void AHeldDirectionRepeatsAfterAPause()
    {
        TwoSlotFixture.Write();
        var menu = bed.OpenMenu();
        bed.Tap(KeyCode.DownArrow);
        bed.Keys.Keys.Add(KeyCode.DownArrow);
        bed.Host.Step();
        Assert.Equal("btnDeleteSlot", Chosen(menu));
        bed.Host.StepSeconds(0.3f);
        Assert.Equal("btnDeleteSlot", Chosen(menu));
        bed.Host.StepSeconds(0.3f);
        Assert.NotEqual("btnDeleteSlot", Chosen(menu));
        bed.Keys.Keys.Remove(KeyCode.DownArrow);
    }

    private void Pad(GamepadButton button)
    {
        bed.Keys.Pad.Add(button);
        bed.Host.Step();
        bed.Keys.Pad.Remove(button);
        bed.Host.Step();
        bed.Host.StepSeconds(0.3f);
    }
}
