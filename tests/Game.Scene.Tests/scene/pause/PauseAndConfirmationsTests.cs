/*
 * Drives the pause window and the questions behind its choices, and checks what each answer does
 * to time, the save and the scene. Open puts the slot in a place with only the main menu on the
 * scene stack, so going back leads there. Choose then pauses, presses a button and waits, and
 * OpenDialog finds the question that appeared, if there is one. Hub towns save the hero's spot and
 * leave at once, while other places ask first. Tests that inspect the save after leaving flush
 * pending writes.
 */
using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.common;
using KeldraSaga.Game.Tests.scene.quest_flow;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.scene.pause;

/// <summary>The pause window over a hub town, the prologue's village and an outdoor area, and the confirmations behind its choices.</summary>
public sealed class PauseAndConfirmationsTests : IDisposable
{
    private const string MainMenu = GameScene.MainMenuSceneName;

    private readonly QuestWorld world = new();

    public PauseAndConfirmationsTests()
    {
        world.Place(KDConsts.QuestLocations.A1BASE).Place(KDConsts.QuestLocations.A1O1).Place(KDConsts.QuestLocations.A0BASE);
        SceneManager.RegisterScene(MainMenu, _ => new GameObject("Menu"));
        KDContext.BeginPrimaryQuest("Q1_01P");
    }

    public void Dispose()
    {
        SceneManager.UnregisterScene(MainMenu);
        world.Dispose();
    }

    private GameScene Open(string place)
    {
        KDContext.Slot!.LocationId = place;
        // The stack is cleared first, so that the menu is the only scene to return to, whatever
        // earlier steps pushed.
        KDContext.ScenesStack.Clear();
        KDContext.ScenesStack.Push(MainMenu);
        return world.OpenSlotsPlace();
    }

