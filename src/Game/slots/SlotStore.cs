using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Status;

namespace Vantor.KeldraARPG1.Common.Slots;

/// <summary>
/// The saved games of the process: the slot index, the slot being played, and the save that writes the
/// slot's file and then its index entry.
/// </summary>
public static class SlotStore
{
    /// <summary>The index of saved games; empty until start-up has read its file.</summary>
    public static GameSlots Slots { get; set; } = new();

    /// <summary>The slot being played; none until one is created or loaded.</summary>
    public static SaveSlotStatus? Slot { get; set; }

    /// <summary>Set by every save that wrote its files, for the game-saved notice of the next scene.</summary>
    public static bool RequestShowProgressSaved { get; set; }

    /// <summary>The slot being played; fails when none is.</summary>
    public static SaveSlotStatus Current => Slot ?? throw new InvalidOperationException("No save slot is loaded.");

    /// <summary>The slot being played is on the prologue's map.</summary>
    public static bool IsTutorial => string.Equals(Slot?.LocationId, KDConsts.QuestLocations.A0BASE, StringComparison.Ordinal);

    /// <summary>
    /// Writes the current slot, then its index entry. The slot file comes first so that the index never
    /// names a file that failed to write; a failed write leaves the old files, the entry and the play-time
    /// clocks as they were and returns false. A slot without an entry gets one.
    /// </summary>
    public static bool SaveCurrentSlot(KDConsts.SlotSaveTypes saveType, long totalPlaytimeTicksToUse)
    {
        var current = Slot;
        if (current == null)
            return false;
        var fileName = SlotFiles.FileNameOf(current.SlotId);
        if (fileName == null)
            return false;

        var entry = Slots.GetSlotById(current.SlotId);
        bool isNewEntry = entry == null;
        entry ??= new SaveSlotInfo { SlotId = current.SlotId, FileName = fileName, GameDifficulty = current.GameDifficulty };
        if (SlotFiles.CheckedFileName(entry.FileName) == null)
            entry.FileName = fileName;

        var now = DateTime.Now;
        long totalTicks = entry.TotalPlayTimeTicks;
        var act = current.ActiveAct;
        long actTicks = act?.TotalPlayTimeTicks ?? 0;
        var actCountedTo = current.ActTimeCountedTo;
        if (totalPlaytimeTicksToUse != 0)
            totalTicks = totalPlaytimeTicksToUse;
        else
        {
            totalTicks += PlayTimeCounter.CountedSpan(current.LoadTime, now);
            PlayTimeCounter.UpdateActPlayTime(current, now);
        }

        var previousType = current.SaveType;
        current.SaveType = saveType;
        if (!current.Save(entry))
        {
            current.SaveType = previousType;
            if (act != null)
                act.TotalPlayTimeTicks = actTicks;
            current.ActTimeCountedTo = actCountedTo;
            return false;
        }

        entry.Hero = current.Hero;
        entry.ActiveQuest = current.ActiveQuest;
        entry.LocationId = current.LocationId;
        entry.SaveType = saveType;
        entry.GameDifficulty = current.GetDifficultyLevel();
        entry.TotalPlayTimeTicks = totalTicks;
        entry.SaveTime = now;
        if (isNewEntry)
            Slots.SavedSlotsInfos.Add(entry);

        current.IsNewSlot = false;
        current.LoadTime = now;
        current.ActTimeCountedTo = null;
        Slots.Save();
        RequestShowProgressSaved = true;
        return true;
    }

    /// <summary>Adds the play time not yet counted to the active act of the slot being played.</summary>
    public static void UpdateActPlayTime() => PlayTimeCounter.UpdateActPlayTime(Slot, DateTime.Now);

    /// <summary>The entry's slot read from its file and rebuilt, its play time counting from now. A missing or unreadable file fails.</summary>
    public static SaveSlotStatus ReadSlot(SaveSlotInfo slotInfo)
    {
        var loaded = SaveSlotStatus.Load(slotInfo)
            ?? throw new FileNotFoundException("The saved game's file is missing.", slotInfo.FileName);
        loaded.InitAfterLoad();
        loaded.LoadTime = DateTime.Now;
        return loaded;
    }
}
