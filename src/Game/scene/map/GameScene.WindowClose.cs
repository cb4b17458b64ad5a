using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// Closing the window on a map is leaving the game: in a hub town the hero's spot is saved and the window
/// closes; elsewhere the map asks the leave question first, and a second close while it is up closes.
/// </summary>
public abstract partial class GameScene
{
    protected override void OnEnable()
    {
        base.OnEnable();
        Application.wantsToQuit += Map_WantsToQuit;
    }

    protected override void OnDisable()
    {
        Application.wantsToQuit -= Map_WantsToQuit;
        base.OnDisable();
    }

    public bool Map_WantsToQuit()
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
