using Vantor.KeldraARPG1.Common.Storage;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Common.Slots;

/// <summary>
/// The saved games of the process: the slot index, the slot being played, and the save that writes the
/// slot's file and then the index.
/// </summary>
public static class SlotStore
{
    /// <summary>The index of saved games; empty until start-up has read its file.</summary>
    public static GameSlots Slots { get; set; } = new();

    /// <summary>The slot being played; none until one is created or loaded.</summary>
    public static SaveSlotStatus? Slot { get; set; }

    /// <summary>Set when a save has written both its files, for the game-saved notice of the next scene.</summary>
    public static bool RequestShowProgressSaved { get; set; }

    /// <summary>The slot being played; fails when none is.</summary>
    public static SaveSlotStatus Current => Slot ?? throw new InvalidOperationException("No save slot is loaded.");

    /// <summary>The slot being played is on the prologue's map.</summary>
    public static bool IsTutorial => string.Equals(Slot?.LocationId, KDConsts.QuestLocations.A0BASE, StringComparison.Ordinal);

    /// <summary>
    /// Saves the current slot. The frame only serialises the slot and the index with the slot's new entry;
    /// the files are written off the frame, the slot file first, so that the index never names a file that
    /// failed to write. The index also lists the slots of the saves still queued before this one, so several
    /// slots saved within one frame are all in the index file. The save succeeds only when both were written:
    /// then the index entry takes the new values, the play-time clock restarts and the game-saved notice is
    /// asked for. A failed save leaves the entry and the clock as they were, so the next save counts the time
    /// again; the slot in memory stays what the player plays. A slot without an entry gets one.
    /// </summary>
    public static SlotSave SaveCurrentSlot(KDConsts.SlotSaveTypes saveType, long totalPlaytimeTicksToUse)
    {
        var current = Slot;
        if (current == null)
            return SlotSave.Refused();
        var fileName = SlotFiles.FileNameOf(current.SlotId);
        if (fileName == null)
            return SlotSave.Refused();

        var now = DateTime.Now;
        var entry = Slots.GetSlotById(current.SlotId);
        long totalTicks = totalPlaytimeTicksToUse;
        if (totalTicks == 0)
        {
            totalTicks = (entry?.TotalPlayTimeTicks ?? 0) + PlayTimeCounter.CountedSpan(current.LoadTime, now);
            PlayTimeCounter.UpdateActPlayTime(current, now);
        }
        var next = new SaveSlotInfo
        {
            SlotId = current.SlotId,
            FileName = fileName,
            Hero = current.Hero,
            ActiveQuest = current.ActiveQuest,
            LocationId = current.LocationId,
            SaveType = saveType,
            GameDifficulty = current.GetDifficultyLevel(),
            TotalPlayTimeTicks = totalTicks,
            SaveTime = now,
        };
        current.SaveType = saveType;

        var index = Slots;
        var slotFile = new SlotSaveFile(StorageEngine.BuildPath(SlotFiles.Folder, fileName),
            ObjectHelper<SaveSlotStatus>.JSonSerialize(current), "--> Error saving slot: ");
        var files = new[] { slotFile, index.IndexFileFor(next, slotFile) };
        return SlotWriter.Enqueue(files, save => Completed(save, index, current, next));
    }

    /// <summary>Waits for the saves still being written and hands their outcomes back.</summary>
    public static void Flush() => SlotWriter.Flush();

    /// <summary>Adds the play time not yet counted to the active act of the slot being played.</summary>
    public static void UpdateActPlayTime() => PlayTimeCounter.UpdateActPlayTime(Slot, DateTime.Now);

    /// <summary>
    /// The entry's slot read from its file and rebuilt, its play time counting from now. Fails when the file
    /// is missing or unreadable, and refuses a slot whose own id is damaged or is not the id its file and
    /// entry are named by (a copied or altered file), so that no save of it can overwrite another slot.
    /// </summary>
    public static SaveSlotStatus ReadSlot(SaveSlotInfo slotInfo)
    {
        var fileId = SlotFiles.SlotIdOf(slotInfo.FileName);
        if (fileId == null || !string.Equals(slotInfo.SlotId, fileId, StringComparison.Ordinal))
            throw new InvalidDataException("The slot list entry " + LogHelper.Quote(slotInfo.SlotId) + " does not name its own slot file "
                + LogHelper.Quote(slotInfo.FileName) + ".");
        var loaded = SaveSlotStatus.Load(slotInfo)
            ?? throw new FileNotFoundException("The saved game's file is missing.", slotInfo.FileName);
        if (!SlotFiles.IsSlotId(loaded.SlotId))
            throw new InvalidDataException("The saved game " + LogHelper.Quote(slotInfo.FileName) + " has a damaged slot id "
                + LogHelper.Quote(loaded.SlotId) + "; it could never be saved again.");
        if (!string.Equals(loaded.SlotId, fileId, StringComparison.Ordinal))
            throw new InvalidDataException("The saved game " + LogHelper.Quote(slotInfo.FileName) + " holds the slot "
                + LogHelper.Quote(loaded.SlotId) + "; it is a copy of another slot and is not loaded.");
        loaded.InitAfterLoad();
        loaded.LoadTime = DateTime.Now;
        return loaded;
    }

    /// <summary>
    /// Describes every record a slot and the index reach, then serialises and reads back a slot and an index
    /// once, so that neither the first save nor the first load of the process pays for building the serialiser's
    /// contracts and member accessors and preparing its code. It touches only fresh records, none of the game's
    /// tables or state, so it may run on a worker while the game starts.
    /// </summary>
    public static void WarmUp()
    {
        ObjectHelper<SaveSlotStatus>.WarmUp();
        ObjectHelper<GameSlots>.WarmUp();
        var slot = new SaveSlotStatus { SlotId = SlotFiles.NewSlotId(), Hero = new Hero() };
        slot.Equipments!.Add(new GameCardEquipment());
        slot.Items!.Add(new GameCardItem());
        slot.Affixes!.Add(new EquipmentAffix());
        slot.Merchants!.Add(new MerchantStatus());
        slot.HiredAllies!.Add(new HiredAllyStatus());
        slot.VideoRewards!.Add(new VideoRewardStatus());
        var index = new GameSlots();
        index.SavedSlotsInfos.Add(new SaveSlotInfo { SlotId = slot.SlotId, Hero = slot.Hero });
        ObjectHelper<SaveSlotStatus>.JSonDeserialize(ObjectHelper<SaveSlotStatus>.JSonSerialize(slot));
        ObjectHelper<GameSlots>.JSonDeserialize(ObjectHelper<GameSlots>.JSonSerialize(index));
    }

    // On the main thread, in save order. The entry is looked up again: a new slot's first saves may all be
    // handed over before the first of them completes.
    private static void Completed(SlotSave save, GameSlots handedTo, SaveSlotStatus slot, SaveSlotInfo next)
    {
        handedTo.HandedBack(next);
        if (!save.Succeeded)
        {
            LogHelper.LogDebugError(save.FailedFile?.FailurePrefix + save.Failure);
            return;
        }
        var entry = Slots.GetSlotById(next.SlotId);
        if (entry == null)
            Slots.SavedSlotsInfos.Add(next);
        else
            entry.CopyFrom(next);
        slot.IsNewSlot = false;
        slot.LoadTime = next.SaveTime;
        if (slot.ActTimeCountedTo <= next.SaveTime)
            slot.ActTimeCountedTo = null;
        RequestShowProgressSaved = true;
    }
}
