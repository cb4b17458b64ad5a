using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>The ways out of the map to another map: location exits and the teleport, each behind a confirmation.</summary>
public abstract partial class GameScene
{
    /// <summary>
    /// The hero walked into an exit's volume: its approach names the place; the exit itself asks to leave, or, in
    /// a side quest whose task does not end there, to abandon the quest.
    /// </summary>
    public virtual void Location_OnActivated(string locationId, GameLocation.GameLocationActions action)
    {
        if (GameStatus != GameStatuses.Normal)
            return;
        try
        {
            string placeName = QuestsHelper.GetLocationNameById(locationId);
            if (action == GameLocation.GameLocationActions.Exiting)
            {
                locationPanel?.ShowLocationOnEntering(locationId, placeName);
                return;
            }
            if (KDContext.IsPlayingSideQuest() && (activeTaskController == null || activeTaskController.CompleteOnLocationEnter != locationId))
            {
                ShowAbandonQuestDialog();
                return;
            }
            enteringLocationId = locationId;
            locationConfirmDlg = CreateConfirmDialog("", GameText.Format(KRes.GetString("gameConfirmLocation"), placeName), ConfirmDialogSizes.Small);
            locationConfirmDlg.ConfirmDialogClosed += LocationConfirmDlg_ConfirmDialogClosed;
            locationConfirmDlg.Show();
            EnableUserIteraction(false, true, true);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>Confirmed: the slot's place and where the hero came from are set, a task ending there completes, and the next map loads.</summary>
    public virtual void LocationConfirmDlg_ConfirmDialogClosed(ConfirmDialog dlg, bool result)
    {
        EnableUserIteraction(true, true, true);
        try
        {
            if (result && KDContext.Slot != null && !IsWayOutRefusedWhileFading())
            {
                KDContext.Slot.LocationId = enteringLocationId;
                KDContext.MovingFromLocationId = SceneLocationId;
                if (activeTaskController != null && activeTaskController.CompleteOnLocationEnter == enteringLocationId && !activeTaskController.IsCompletedManually)
                    TaskCompleted(false);
                GameStatus = GameStatuses.Transition;
                ExitGame(false);
                NavigateToGameScene(false);
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
        finally
        {
            locationConfirmDlg = null;
            DestroyDialog(dlg);
        }
    }

    public virtual void GameTeleport_TeleportEntered(GameTeleport teleport)
    {
        if (string.IsNullOrEmpty(teleport.LocationId))
            return;
        try
        {
            teleportConfirmDlg = CreateConfirmDialog("", GameText.Format(KRes.GetString("gameTravelConfirm"), teleport.LocationName), ConfirmDialogSizes.Small);
            teleportConfirmDlg.ConfirmDialogClosed += TeleportConfirmDlg_ConfirmDialogClosed;
            teleportConfirmDlg.Show();
            teleport.SetTextVisible(false);
            EnableUserIteraction(false, true, true);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>Confirmed: the slot travels and saves, and the place loads; declined, the teleport's label shows again.</summary>
    public virtual void TeleportConfirmDlg_ConfirmDialogClosed(ConfirmDialog dialog, bool result)
    {
        EnableUserIteraction(true, true, true);
        try
        {
            if (gameTeleport == null)
                return;
            if (!result || IsWayOutRefusedWhileFading())
            {
                gameTeleport.SetTextVisible(true);
                return;
            }
            KDContext.UseTeleport(gameTeleport.LocationId, gameTeleport.IsSlotTeleport);
            GameStatus = GameStatuses.Transition;
            ExitGame(false);
            NavigateToGameScene(false);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>
    /// A way out confirmed while the screen still fades between maps would stop this map for a load the fader
    /// refuses; the hero stays, and steps into the way out again once the fade is over.
    /// </summary>
    private static bool IsWayOutRefusedWhileFading()
    {
        if (!SceneFaderHelper.IsFading)
            return false;
        LogHelper.LogInfo("A way out was confirmed while the screen was still fading; the hero stays on this map");
        return true;
    }
}