    /// <summary>The pause window's choice, after its hide transition.</summary>
    private void Choose(GameScene map, Action<GamePauseWindow> button)
    {
        map.ActionsPanel_PauseClicked();
        // Checked before the button is pressed, so a pause that failed to open is reported here
        // and not as a missing effect of the choice.
        Assert.True(map.pauseDlg!.IsOpen);
        button(map.pauseDlg);
        world.Bed.Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Returns null when no question is open and throws when more than one is, so every use also
    /// checks that dialogs do not pile up. The full name is needed because Object alone would clash
    /// with System.Object.
    /// </summary>
    private ConfirmDialog? OpenDialog() => Keldra.Engine.Core.Object.FindObjectsOfType<ConfirmDialog>().SingleOrDefault(d => d.IsOpen);

    [Fact]
    public void PauseStopsTimeAndResumeStartsItAgain()
    {
        var map = Open(KDConsts.QuestLocations.A1O1);

        map.ActionsPanel_PauseClicked();
        Assert.Equal(0f, Time.timeScale);
        Assert.True(map.music!.IsPaused);

        map.pauseDlg!.ButtonCloseClicked();
        // The window closes with a transition, so time and music are checked only after half a
        // second.
        world.Bed.Host.StepSeconds(0.5f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(map.pauseDlg.IsOpen);
        Assert.False(map.music.IsPaused);
    }

    [Fact]
    public void APauseForbiddenByTheMapsScriptDoesNothing()
    {
        var map = Open(KDConsts.QuestLocations.A1O1);
        // The flag is set on the open map, and the pause request must then leave both the time
        // scale and the window untouched.
        map.isPauseDisabled = true;

        map.ActionsPanel_PauseClicked();

        Assert.Equal(1f, Time.timeScale);
        Assert.False(map.pauseDlg!.IsOpen);
    }

    [Fact]
    public void AbandoningTheActOutsideAReplayResumesWithoutADialog()
    {
        var map = Open(KDConsts.QuestLocations.A1O1);

        map.ActionsPanel_PauseClicked();
        // The closed handler is called directly with the abandon result, as if the window had
        // returned it. No act is being replayed, so the map just runs on.
        map.PauseDlg_GamePauseWindowClosed(map.pauseDlg!, GamePauseWindow.GamePausedDialogResults.AbandonAct);

        Assert.Null(OpenDialog());
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingTheWindowOnAMapAsksTheLeaveQuestionYesQuitsNoResumesAndASecondCloseQuits(bool yes)
    {
        var map = Open(KDConsts.QuestLocations.A1O1);

        // The dialog is passed as a function because the map's field is filled only once the
        // window's close request has been handled; a value read now would be too early.
        var dialog = WindowClosing.AsksFirst(world.Bed.Host, () => map.confirmExitDlg, () => Time.timeScale == 1f);

        Assert.Same(dialog, OpenDialog());
        Assert.Equal(Vantor.KeldraARPG1.Engine.Language.KRes.GetString("gameExitConfirm"), dialog.txtBody!.text);
        if (!yes)
        {
            // The no branch ends the test here, since the helper itself goes on to the second
            // close that quits.
            WindowClosing.NoRunsOnAndASecondCloseQuits(world.Bed.Host, dialog, () => map.confirmExitDlg, () => Time.timeScale == 1f);
            return;
        }
        dialog.ButtonConfirmClicked();
        world.Bed.Host.StepSeconds(0.5f);
        // Only the request to quit is checked, as the test process has to go on running.
        Assert.True(Application.isQuitRequested);
    }

    [Fact]
    public void ClosingTheWindowInAHubTownSavesTheHerosSpotAndCloses()
    {
        Open(KDConsts.QuestLocations.A1BASE);

        // True means the window may close straight away. In a hub town no question holds it back,
        // and the CustomPosition save type below shows that the hero's spot was stored on the way
        // out.
        Assert.True(world.Bed.Host.CloseWindow());
        KDContext.FlushSaves();

        Assert.Null(OpenDialog());
        Assert.Equal(KDConsts.SlotSaveTypes.CustomPosition, KDContext.Slot!.SaveType);
    }

    [Fact]
    public void LeavingAHubTownSavesTheHerosSpotAndLeavesAtOnce()
    {
        var map = Open(KDConsts.QuestLocations.A1BASE);

        Choose(map, w => w.ButtonExitGameClicked());
        KDContext.FlushSaves();

        // No dialog may be left waiting, since leaving a hub loses nothing that would need a
        // question.
        Assert.Null(OpenDialog());
        Assert.Equal(KDConsts.SlotSaveTypes.CustomPosition, KDContext.Slot!.SaveType);
        Assert.True(world.Bed.Host.RunUntil(() => SceneManager.GetActiveScene().name == MainMenu, 5f));
    }

    /// <summary>
    /// A0BASE is the prologue's village. It is named like a hub but is treated as an outdoor area
    /// here, so leaving it asks first.
    /// </summary>
    [Theory]
    [InlineData(KDConsts.QuestLocations.A1O1)]
    [InlineData(KDConsts.QuestLocations.A0BASE)]
    public void LeavingElsewhereAsksFirstAndNoResumesTheGame(string place)
    {
        var map = Open(place);
        // The save type is noted before the choice, so the check after "no" can show that asking
        // alone saved nothing.
        var saveType = KDContext.Slot!.SaveType;

        Choose(map, w => w.ButtonExitGameClicked());
        var dialog = OpenDialog();
        Assert.NotNull(dialog);
        Assert.Same(dialog, map.confirmExitDlg);
        // Time stays stopped while the question is open, even though the pause window itself has
        // closed by now.
        Assert.Equal(0f, Time.timeScale);

        dialog.ButtonCancelClicked();
        world.Bed.Host.StepSeconds(0.5f);
        // The map drops its reference once the question is answered, so a null field means that no
        // exit question is pending.
        Assert.Null(map.confirmExitDlg);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(saveType, KDContext.Slot.SaveType);
        Assert.Same(map, GameScene.Instance);
    }

    [Fact]
    public void YesToLeavingStopsTheMapAndGoesBack()
    {
        var map = Open(KDConsts.QuestLocations.A1O1);
        // The probe gives the map a routine still in progress, so that stopping it can be seen:
        // its list of pausable coroutines is empty before the menu loads, and the routine never
        // reaches its end.
        var probe = RoutineProbe.StartOn(map.gameObject, 3f);

        Choose(map, w => w.ButtonExitGameClicked());
        OpenDialog()!.ButtonConfirmClicked();
        world.Bed.Host.StepSeconds(0.3f);

        Assert.False(map.IsInputEnabled);
        Assert.Empty(probe.PausableCoroutines);
        Assert.True(world.Bed.Host.RunUntil(() => SceneManager.GetActiveScene().name == MainMenu, 5f));
        Assert.False(probe.RoutineDone);
    }

    [Fact]
    public void YesToRestartingTheQuestSavesItsStartAndLoadsItsMap()
    {
        var map = Open(KDConsts.QuestLocations.A1O1);

        Choose(map, w => w.ButtonRestartQuestClicked());
        // Restarting uses the abandon dialog's field, not the one for the exit question.
        Assert.Same(OpenDialog(), map.confirmAbandonDlg);
        map.confirmAbandonDlg!.ButtonConfirmClicked();
        world.Bed.Host.StepSeconds(0.3f);
        KDContext.FlushSaves();

        Assert.Equal(KDConsts.SlotSaveTypes.QuestRestarted, KDContext.Slot!.SaveType);
        Assert.Equal(GameScene.GameStatuses.Transition, map.GameStatus);
        Assert.Equal(1f, Time.timeScale);
        Assert.Null(map.confirmAbandonDlg);
        // The restart may load the same place again, so the wait looks for a different map
        // instance and not for a new scene name.
        Assert.True(world.Bed.Host.RunUntil(() => GameScene.Instance != null && GameScene.Instance != map, 5f));
    }

    [Fact]
    public void AbandoningWhenNoSideQuestIsPlayedDoesNothing()
    {
        var map = Open(KDConsts.QuestLocations.A1O1);
        var saveType = KDContext.Slot!.SaveType;

        // Only the primary quest is active, so there is no side quest to give up. Status, save
        // type and active quest must all stay as they were.
        map.AbandonQuest(true);

        Assert.Equal(GameScene.GameStatuses.Normal, map.GameStatus);
        Assert.Equal(saveType, KDContext.Slot.SaveType);
        Assert.Equal("Q1_01P", KDContext.ActiveQuest!.QuestId);
    }
}
