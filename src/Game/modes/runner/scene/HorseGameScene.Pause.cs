/*
 * Stops and restarts the run by switching the time scale, the game status, the horse's sounds and
 * the music together in SetGamePaused. The pause button or the back key opens the window; its
 * result is routed to a confirmation, the settings or a plain resume, and the Closed handlers take
 * the answers and let the run go on unless it is left. The interrupted status is kept in a field
 * shared with the countdown's handler.
 */
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>
/// Pausing a run, the pause window's choices (leave, abandon, settings) and their confirmations, the back key, and
/// the leave question a closed window asks.
/// A resume gives back the state that was paused, so a pause during the countdown resumes the countdown and the
/// run starts only when it ends, with its animations and its chaser.
/// </summary>
public abstract partial class HorseGameScene
{
    /// <summary>
    /// Stored when a pause begins, and moved to Normal by CanvasIntro_CountdownCompleted if the
    /// countdown ends while the status is Paused.
    /// </summary>
    private GameStatuses statusBeforePause = GameStatuses.Normal;

    public void ActionsPanel_PauseClicked()
    {
        try
        {
            if (GameStatus is GameStatuses.Paused or GameStatuses.GameOver || pauseDlg == null)
                return;
            SetGamePaused(true);
            pauseDlg.gameObject.SetActive(true);
            pauseDlg.DialogResult = GamePauseWindow.GamePausedDialogResults.None;
            pauseDlg.Show();
        }
        catch (Exception ex)
        {
            HandleException(ex);
            // A window that failed to open would leave time stopped with nothing on screen to
            // restart it, so the pause is undone.
            SetGamePaused(false);
        }
    }

    public void SetGamePaused(bool paused)
    {
        Time.timeScale = paused ? 0f : 1f;
        // Once the run is over the status stays GameOver: time, sounds and music still follow the
        // argument, but a resume can't bring the run back to life.
        if (GameStatus != GameStatuses.GameOver)
        {
            if (paused)
            {
                // A second pause must not store Paused as the status to return to, or the next
                // resume would leave the run paused.
                if (GameStatus != GameStatuses.Paused)
                    statusBeforePause = GameStatus;
                GameStatus = GameStatuses.Paused;
            }
            else if (GameStatus == GameStatuses.Paused)
                GameStatus = statusBeforePause;
        }
        try
        {
            playerController?.SetSoundsPaused(paused);
        }
        catch (Exception ex)
        {
            // A fault in the horse's sounds is logged and goes no further, so the music below is
            // still paused or resumed.
            LogHelper.LogCaught(ex, "Error setting horse sounds paused");
        }
        if (paused)
            PauseGameMusic();
        else
            ResumeGameMusic();
    }

    public void PauseDlg_GamePauseWindowClosed(GamePauseWindow dlg, GamePauseWindow.GamePausedDialogResults result)
    {
        if (GameStatus == GameStatuses.Intro)
            return;
        PauseDialogs.Route(this, result, ShowConfirmExitDialog, ShowAbandonQuestDialog, ShowSettings, () => SetGamePaused(false));
    }

    /// <summary>Closing the window asks the run's leave question first; a second close while it is up closes.</summary>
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
        => confirmAbandonDlg = PauseDialogs.Ask(this, "gameHorseSkip", ConfirmDialogSizes.Medium, ConfirmAbandonDlg_ConfirmDialogClosed);

    public void ShowSettings() => settingsDlg?.Show();

    public void ConfirmExitDlg_ConfirmDialogClosed(ConfirmDialog dlg, bool result)
    {
        PauseDialogs.LeaveOrResume(this, dlg, result, () => ExitGame(true), () => SetGamePaused(false));
        confirmExitDlg = null;
    }

    public void ConfirmAbandonDlg_ConfirmDialogClosed(ConfirmDialog dlg, bool result)
    {
        // NotifyCharacterDeath(false) puts the status at GameOver, so a resume after it restores
        // time and sound without restarting the ride.
        PauseDialogs.AnswerThenResume(this, dlg, result, () => NotifyCharacterDeath(false), () => SetGamePaused(false));
        confirmAbandonDlg = null;
    }

    public void SettingsDlg_SettingsDialogClosed(bool result)
    {
        try
        {
            if (settingsDlg != null && settingsDlg.IsQualityChanged)
                InitQualitySettings();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
        // Stands outside the try, so a failed quality change still lets the run go on.
        SetGamePaused(false);
    }

    public override void ButtonBackClicked()
    {
        // With the result panel open the key is left unconsumed; past this point it is marked
        // consumed even if no pause opens.
        if (gameOverPanel != null && gameOverPanel.IsOpen)
            return;
        if (!(pauseDlg != null && pauseDlg.IsOpen) && !(settingsDlg != null && settingsDlg.IsOpen) && confirmExitDlg == null && confirmAbandonDlg == null
            && GameStatus != GameStatuses.GameOver)
            ActionsPanel_PauseClicked();
        KDContext.IsEscKeyConsumed = true;
    }
}
