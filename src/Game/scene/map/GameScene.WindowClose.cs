namespace Vantor.KeldraARPG1.Game.Scenes;

public abstract partial class GameScene
{
    /// <summary>
    /// Closing the window on a map is leaving the game: in a hub town the hero's spot is saved and the window
    /// closes; elsewhere the map asks the leave question first, and a second close while it is up closes.
    /// </summary>
    public override bool WindowCloseRequested()
    {
        if (confirmExitDlg != null)
            return true;
        if (IsBaseLocation())
        {
            SaveGameCustomPosition();
            return true;
        }
        confirmExitDlg = Controls.PauseDialogs.AskBeforeClosing(this, ConfirmDialogSizes.Small, SetGamePaused, () => confirmExitDlg = null);
        return false;
    }
}
