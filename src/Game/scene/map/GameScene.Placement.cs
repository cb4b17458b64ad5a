using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Utilities;
using Vector3 = System.Numerics.Vector3;
using Quaternion = System.Numerics.Quaternion;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// Where the hero and the ally stand when the map starts (the exit they came through, else how the slot was last
/// saved, else the active task's markers), and the saves of a position: checkpoints and a free spot in a hub town.
/// </summary>
public abstract partial class GameScene
{
    public const float SavedPositionLift = 0.3f;
    public const float SavedPositionAllyOffset = 0.5f;
    public const float CustomPositionSaveDelay = 2f;

    /// <summary>The active quest's objects and the characters' places from the slot; a hero saved dead goes straight to <see cref="HeroKilled"/>.</summary>
    public virtual void RestoreSavedStatus()
    {
        ActivateCurrentTaskObjects();
        SetCharactersPosition();
        ReplayCutsceneOfActiveTask();
        if (hero != null && hero.Status == KDConsts.CharStatuses.Dead)
            HeroKilled();
    }

    /// <summary>Places the hero and the ally by the first rule that applies: the exit they came through, the slot's save type, the active task.</summary>
    public virtual void SetCharactersPosition()
    {
        string? from = KDContext.MovingFromLocationId;
        if (!string.IsNullOrEmpty(from))
        {
            KDContext.MovingFromLocationId = "";
            var arrival = locations.Find(l => l != null && l.LocationId == from && !l.IsExitOnly);
            if (arrival != null)
                PlaceCharacters(arrival.HeroPlaceholder, arrival.AllyPlaceholder);
            return;
        }
        var slot = KDContext.Slot;
        switch (slot?.SaveType)
        {
            case KDConsts.SlotSaveTypes.GameShop:
                PlaceAtSavedPlace(FirstActive<NpcMerchantController>() is { } merchant ? (merchant.HeroPlaceholder, merchant.AllyPlaceholder) : null);
                return;
            case KDConsts.SlotSaveTypes.GameHireAllies:
                PlaceAtSavedPlace(FirstActive<NpcAlliesController>() is { } board ? (board.HeroPlaceholder, board.AllyPlaceholder) : null);
                return;
            case KDConsts.SlotSaveTypes.SideQuestCompleted or KDConsts.SlotSaveTypes.SideQuestAbandoned:
                PlaceAtSavedPlace(SideQuestReturnTask(slot.ReturnFromSideQuestId) is { } task ? (task.HeroPlaceholder, task.AllyPlaceholder) : null);
                return;
            case KDConsts.SlotSaveTypes.DeadReturnedToBase or KDConsts.SlotSaveTypes.ManualReturnToBase:
                return;
            case KDConsts.SlotSaveTypes.TeleportToCustomPosition when slot.Teleport != null:
                PlaceAtPoint(new Vector3(slot.Teleport.PosX, slot.Teleport.PosY, slot.Teleport.PosZ));
                slot.Teleport = null;
                return;
            case KDConsts.SlotSaveTypes.GameCheckpoint:
                var checkpoint = Array.Find(saveCheckpoints, c => c != null && c.CheckpointId == slot.SaveCheckpointId);
                checkpoint?.DeactivateCheckpointImmediate();
                PlaceAtSavedPlace(checkpoint != null ? (checkpoint.HeroPlaceholder, checkpoint.AllyPlaceholder) : null);
                return;
            case KDConsts.SlotSaveTypes.CustomPosition when slot.SavedGameStatus != null:
                PlaceAtPoint(new Vector3(slot.SavedGameStatus.HeroPosX, slot.SavedGameStatus.HeroPosY, slot.SavedGameStatus.HeroPosZ));
                slot.SavedGameStatus = null;
                return;
            default:
                PlaceAtSavedPlace(null);
                return;
        }
    }

    /// <summary>At the first active respec character's markers; nothing without one.</summary>
    public void SetRespecCharactersPosition()
    {
        var respec = FirstActive<NpcRespecController>();
        if (respec != null)
            PlaceCharacters(respec.HeroPlaceholder, respec.AllyPlaceholder);
    }

