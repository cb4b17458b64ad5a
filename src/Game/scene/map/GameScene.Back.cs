using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Game.Scenes;

public abstract partial class GameScene
{
    /// <summary>
    /// The back key opens the pause window, unless a window or confirmation of the map is open (then it does
    /// nothing and leaves the key to it); in a game over it opens nothing but is still used up.
    /// </summary>
    public override void ButtonBackClicked()
    {
        if (IsAnyMapWindowOpen())
            return;
        if (GameStatus != GameStatuses.GameOver)
            ActionsPanel_PauseClicked();
        KDContext.IsEscKeyConsumed = true;
    }

    private bool IsAnyMapWindowOpen()
        => IsOpen(gameOverPanel?.IsOpen) || IsOpen(questCompletedPanel?.IsOpen) || IsOpen(locationConfirmDlg) || IsOpen(teleportConfirmDlg)
           || IsOpen(videoRewardConfirmDlg) || IsOpen(facebookRewardConfirmDlg) || IsOpen(inventoryDlg?.IsOpen) || IsOpen(mercenaryDlg?.IsOpen)
           || IsOpen(pauseDlg?.IsOpen) || IsOpen(settingsDlg?.IsOpen) || IsOpen(confirmExitDlg) || IsOpen(confirmAbandonDlg)
           || IsOpen(confirmAbandonActDlg) || (currentDialogue != null && currentDialogue.IsConfirmDialogOpen) || IsOpen(respecDlg?.IsOpen)
           || IsOpen(merchantDlg?.IsOpen);

    private static bool IsOpen(bool? open) => open ?? false;

    private static bool IsOpen(Controls.ConfirmDialog? dialog) => dialog != null && dialog.IsOpen;
}
