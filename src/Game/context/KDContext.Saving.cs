using System.Numerics;
using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Common;

/// <summary>The saved games: saving, loading and deleting slots, and the saves of checkpoints, game overs and teleports.</summary>
public static partial class KDContext
{
    /// <summary>Spans of this length or longer (a clock put forward) add no play time.</summary>
    public static readonly TimeSpan MaxCountedPlaySpan = PlayTimeCounter.MaxCountedPlaySpan;

    /// <summary>
    /// Saves the current slot: serialised now, written off the frame, the slot file and then the index. The
    /// outcome arrives on the main thread; it succeeds only when both files were written.
    /// </summary>
    public static SlotSave SaveCurrentSlot(KDConsts.SlotSaveTypes saveType, long totalPlaytimeTicksToUse) =>
        SlotStore.SaveCurrentSlot(saveType, totalPlaytimeTicksToUse);

    /// <summary>A save is being written and its outcome has not come back yet.</summary>
    public static bool IsSavePending => SlotWriter.IsPending;

    /// <summary>Waits for the saves still being written; their outcomes are handed back.</summary>
    public static void FlushSaves() => SlotStore.Flush();

    /// <summary>Adds the play time not yet counted to the active act.</summary>
    public static void UpdateActPlayTime() => SlotStore.UpdateActPlayTime();

    public static SlotSave SaveGameCheckpoint(string locationId, int checkpointId) => MapSaves.SaveGameCheckpoint(locationId, checkpointId);

    /// <summary>The hero died: the hard difficulties take a share of the gold and of the level's experience, then hero and ally are restored.</summary>
    public static SlotSave SaveGameOver() => MapSaves.SaveGameOver();

    /// <summary>
    /// Loads the entry's slot and rebuilds it; false, after one error line that says why, when the file is
    /// missing or unreadable or holds a slot that could not be saved back to it, and then no slot is loaded
    /// (the caller shows the error alert).
    /// </summary>
    public static bool LoadSavedSlot(SaveSlotInfo slotInfo)
    {
        Slot = null;
        try
        {
            Slot = SlotStore.ReadSlot(slotInfo);
            return true;
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("Error loading saved game " + LogHelper.Quote(slotInfo?.FileName) + ": " + ex.Message);
            return false;
        }
    }

    public static void DeleteGameSlot(string slotId) => Slots.DeleteSlotById(slotId);

    public static void ReloadSlots() => Slots = GameSlots.Load();

    /// <summary>Back to the act's hub town, remembering where the hero was so the hub's teleport can lead back.</summary>
    public static SlotSave TeleportHeroBackToBase(bool isManualTeleportation, string locationId, Vector3 heroPosition) =>
        MapSaves.TeleportHeroBackToBase(isManualTeleportation, locationId, heroPosition);

    /// <summary>Travel through a teleport to its place; the hub's slot teleport leads back to a remembered position.</summary>
    public static SlotSave UseTeleport(string? teleportLocationId, bool isSlotTeleport) => MapSaves.UseTeleport(teleportLocationId, isSlotTeleport);

    public static void ResetAllyStatus(bool halfHp) => Slot?.ResetAllyStatus(halfHp);

    public static void ResetAllyIfDead() => Slot?.ResetAllyIfDead();
}
