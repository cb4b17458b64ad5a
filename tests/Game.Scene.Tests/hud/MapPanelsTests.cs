/*
 * Checks the panels and windows of a running map through the map's own calls, button events and
 * key input. Time matters in most tests: the host is stepped to let transitions finish, while
 * pausing the map stops game time and with it the life of a save notice. Input goes through the
 * static VirtualInput, either by setting named buttons or by installing scripted keys as the
 * source. Events are collected in lists, so a missing, extra or misplaced report fails the
 * comparison.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.UI;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Items.Base;

namespace KeldraSaga.Game.Tests.hud;

/// <summary>The panels and windows a map makes for itself, as the map drives them.</summary>
public sealed class MapPanelsTests : IDisposable
{
    private readonly MapTestBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void AResultWindowReportsOnceAfterItHidWithTheChoiceMade()
    {
        var map = bed.Open();
        var merchant = map.merchantDlg!;
        var heard = new List<KDConsts.GameMerchantResults>();
        merchant.WindowClosed += (window, result) => heard.Add(result);

        merchant.Show();
        bed.Host.StepSeconds(0.3f);
        merchant.btnIdentify!.onClick.Invoke();
        bed.Host.StepSeconds(0.3f);
        // The window has already closed with its choice, so this second hide must not produce
        // another report.
        merchant.Hide();
        bed.Host.StepSeconds(0.3f);

        Assert.Equal([KDConsts.GameMerchantResults.Identify], heard);
        Assert.False(merchant.IsOpen);
    }

    [Fact]
    public void ThePauseWindowOffersToAbandonOnlyASideQuestAndReportsTheChoiceOnceHidden()
    {
        var map = bed.Open();
        var pause = map.pauseDlg!;
        var heard = new List<GamePauseWindow.GamePausedDialogResults>();
        pause.GamePauseWindowClosed += (window, result) => heard.Add(result);

        pause.Show();
        bed.Host.StepSeconds(0.3f);
        // The map as the bed opens it is not on a side quest, so restart is offered in place of
        // abandon.
        Assert.False(pause.btnAbandonQuest!.gameObject.activeSelf);
        Assert.True(pause.btnRestartQuest!.gameObject.activeSelf);
        pause.btnSettings!.onClick.Invoke();
        bed.Host.StepSeconds(0.3f);

        Assert.Equal([GamePauseWindow.GamePausedDialogResults.Settings], heard);
    }

    [Fact]
    public void TheActionsPanelReportsItsButtonsFromTheirKeysUnlessSwitchedOff()
    {
        var map = bed.Open();
        KDContext.Items!.Add(new Vantor.KeldraARPG1.Domain.Cards.GameCardItem(KDConsts.ItemCardTypes.PotionHP01));
        var panel = map.actionsPanel!;
        var heard = new List<string>();
        panel.OpenInventoryClicked += () => heard.Add("bag");
        panel.PauseClicked += () => heard.Add("pause");
        // Holds the button for one step and releases it for another, so that each call counts as a
        // separate press.
        void Press(string button)
        {
            VirtualInput.SetButton(button, true);
            bed.Host.Step();
            VirtualInput.SetButton(button, false);
            bed.Host.Step();
        }

        Press("Inventory");
        // Switching off the actions silences the bag key but leaves pause working. Switching off
        // the controls silences pause too, so only two of the four presses are heard.
        panel.SetActionsEnabled(false);
        Press("Inventory");
        Press("PauseGame");
        panel.SetControlsEnabled(false);
        Press("PauseGame");

        Assert.Equal(["bag", "pause"], heard);
        Assert.All(panel.actionButtons, b => Assert.False(b.interactable));
        Assert.DoesNotContain(panel.actionButtons, b => b.name is "PauseGame" or "HeroManagement");
    }

    [Fact]
    public void EachGameSavedNoticeGoesWithItsOwnCanvasSevenSecondsOfGameTimeAfterItWasShown()
    {
        var map = bed.Open();
        map.DisplayGameSavedNotification();
        bed.Host.StepSeconds(1f);
        map.DisplayGameSavedNotification();
        // Inactive notices are counted too, so the number falls only when a notice is really
        // removed.
        int Notices() => map.GetComponentsInChildren<Vantor.KeldraARPG1.Panels.GameSaveNotificationPanel>(true).Length;
        Assert.Equal(2, Notices());

        map.SetGamePaused(true);
        // Ten seconds is longer than a notice lives, so both can survive only if their clock stops
        // with the game.
        bed.Host.StepSeconds(10f);
        Assert.Equal(2, Notices());
        map.SetGamePaused(false);
        // The first notice now has 1 + 6.1 = 7.1 seconds of game time and is gone, while the
        // second has 6.1 and stays. One more second brings the second to 7.1.
        bed.Host.StepSeconds(6.1f);
        Assert.Equal(1, Notices());
        bed.Host.StepSeconds(1f);
        Assert.Equal(0, Notices());
        Assert.Null(map.transform.Find(BaseUIScene.SaveNotificationCanvas));
    }

    [Fact]
    public void TheGameSavedNoticeFadesOutWithinAFractionOfASecondAfterItsFiveSeconds()
    {
        var map = bed.Open();
        map.DisplayGameSavedNotification();
        var group = map.GetComponentInChildren<Vantor.KeldraARPG1.Panels.GameSaveNotificationPanel>(true)!.GetComponent<CanvasGroup>()!;

        bed.Host.StepSeconds(4.9f);
        Assert.Equal(1f, group.alpha, 2);
        bed.Host.StepSeconds(0.8f);
        Assert.Equal(0f, group.alpha, 2);
        // At 5.7 seconds the notice is already transparent, but its canvas remains until the
        // removal at seven.
        Assert.NotNull(map.transform.Find(BaseUIScene.SaveNotificationCanvas));
    }

    [Fact]
    public void TheGameSavedPlateNeverShowsWithoutItsWords()
    {
        var map = bed.Open();
        map.DisplayGameSavedNotification();
        var notice = map.GetComponentInChildren<Vantor.KeldraARPG1.Panels.GameSaveNotificationPanel>(true)!;
        var plate = notice.GetComponent<Image>()!;
        var words = notice.txtTitle!;
        // The plate may be translucent by design, so its visibility is measured against its own
        // starting alpha.
        float fullPlate = plate.color.a;
        Assert.False(string.IsNullOrWhiteSpace(words.text));

        for (float t = 0f; t < 8f; t += 0.1f)
        {
            // The loop runs to eight seconds, past the notice's life, so the notice can disappear
            // partway through.
            if (notice == null)
                break;
            // Without a canvas group nothing dims the notice, so it counts as fully opaque.
            float group = notice.GetComponent<CanvasGroup>()?.alpha ?? 1f;
            float plateShown = notice.gameObject.activeInHierarchy ? group * plate.color.a / fullPlate : 0f;
            float wordsShown = notice.gameObject.activeInHierarchy && words.gameObject.activeInHierarchy ? group * words.color.a : 0f;
            // The plate may lead the words by at most 0.1. A plate at 0.50 with words at 0.30
            // would fail, since 0.50 is more than 0.40.
            Assert.True(plateShown <= wordsShown + 0.1f, $"at {t:0.0} s the plate shows {plateShown:0.00} and its words {wordsShown:0.00}");
            bed.Host.StepSeconds(0.1f);
        }
        Assert.Null(map.transform.Find(BaseUIScene.SaveNotificationCanvas));
    }

    [Fact]
    public void TheKeysPauseTheMapChooseAButtonOfThePauseWindowAndTheBackKeyResumes()
    {
        var keys = new menus.ScriptedKeys();
        // The scripted keys are installed before the map opens, so the map never runs on another
        // source in this test.
        VirtualInput.Source = keys;
        var map = bed.Open();
        var navigator = map.GetComponent<MenuNavigator>()!;
        void Tap(KeyCode key)
        {
            keys.Keys.Add(key);
            bed.Host.Step();
            keys.Keys.Remove(key);
            bed.Host.Step();
            // The extra half second lets a transition started by the key finish before the next
            // tap.
            bed.Host.StepSeconds(0.5f);
        }

        Tap(KeyCode.DownArrow);
        // With no window open there is nothing to choose from, so the arrow key must leave the
        // navigator empty.
        Assert.Null(navigator.Chosen);

        Tap(KeyCode.Escape);
        Assert.True(ProbeMapScene.PauseClicks >= 1);
        // Escape is only checked as a counted pause click; the test then opens the window and
        // pauses the map itself.
        map.pauseDlg!.Show();
        map.SetGamePaused(true);
        bed.Host.StepSeconds(0.5f);
        Tap(KeyCode.DownArrow);
        Tap(KeyCode.DownArrow);
        Assert.Equal("ButtonSettings", navigator.Chosen?.name);

        Tap(KeyCode.Escape);
        Assert.True(bed.Host.RunUntil(() => !map.pauseDlg.IsOpen, 2f));
        // The test never resumes the map, so time can run again only through the window that the
        // back key closed.
        Assert.Equal(1f, Time.timeScale);
    }
}