    /// <summary>A checkpoint the hero touched: the slot is saved there, the checkpoint is spent, and the notice shows at once.</summary>
    public virtual void SaveCheckpoint_CheckpointActivated(SaveCheckpoint checkpoint)
    {
        if (!checkpoint.IsCheckpointActive)
            return;
        try
        {
            KDContext.SaveGameCheckpoint(SceneLocationId, checkpoint.CheckpointId);
            checkpoint.DeactivateCheckpoint();
            PlaySfx(KDConsts.Sfx.Game.SaveCheckpoint);
            DisplayGameSavedNotification();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>The hero's free spot in this map is saved.</summary>
    public void SaveGameCustomPosition()
    {
        try
        {
            var slot = KDContext.Slot;
            if (slot == null || heroController == null)
                return;
            var at = heroController.transform.position;
            slot.SavedGameStatus = new SaveGameStatus { HeroPosX = at.X, HeroPosY = at.Y, HeroPosZ = at.Z };
            slot.LocationId = SceneLocationId;
            KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.CustomPosition, 0);
            DisplayGameSavedNotification();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public IEnumerator SaveGameCustomPositionDelayed()
    {
        yield return new WaitForSeconds(CustomPositionSaveDelay);
        SaveGameCustomPosition();
    }

    public void SaveGameAct5()
    {
        if (KDContext.Slot == null)
            return;
        KDContext.Slot.LocationId = SceneLocationId;
        KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.TaskCompleted, 0);
        DisplayGameSavedNotification();
    }

    public IEnumerator ReloadGameSceneDelayed(float delay)
    {
        yield return new WaitForSeconds(delay);
        ReloadGameScene();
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

    /// <summary>
    /// A place of a save type (merchant, board, side quest's task, checkpoint). Without a hero marker, or without
    /// the place, the active task's markers serve instead; the ally then takes the task's marker, else the place's.
    /// </summary>
    private void PlaceAtSavedPlace((CharPlaceholder? Hero, CharPlaceholder? Ally)? place)
    {
        if (place is { Hero: not null } found)
        {
            PlaceCharacters(found.Hero, found.Ally);
            return;
        }
        var task = activeTaskController;
        if (task == null)
        {
            if (place?.Ally != null)
                PlaceCharacters(null, place.Value.Ally);
            return;
        }
        PlaceCharacters(task.HeroPlaceholder, task.AllyPlaceholder ?? place?.Ally);
    }

    private void PlaceCharacters(CharPlaceholder? heroMark, CharPlaceholder? allyMark)
    {
        if (heroMark != null && heroController != null)
            MoveTo(heroController.transform, heroMark.transform.position, heroMark.transform.rotation);
        if (allyMark != null && allyController != null)
        {
            MoveTo(allyController.transform, allyMark.transform.position, allyMark.transform.rotation);
            allyController.RefreshAgent();
        }
    }

    /// <summary>A saved point: the hero a little above it, the ally half a unit off on both ground axes.</summary>
    private void PlaceAtPoint(Vector3 point)
    {
        if (heroController != null)
            MoveTo(heroController.transform, point + new Vector3(0f, SavedPositionLift, 0f), Quaternion.Identity);
        if (allyController != null)
        {
            MoveTo(allyController.transform, point + new Vector3(-SavedPositionAllyOffset, SavedPositionLift, -SavedPositionAllyOffset), Quaternion.Identity);
            allyController.RefreshAgent();
        }
    }

    private static void MoveTo(Transform character, Vector3 position, Quaternion rotation)
    {
        character.position = position;
        character.rotation = rotation;
    }

    private T? FirstActive<T>() where T : Component => GetComponentInChildren<T>(false);

    private QuestTaskController? SideQuestReturnTask(string? questId)
    {
        if (string.IsNullOrEmpty(questId))
            return null;
        var quest = Array.Find(questControllers, q => q != null && q.QuestId == questId);
        return quest != null && quest.Tasks.Length > 0 ? quest.Tasks[0] : null;
    }
}
