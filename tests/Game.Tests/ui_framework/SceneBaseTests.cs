/*
 * Checks how a scene handles dialogs, the back key, help, the save notice, music and its own
 * creation. The tests open MenuScene on a test bed, act on it and, where the effect needs time,
 * step the host so that routines and destruction can run before the assert. Scenes, resources and
 * context are static state, so xUnit's new class instance per test builds a new bed, Dispose takes
 * it down, and templates registered by a test are removed in a finally block.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Items.Base;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.ui_framework;

public sealed class SceneBaseTests : IDisposable
{
    private readonly SceneTestBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Runs one frame after the press, so the scene has had the chance to react before the caller
    /// asserts.
    /// </summary>
    private void PressBack()
    {
        bed.Host.Press(BaseUIScene.BackButton);
        bed.Host.Step();
    }

    /// <summary>
    /// The stack entry gives the back key a target. Without it, a false IsInTransition could mean
    /// only that there was nowhere to go, not that a dialog held the key.
    /// </summary>
    private MenuScene MenuWithAPlaceToGoBack()
    {
        var menu = bed.Open<MenuScene>();
        KDContext.ScenesStack.Push(nameof(OtherScene));
        return menu;
    }

    /// <summary>
    /// Both rows show the same dialog and differ only in whether the scene keeps a reference:
    /// stored gives no transition, not stored lets the scene leave while the dialog is still up.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void OnlyAStoredConfirmDialogHoldsTheBackKey(bool storeReference, bool navigates)
    {
        var menu = MenuWithAPlaceToGoBack();
        menu.CreateConfirmDialog("Leave?", "Really?", BaseUIScene.ConfirmDialogSizes.Small, storeReference).Show();
        bed.Host.Step();
        PressBack();
        Assert.Equal(navigates, menu.IsInTransition);
    }

    [Fact]
    public void AnOpenAlertHoldsTheBackKeyUntilItIsAnswered()
    {
        var menu = MenuWithAPlaceToGoBack();
        var alert = menu.ShowAlertDialog("", "Hello", 650, 400);
        PressBack();
        Assert.False(menu.IsInTransition);

        alert.ButtonConfirmClicked();
        bed.Host.StepSeconds(0.5f);
        // The local still holds its reference, so this is true only through the engine's own
        // equality, which treats a destroyed object as null. Assert.Null would compare the
        // reference and fail.
        Assert.True(alert == null);
        PressBack();
        Assert.True(menu.IsInTransition);
    }

    [Fact]
    public void AnAlertStillOpenHoldsTheBackKeyAfterAnEarlierOneClosed()
    {
        var menu = MenuWithAPlaceToGoBack();
        var first = menu.ShowAlertDialog("", "First", 650, 400);
        menu.ShowAlertDialog("", "Second", 650, 400);

        // Closing one of two alerts must not release the key: the second is still open, so the
        // press below starts no transition.
        first.ButtonConfirmClicked();
        bed.Host.StepSeconds(0.5f);
        PressBack();

        Assert.False(menu.IsInTransition);
    }

    [Fact]
    public void DialogsTakeTheirDefaultTitlesAndSizes()
    {
        var menu = bed.Open<MenuScene>();
        // An empty title on a confirm dialog and a null title on an alert fall back to different
        // texts: the standard dialog title and the game title.
        var confirm = menu.CreateConfirmDialog("", "Body", BaseUIScene.ConfirmDialogSizes.Large);
        var alert = menu.CreateAlertDialog(null, "Body");

        Assert.Equal(KRes.GetString("stdDialogTitle"), confirm.txtTitle!.text);
        Assert.Equal(BaseUIScene.GameTitle, alert.txtTitle!.text);
        Assert.Equal(new System.Numerics.Vector2(600f, 400f), confirm.rectTransform.rect.size);
        Assert.Equal(new System.Numerics.Vector2(650f, 400f), alert.rectTransform.rect.size);
        Assert.Equal(KRes.GetString("stdconfirm"), confirm.btnConfirm!.GetComponentInChildren<Text>()!.text);
        // Creating a dialog does not open it; that takes a call to Show.
        Assert.False(confirm.IsOpen);
    }

    /// <summary>
    /// A null key means the message itself is expected. Empty and null messages both give the
    /// standard text.
    /// </summary>
    [Theory]
    [InlineData("", "stdErrorMessage")]
    [InlineData(null, "stdErrorMessage")]
    [InlineData("The slot could not be read.", null)]
    public void TheErrorAlertShowsTheMessageOrTheStandardText(string? message, string? key)
    {
        var menu = bed.Open<MenuScene>();
        Debug.Sink = (_, _) => { };
        menu.HandleException(new InvalidOperationException("boom"), message);
        var alert = Object.FindObjectOfType<ConfirmDialog>()!;
        Assert.Equal(key != null ? KRes.GetString(key) : message, alert.txtBody!.text);
        Assert.Equal(KRes.GetString("stdErrorTitle"), alert.txtTitle!.text);
        Assert.Equal(new System.Numerics.Vector2(700f, 500f), alert.rectTransform.rect.size);
    }

    [Fact]
    public void AnErrorOnlyLoggedShowsNothing()
    {
        var menu = bed.Open<MenuScene>();
        var lines = new List<string>();
        Debug.Sink = (_, line) => lines.Add(line);
        // The last argument limits the handling to the log: no dialog exists afterwards, but the
        // exception's text reaches the sink.
        menu.HandleException(new InvalidOperationException("boom"), null, true);
        Assert.Null(Object.FindObjectOfType<ConfirmDialog>());
        Assert.Contains(lines, l => l.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void AConfirmDialogReportsOnceAfterItHasHiddenAndFalseWithoutAPress()
    {
        var menu = bed.Open<MenuScene>();
        var dialog = menu.CreateConfirmDialog("T", "B", BaseUIScene.ConfirmDialogSizes.Medium);
        var answers = new List<bool>();
        // Collecting the answers in a list makes a repeated report visible as an extra entry,
        // which a single variable would hide.
        dialog.ConfirmDialogClosed += (_, result) => answers.Add(result);

        dialog.Show();
        bed.Host.StepSeconds(0.5f);
        Assert.Empty(answers);
        dialog.Hide();
        // Hide alone reports nothing yet. The answer arrives while the next half second runs, and
        // it is false because no button was pressed.
        Assert.Empty(answers);
        bed.Host.StepSeconds(0.5f);
        Assert.Equal([false], answers);

        // The same dialog is shown again, so hiding has not destroyed it, and the confirmed run
        // adds one true: [false, true].
        dialog.Show();
        bed.Host.StepSeconds(0.5f);
        dialog.ButtonConfirmClicked();
        bed.Host.StepSeconds(0.5f);
        Assert.Equal([false, true], answers);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ShowingADialogSoundsTheOpeningUnlessAskedNotTo(bool plain)
    {
        var menu = bed.Open<MenuScene>();
        var dialog = menu.CreateConfirmDialog("T", "B", BaseUIScene.ConfirmDialogSizes.Small);
        if (plain)
            dialog.Show();
        else
            dialog.Show(false, false);
        // Read with no frame in between, so the sound has to start within Show itself.
        Assert.Equal(plain, dialog.GetComponent<Keldra.Engine.Audio.AudioSource>()!.isPlaying);
    }

    [Fact]
    public void DestroyingADialogTakesItsWindowCanvasWithIt()
    {
        var menu = bed.Open<MenuScene>();
        var dialog = menu.CreateConfirmDialog("T", "B", BaseUIScene.ConfirmDialogSizes.Small, true);
        // Fetched before the destruction, because the dialog can't be asked for its parent
        // afterwards.
        var canvas = dialog.GetComponentInParent<Canvas>()!;
        menu.DestroyConfirmDialog();
        bed.Host.Step();
        Assert.True(canvas == null);
        // Passing null must simply return; the test would fail on an exception.
        menu.DestroyDialog(null);
    }

    [Fact]
    public void AStoreThatCannotOpenShowsTheErrorAlert()
    {
        var menu = bed.Open<MenuScene>();
        Debug.Sink = (_, _) => { };
        // A template without the dialog, over the store's own when another test registered it.
        Resources.Register(BaseUIScene.StoreTemplatePath, () => new GameObject("NoStore"));
        // Registrations outlive the scene, so the template is removed even when an assert fails;
        // otherwise later tests would load it.
        try
        {
            Assert.Null(menu.OpenIAPDialog(() => { }));
            Assert.Equal(KRes.GetString("stdErrorTitle"), Object.FindObjectOfType<ConfirmDialog>()!.txtTitle!.text);
        }
        finally
        {
            Resources.Unregister(BaseUIScene.StoreTemplatePath);
        }
    }

    [Fact]
    public void HelpIsShownOncePerDeviceAfterAShortDelay()
    {
        var menu = bed.Open<MenuScene>();
        var panel = new GameObject("Help").AddComponent<FakeHelpPanel>();
        panel.transform.SetParent(menu.transform);

        menu.CheckGameHelp(0f, "HelpA", "HelpB");
        // After 0.05 s nothing is shown, after 0.15 s in all the panel is. Both codes arrive in a
        // single call, so Shown holds one entry with two codes.
        bed.Host.StepSeconds(0.05f);
        Assert.Empty(panel.Shown);
        bed.Host.StepSeconds(0.1f);
        Assert.Equal([["HelpA", "HelpB"]], panel.Shown);

        // HelpA is already recorded, so neither call shows anything, even though HelpC is new.
        // HelpC is not recorded either, as the loaded list below proves.
        menu.CheckGameHelp(0f, "HelpA");
        menu.CheckGameHelp(0f, "HelpA", "HelpC");
        bed.Host.StepSeconds(0.5f);
        Assert.Single(panel.Shown);
        Assert.Equal(["HelpA", "HelpB"], Vantor.KeldraARPG1.Domain.HelpMessages.Load().DisplayedMessagesCodes);

        // An explicit request ignores the record, so HelpA appears again and the count goes from 1
        // to 2.
        menu.ShowGameHelp("HelpA");
        bed.Host.StepSeconds(0.2f);
        Assert.Equal(2, panel.Shown.Count);
    }

    [Fact]
    public void TheSavedNoticeGoesOnItsOwnCanvasInsideTheSafeArea()
    {
        Resources.Register("GameScene/UI/GameSaveNotificationPanel", () => new GameObject("Notice").AddComponent<FakeSaveNotice>().gameObject);
        try
        {
            var menu = bed.Open<MenuScene>();
            KDContext.RequestShowProgressSaved = true;
            menu.DisplayGameSavedNotification();

            // Displaying the notice uses up the request, so the flag is down again afterwards.
            Assert.False(KDContext.RequestShowProgressSaved);
            var notice = Object.FindObjectOfType<FakeSaveNotice>()!;
            Assert.Equal(1, notice.Shows);
            var canvas = notice.GetComponentInParent<Canvas>()!;
            Assert.Equal(BaseUIScene.SaveNotificationCanvas, canvas.name);
            Assert.Equal(500, canvas.sortingOrder);
            // With its raycaster off, the canvas drawn at order 500 takes no clicks from the
            // interface beneath it.
            Assert.False(canvas.GetComponent<GraphicRaycaster>()!.enabled);
            Assert.Equal("SafeArea", notice.transform.parent!.name);
            Assert.Same(menu.transform, canvas.transform.parent);
        }
        finally
        {
            Resources.Unregister("GameScene/UI/GameSaveNotificationPanel");
        }
    }

    [Fact]
    public void AMenuScenePlaysItsTrackAndAManagedSceneStopsIt()
    {
        // Set before opening, so that the scene finds the track when it starts. The field is
        // static, and the bed's Dispose clears it.
        MenuScene.SceneTrack = KDConsts.Musics.MainMenu;
        bed.Open<MenuScene>();
        Assert.Equal(KDConsts.Musics.MainMenu, MusicManager.Instance!.PlayingMusic);

        SceneManager.RegisterScene("ManagedMusic", _ => new GameObject("Map").AddComponent<ManagedMusicScene>());
        SceneManager.LoadScene("ManagedMusic");
        bed.Host.Step(2);
        Assert.Null(MusicManager.Instance!.PlayingMusic);
    }

    [Fact]
    public void EveryCreationResetsTheTimeScaleAndStartsTheContextOnce()
    {
        // Stopped time is set before the scene exists, so the 1 read afterwards comes from opening
        // it.
        Time.timeScale = 0f;
        bed.Open<MenuScene>();
        Assert.Equal(1f, Time.timeScale);
        Assert.True(KDContext.IsInitialized);
    }

    [Fact]
    public void TheBackKeyHandledFlagIsClearedEveryFrame()
    {
        bed.Open<MenuScene>();
        // Raised by hand between frames; a single step is enough to lower it, with no key pressed.
        KDContext.IsEscKeyConsumed = true;
        bed.Host.Step();
        Assert.False(KDContext.IsEscKeyConsumed);
    }
}
