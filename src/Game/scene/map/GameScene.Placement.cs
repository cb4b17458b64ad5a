using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Controls;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>Arrival, exits, teleports, checkpoints and every change of map. The placement rules come with the map's quest flow.</summary>
public abstract partial class GameScene
{
    /// <summary>The hero walked into an exit's volume.</summary>
    public virtual void Location_OnActivated(string locationId, GameLocation.GameLocationActions action)
    {
    }

    public virtual void GameTeleport_TeleportEntered(GameTeleport teleport)
    {
    }

    public virtual void TeleportConfirmDlg_ConfirmDialogClosed(ConfirmDialog dialog, bool result)
    {
    }

    public virtual void SaveCheckpoint_CheckpointActivated(SaveCheckpoint checkpoint)
    {
    }

    /// <summary>Places the hero and the ally where the slot says: an exit they came through, a checkpoint, the active task's markers.</summary>
    public virtual void SetCharactersPosition()
    {
    }

    /// <summary>The active quest's objects and the characters' places from the slot; a hero saved dead goes straight to <see cref="HeroKilled"/>.</summary>
    public virtual void RestoreSavedStatus()
    {
        SetCharactersPosition();
        if (hero != null && !hero.IsPlaying)
            HeroKilled();
    }

    /// <summary>Shows or hides every exit of the map towards that place.</summary>
    public void SetLocationEnabled(string locationId, bool enabled)
    {
        foreach (var location in locations)
        {
            if (location != null && location.LocationId == locationId)
                location.gameObject.SetActive(enabled);
        }
    }

    /// <summary>
    /// Leaves for another map through the loading scene. An id this build cannot open is refused: the player goes
    /// to the act's hub town, or to the main menu, never to an arbitrary scene.
    /// </summary>
    public void NavigateToLocation(string? locationId)
    {
        GameStatus = GameStatuses.Transition;
        var target = MapDestinations.Resolve(locationId, KDContext.ActiveAct?.ActNumber ?? 1);
        if (target == null || KDContext.Slot == null)
        {
            KDContext.ScenesStack.Clear();
            NavigateTo(MainMenuSceneName, false);
            return;
        }
        KDContext.Slot.LocationId = target;
        NavigateToGameScene(false);
    }
}
