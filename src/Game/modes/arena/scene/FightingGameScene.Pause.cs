using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>
/// The pause and what opens from it: the exit and give-up confirmations and the settings. The fight stays paused
/// while any is up; every answer that does not leave the arena resumes it.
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
    {
        try
        {
            switch (result)
            {
                case GamePauseWindow.GamePausedDialogResults.ExitGame:
                    ShowConfirmExitDialog();
                    break;
                case GamePauseWindow.GamePausedDialogResults.AbandonQuest:
                    ShowAbandonQuestDialog();
                    break;
                case GamePauseWindow.GamePausedDialogResults.Settings:
                    settingsDlg!.Show();
                    break;
                default:
                    Resume();
                    break;
            }
        }
        catch (Exception ex)
        {
            HandleException(ex);
            Resume();
        }
    }

    private void Resume()
    {
        SetGameTimePaused(false);
        ResumeGameMusic();
    }

    public void ShowConfirmExitDialog()
    {
        confirmExitDlg = CreateConfirmDialog("", KRes.GetString("gameExitConfirm"), ConfirmDialogSizes.Medium);
        confirmExitDlg.ConfirmDialogClosed += ConfirmExitDlg_ConfirmDialogClosed;
        confirmExitDlg.Show();
    }

    public void ShowAbandonQuestDialog()
    {
        confirmAbandonDlg = CreateConfirmDialog("", KRes.GetString("gameFightGiveUp"), ConfirmDialogSizes.Medium);
        confirmAbandonDlg.ConfirmDialogClosed += ConfirmAbandonDlg_ConfirmDialogClosed;
        confirmAbandonDlg.Show();
    }

    public void ConfirmExitDlg_ConfirmDialogClosed(ConfirmDialog dlg, bool result)
    {
        DestroyDialog(dlg);
        confirmExitDlg = null;
        if (result)
            ExitGame(true);
        else
            Resume();
    }

    public void ConfirmAbandonDlg_ConfirmDialogClosed(ConfirmDialog dlg, bool result)
    {
        if (result)
            AbandonQuest();
        Resume();
        DestroyDialog(dlg);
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
