using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Common.Storage;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Domain;

/// <summary>
/// The index of saved games, newest first after a load. An index that cannot be read is rebuilt from
/// the slot files present, so no saved game drops out of the list.
/// </summary>
public class GameSlots
{
    public const string PREF_FOLDER = "svs";
    public const string PREF_NAME = "kvsfis";

    [JsonProperty("sgxss")]
    public List<SaveSlotInfo> SavedSlotsInfos { get; set; } = new();

    public static GameSlots Load()
    {
        if (!StorageEngine.FileExists(PREF_FOLDER, PREF_NAME))
            return Rebuild(false);
        try
        {
            var slots = ObjectHelper<GameSlots>.JSonDeserialize(StorageEngine.ReadFile(PREF_FOLDER, PREF_NAME), false)
                ?? throw new InvalidDataException("The index file holds no value.");
            slots.SavedSlotsInfos ??= new List<SaveSlotInfo>();
            slots.SavedSlotsInfos.RemoveAll(e => e == null || e.Hero == null);
            slots.SortNewestFirst();
            return slots;
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("Error loading slots: " + ex.Message);
            return Rebuild(true);
        }
    }

    /// <summary>Writes the index over its file; false, after one error line, when it could not be written.</summary>
    public virtual bool Save()
    {
        try
        {
            StorageEngine.WriteFile(PREF_FOLDER, PREF_NAME, ObjectHelper<GameSlots>.JSonSerialize(this));
            return true;
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("Error saving slots: " + ex.Message);
            return false;
        }
    }

    public SaveSlotInfo? GetSlotById(string? slotId) =>
        SavedSlotsInfos.Find(e => e != null && string.Equals(e.SlotId, slotId, StringComparison.Ordinal));

    /// <summary>Removes the entry, writes the index, then deletes the entry's slot file, ignoring a failed delete.</summary>
    public void DeleteSlotById(string? slotId)
    {
        var entry = GetSlotById(slotId);
        if (entry != null)
            SavedSlotsInfos.Remove(entry);
        Save();
        if (entry == null)
            return;
        try
        {
            SaveSlotStatus.Delete(entry);
        }
        catch (Exception ex)
        {
            LogHelper.LogDebug("Error deleting slot file: " + ex.Message);
        }
    }

    public void DeleteAll()
    {
    }

    private void SortNewestFirst()
    {
        var sorted = SavedSlotsInfos.OrderByDescending(e => e.SaveTime).ToList();
        SavedSlotsInfos = sorted;
    }

    // Without a readable index every slot file with a hero gets an entry again, from the file itself.
    // After a corrupt index the rebuilt one is written at once; a folder without an index is left as it is.
    private static GameSlots Rebuild(bool writeIndex)
    {
        var slots = new GameSlots();
        foreach (var fileName in SlotFileNames())
        {
            var entry = EntryFromFile(fileName);
            if (entry != null)
                slots.SavedSlotsInfos.Add(entry);
        }

        slots.SortNewestFirst();
        if (slots.SavedSlotsInfos.Count > 0)
        {
            LogHelper.LogInfo("Slot index rebuilt from " + slots.SavedSlotsInfos.Count + " slot files");
            if (writeIndex)
                slots.Save();
        }

        return slots;
    }

    private static IEnumerable<string> SlotFileNames()
    {
        try
        {
            var folder = StorageEngine.BuildPath(PREF_FOLDER, null);
            if (!Directory.Exists(folder))
                return [];
            return Directory.GetFiles(folder, SlotFiles.Prefix + "*" + SlotFiles.Extension)
                .Select(Path.GetFileName)
                .Where(name => SlotFiles.SlotIdOf(name) != null)
                .Select(name => name!)
                .Order(StringComparer.Ordinal)
                .ToList();
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("Error listing slot files: " + ex.Message);
            return [];
        }
    }

    private static SaveSlotInfo? EntryFromFile(string fileName)
    {
        try
        {
            var slotId = SlotFiles.SlotIdOf(fileName);
            var entry = new SaveSlotInfo { SlotId = slotId, FileName = fileName };
            var slot = SaveSlotStatus.Load(entry);
            if (slot?.Hero == null)
                return null;
            entry.Hero = slot.Hero;
            entry.ActiveQuest = slot.ActiveQuest;
            entry.LocationId = slot.LocationId;
            entry.SaveType = slot.SaveType;
            entry.GameDifficulty = slot.GetDifficultyLevel();
            entry.SaveTime = File.GetLastWriteTime(StorageEngine.BuildPath(PREF_FOLDER, fileName));
            entry.TotalPlayTimeTicks = (slot.CompletedActs?.Sum(a => a?.TotalPlayTimeTicks ?? 0) ?? 0)
                + (slot.ActiveAct?.TotalPlayTimeTicks ?? 0);
            return entry;
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("Error reading slot file " + fileName + ": " + ex.Message);
            return null;
        }
    }
}
