using System.Numerics;
using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Status;

namespace Vantor.KeldraARPG1.Common;

/// <summary>The saved games: saving, loading and deleting slots, and the saves of checkpoints, game overs and teleports.</summary>
public static partial class KDContext
{
    /// <summary>Spans of this length or longer (a clock put forward) add no play time.</summary>
    public static readonly TimeSpan MaxCountedPlaySpan = PlayTimeCounter.MaxCountedPlaySpan;

    /// <summary>Writes the current slot, then its index entry; false, with everything as it was, when the slot file could not be written.</summary>
    public static bool SaveCurrentSlot(KDConsts.SlotSaveTypes saveType, long totalPlaytimeTicksToUse) =>
        SlotStore.SaveCurrentSlot(saveType, totalPlaytimeTicksToUse);

    /// <summary>Adds the play time not yet counted to the active act.</summary>
    public static void UpdateActPlayTime() => SlotStore.UpdateActPlayTime();

    public static bool SaveGameCheckpoint(string locationId, int checkpointId) => MapSaves.SaveGameCheckpoint(locationId, checkpointId);

    /// <summary>The hero died: the hard difficulties take a share of the gold and of the level's experience, then hero and ally are restored.</summary>
    public static bool SaveGameOver() => MapSaves.SaveGameOver();

    /// <summary>Loads the entry's slot and rebuilds it. A missing or unreadable file fails and leaves no slot loaded.</summary>
    public static void LoadSavedSlot(SaveSlotInfo slotInfo)
    {
        Slot = null;
        Slot = SlotStore.ReadSlot(slotInfo);
    }

    public static void DeleteGameSlot(string slotId) => Slots.DeleteSlotById(slotId);

    public static void ReloadSlots() => Slots = GameSlots.Load();

    /// <summary>Back to the act's hub town, remembering where the hero was so the hub's teleport can lead back.</summary>
    public static bool TeleportHeroBackToBase(bool isManualTeleportation, string locationId, Vector3 heroPosition) =>
        MapSaves.TeleportHeroBackToBase(isManualTeleportation, locationId, heroPosition);

    /// <summary>Travel through a teleport to its place; the hub's slot teleport leads back to a remembered position.</summary>
    public static bool UseTeleport(string? teleportLocationId, bool isSlotTeleport) => MapSaves.UseTeleport(teleportLocationId, isSlotTeleport);

    public static void ResetAllyStatus(bool halfHp) => Slot?.ResetAllyStatus(halfHp);

    public static void ResetAllyIfDead() => Slot?.ResetAllyIfDead();
}
