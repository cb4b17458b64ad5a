using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// The pause window's choices and the four confirmations behind them (leave, abandon the quest, restart it,
/// abandon the replayed act), and the settings opened from the pause. The map stays paused while a dialog is up;
/// every answer that does not leave the map resumes it.
/// </summary>
public abstract partial class GameScene
{
    public virtual void PauseDlg_GamePauseWindowClosed(GamePauseWindow window, GamePauseWindow.GamePausedDialogResults result)
        => PauseDialogs.Route(this, result, ShowConfirmExitDialog, ShowAbandonQuestDialog, () => settingsDlg!.Show(), () => SetGamePaused(false), OtherPauseChoice);

    private bool OtherPauseChoice(GamePauseWindow.GamePausedDialogResults result)
    {
        switch (result)
        {
            case GamePauseWindow.GamePausedDialogResults.RestartQuest:
                ShowRestartQuestDialog();
                return true;
            case GamePauseWindow.GamePausedDialogResults.AbandonAct when KDContext.IsReplayActs:
                ShowAbandonActDialog();
                return true;
            default:
                return false;
        }
    }

    /// <summary>In a hub town the hero's spot is saved and the map left at once; elsewhere the player is asked first.</summary>
    public void ShowConfirmExitDialog()
    {
        if (IsBaseLocation())
        {
            SaveGameCustomPosition();
            ExitGame(true);
            return;
        }
        confirmExitDlg = ShowMapConfirmation("gameExitConfirm", ConfirmDialogSizes.Small, ConfirmExitDlg_ConfirmDialogClosed);
    }

    public void ShowAbandonQuestDialog()
        => confirmAbandonDlg = ShowMapConfirmation("gameAbandonQuestConfirm", ConfirmDialogSizes.Medium, ConfirmAbandonDlg_ConfirmDialogClosed);

    public void ShowRestartQuestDialog()
        => confirmAbandonDlg = ShowMapConfirmation("gameRestartQuestConfirm", ConfirmDialogSizes.Medium, ConfirmRestartQuestDlg_ConfirmDialogClosed);

    public void ShowAbandonActDialog()
        => confirmAbandonActDlg = ShowMapConfirmation("gameAbandonActConfirm", ConfirmDialogSizes.Medium, ConfirmAbandonActDlg_ConfirmDialogClosed);

    public void ShowSettings() => settingsDlg?.Show();

    public virtual void ConfirmExitDlg_ConfirmDialogClosed(ConfirmDialog dlg, bool result)
    {
        PauseDialogs.LeaveOrResume(this, dlg, result, () => ExitGame(true), () => SetGamePaused(false));
        confirmExitDlg = null;
    }

    public virtual void ConfirmAbandonDlg_ConfirmDialogClosed(ConfirmDialog dlg, bool result)
    {
        PauseDialogs.AnswerThenResume(this, dlg, result, () => AbandonQuest(false), () => SetGamePaused(false));
        confirmAbandonDlg = null;
    }

    public virtual void ConfirmRestartQuestDlg_ConfirmDialogClosed(ConfirmDialog dlg, bool result)
    {
        PauseDialogs.AnswerThenResume(this, dlg, result, RestartPrimaryQuest, () => SetGamePaused(false));
        confirmAbandonDlg = null;
    }

    /// <summary>Yes gives the replayed act up and leaves for act selection; the dialog goes whatever happened.</summary>
    public virtual void ConfirmAbandonActDlg_ConfirmDialogClosed(ConfirmDialog dlg, bool result)
    {
        try
        {
            if (result)
            {
                KDContext.AbandonAct();
                ExitGame(false);
                NavigateTo(ActSelectionSceneName, false);
            }
            else
            {
                SetGamePaused(false);
            }
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
        finally
        {
            DestroyDialog(dlg);
            confirmAbandonActDlg = null;
        }
    }

    /// <summary>A changed quality or camera distance is applied again, a changed blood setting rebuilds the hit-effect pool; the map resumes.</summary>
    public virtual void SettingsDlg_SettingsDialogClosed(bool result)
    {
        try
        {
            if (settingsDlg == null)
                return;
            if (settingsDlg.IsQualityChanged || settingsDlg.IsCameraDistanceChanged)
                InitQualitySettings();
            if (settingsDlg.IsBloodChanged)
                Pool?.InitalizePool(IsActionsDisabledInScene);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
        finally
        {
            SetGamePaused(false);
        }
    }

    private ConfirmDialog ShowMapConfirmation(string bodyKey, ConfirmDialogSizes size, ConfirmDialog.ConfirmDialogClosedDelegate onClosed)
        => PauseDialogs.Ask(this, bodyKey, size, onClosed);
}
