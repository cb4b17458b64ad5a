using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>
/// The pause and what opens from it: the exit and give-up confirmations and the settings, and the leave
/// question a closed window asks. The fight stays paused while any is up; every answer that does not leave the
/// arena resumes it.
/// </summary>
public abstract partial class FightingGameScene
{
    private bool IsAnyDialogOpen
        => gameOverPanel?.IsOpen == true || pauseDlg?.IsOpen == true || settingsDlg?.IsOpen == true
           || confirmExitDlg != null || confirmAbandonDlg != null;

    public override void ButtonBackClicked()
    {
        if (IsAnyDialogOpen)
            return;
        if (GameStatus != GameStatuses.GameOver)
            ActionsPanel_PauseClicked();
        KDContext.IsEscKeyConsumed = true;
    }

    public void ActionsPanel_PauseClicked()
    {
        if (IsAnyDialogOpen || pauseDlg == null)
            return;
        try
        {
            SetGameTimePaused(true);
            PauseGameMusic();
            pauseDlg.gameObject.SetActive(true);
            pauseDlg.DialogResult = GamePauseWindow.GamePausedDialogResults.None;
            pauseDlg.Show();
        }
        catch (Exception ex)
        {
            HandleException(ex);
            Resume();
        }
    }

    public void PauseDlg_GamePauseWindowClosed(GamePauseWindow dlg, GamePauseWindow.GamePausedDialogResults result)
        => PauseDialogs.Route(this, result, ShowConfirmExitDialog, ShowAbandonQuestDialog, () => settingsDlg!.Show(), Resume);

    private void Resume()
    {
        SetGameTimePaused(false);
        ResumeGameMusic();
    }

    /// <summary>Closing the window asks the arena's leave question first; a second close while it is up closes.</summary>
    public override bool WindowCloseRequested()
    {
        if (confirmExitDlg != null)
            return true;
        confirmExitDlg = PauseDialogs.AskBeforeClosing(this, ConfirmDialogSizes.Medium, SetGamePaused, () => confirmExitDlg = null);
        return false;
    }

    public void ShowConfirmExitDialog()
        => confirmExitDlg = PauseDialogs.Ask(this, "gameExitConfirm", ConfirmDialogSizes.Medium, ConfirmExitDlg_ConfirmDialogClosed);

    public void ShowAbandonQuestDialog()
        => confirmAbandonDlg = PauseDialogs.Ask(this, "gameFightGiveUp", ConfirmDialogSizes.Medium, ConfirmAbandonDlg_ConfirmDialogClosed);

    public void ConfirmExitDlg_ConfirmDialogClosed(ConfirmDialog dlg, bool result)
    {
        confirmExitDlg = null;
        PauseDialogs.LeaveOrResume(this, dlg, result, () => ExitGame(true), Resume);
    }

    public void ConfirmAbandonDlg_ConfirmDialogClosed(ConfirmDialog dlg, bool result)
    {
        PauseDialogs.AnswerThenResume(this, dlg, result, AbandonQuest, Resume);
        confirmAbandonDlg = null;
    }

    public void SettingsDlg_SettingsDialogClosed(bool result)
    {
        try
        {
            Resume();
        }
        catch (Exception ex)
        {
            HandleException(ex);
            Time.timeScale = 1f;
        }
    }
}
