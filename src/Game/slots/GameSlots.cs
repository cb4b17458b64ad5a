using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Common.Storage;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Domain;

/// <summary>
/// The index of saved games, newest first after a load. Every load squares the index with the slot files
/// present: an entry whose file is gone, or that names a file not its own, is dropped, a slot file the
/// index does not name gets an entry from the file itself, and an entry whose file was written after the
/// index (a game stopped between the two writes of a save) is refreshed from the file, so no saved game
/// drops out of the list, none shows older facts than it holds, and no entry leads nowhere.
/// </summary>
public class GameSlots
{
    public const string PREF_FOLDER = "svs";
    public const string PREF_NAME = "kvsfis";

    private const string SaveFailurePrefix = "Error saving slots: ";

    [JsonProperty("sgxss")]
    public List<SaveSlotInfo> SavedSlotsInfos { get; set; } = new();

    /// <summary>
    /// The index from its file, squared with the slot files. An unreadable index is rebuilt from them and
    /// written at once; so is an index that had to be mended. Without an index file nothing is written.
    /// </summary>
    public static GameSlots Load()
    {
        SlotWriter.Flush();
        bool indexExists = StorageEngine.FileExists(PREF_FOLDER, PREF_NAME);
        var slots = new GameSlots();
        bool rewrite = false;
        if (indexExists)
        {
            try
            {
                slots = ObjectHelper<GameSlots>.JSonDeserialize(StorageEngine.ReadFile(PREF_FOLDER, PREF_NAME), false)
                    ?? throw new InvalidDataException("The index file holds no value.");
                slots.SavedSlotsInfos ??= new List<SaveSlotInfo>();
            }
            catch (Exception ex)
            {
                LogHelper.LogDebugError("Error loading slots: " + ex.Message);
                slots = new GameSlots();
                rewrite = true;
            }
        }

        rewrite |= slots.SquareWithFiles();
        if (rewrite && indexExists)
            slots.Save();
        return slots;
    }

    /// <summary>Writes the index over its file; false, after one error line, when it could not be written.</summary>
    public virtual bool Save()
    {
        SlotWriter.Flush();
        try
        {
            StorageEngine.WriteFile(PREF_FOLDER, PREF_NAME, ObjectHelper<GameSlots>.JSonSerialize(this));
            return true;
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError(SaveFailurePrefix + ex.Message);
            return false;
        }
    }

    public SaveSlotInfo? GetSlotById(string? slotId) =>
        SavedSlotsInfos.Find(e => e != null && string.Equals(e.SlotId, slotId, StringComparison.Ordinal));

    /// <summary>Once the saves being written are back (one of them could list the slot again): removes the entry, writes the index, then deletes the entry's slot file, ignoring a failed delete.</summary>
    public void DeleteSlotById(string? slotId)
    {
        SlotWriter.Flush();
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
            LogHelper.LogCaught(ex, "Error deleting slot file");
        }
    }

    /// <summary>Once the saves being written are back, every entry goes from the index, which is written, and every slot file it named is deleted from the current data folder.</summary>
    public void DeleteAll()
    {
        SlotWriter.Flush();
        var entries = SavedSlotsInfos.Where(e => e != null).ToList();
        SavedSlotsInfos.Clear();
        Save();
        foreach (var entry in entries)
        {
            try
            {
                SaveSlotStatus.Delete(entry);
            }
            catch (Exception ex)
            {
                LogHelper.LogCaught(ex, "Error deleting slot file");
            }
        }
    }

    // Saves handed to the writer whose outcome has not come back, in the order handed over: each one's entry
    // and slot file. The writer writes in that order, so every index handed over after them lists them too.
    [JsonIgnore]
    private readonly List<(SaveSlotInfo Entry, SlotSaveFile SlotFile)> handedOver = [];

    /// <summary>
    /// The index file of a save about to be handed over, as the index will be once the writer reaches it: the
    /// entries of the saves still queued before it and then this entry, each replacing its slot's entry or
    /// appended. The file names the queued slot files it lists, so it is not written when one of them failed.
    /// </summary>
    internal SlotSaveFile IndexFileFor(SaveSlotInfo entry, SlotSaveFile slotFile)
    {
        var list = new List<SaveSlotInfo>(SavedSlotsInfos);
        var named = new Dictionary<string, SlotSaveFile>(StringComparer.Ordinal);
        foreach (var (queued, file) in handedOver)
        {
            Place(list, queued);
            named[queued.SlotId!] = file;
        }
        Place(list, entry);
        named.Remove(entry.SlotId!);
        handedOver.Add((entry, slotFile));
        return new SlotSaveFile(StorageEngine.BuildPath(PREF_FOLDER, PREF_NAME),
            ObjectHelper<GameSlots>.JSonSerialize(new GameSlots { SavedSlotsInfos = list }), SaveFailurePrefix, named.Values.ToList());
    }

    /// <summary>The outcome of a save made by <see cref="IndexFileFor"/> has come back.</summary>
    internal void HandedBack(SaveSlotInfo entry) => handedOver.RemoveAll(h => ReferenceEquals(h.Entry, entry));

    private static void Place(List<SaveSlotInfo> list, SaveSlotInfo entry)
    {
        int at = list.FindIndex(other => other != null && string.Equals(other.SlotId, entry.SlotId, StringComparison.Ordinal));
        if (at >= 0)
            list[at] = entry;
        else
            list.Add(entry);
    }

    // Entries without a hero go silently; the others that go or come leave a line each. True when a named entry changed.
    private bool SquareWithFiles()
    {
        bool changed = false;
        var kept = new List<SaveSlotInfo>(SavedSlotsInfos.Count);
        foreach (var entry in SavedSlotsInfos)
        {
            if (entry?.Hero == null)
                continue;
            var problem = ProblemOf(entry, kept);
            if (problem == null)
            {
                kept.Add(entry);
                continue;
            }
            LogHelper.LogInfo("Slot list entry " + LogHelper.Quote(entry.SlotId) + " dropped: " + problem);
            changed = true;
        }

        changed |= RefreshFromNewerFiles(kept);

        foreach (var fileName in SlotFileNames())
        {
            if (kept.Exists(e => string.Equals(e.FileName, fileName, StringComparison.Ordinal)))
                continue;
            var entry = EntryFromFile(fileName);
            if (entry == null)
                continue;
            LogHelper.LogInfo("Slot file " + LogHelper.Quote(fileName) + " was not in the slot list; added");
            kept.Add(entry);
            changed = true;
        }

        SavedSlotsInfos = kept.OrderByDescending(e => e.SaveTime).ToList();
        return changed;
    }

    // A save writes the slot file first and the index after it, so only a file newer than the index can hold
    // more than its entry says. The entry keeps its play time when it counts more.
    private static bool RefreshFromNewerFiles(List<SaveSlotInfo> kept)
    {
        var indexPath = StorageEngine.BuildPath(PREF_FOLDER, PREF_NAME);
        if (!File.Exists(indexPath))
            return false;
        var indexTime = File.GetLastWriteTimeUtc(indexPath);
        bool changed = false;
        for (int i = 0; i < kept.Count; i++)
        {
            var entry = kept[i];
            if (File.GetLastWriteTimeUtc(StorageEngine.BuildPath(SlotFiles.Folder, entry.FileName!)) <= indexTime)
                continue;
            var fresh = EntryFromFile(entry.FileName!);
            if (fresh == null || FactsOf(fresh) == FactsOf(entry))
                continue;
            fresh.TotalPlayTimeTicks = Math.Max(fresh.TotalPlayTimeTicks, entry.TotalPlayTimeTicks);
            LogHelper.LogInfo("Slot list entry " + LogHelper.Quote(entry.SlotId) + " was older than its slot file; refreshed from it");
            kept[i] = fresh;
            changed = true;
        }
        return changed;
    }

    // What the list shows of a slot and its file also holds, without the times only the index keeps.
    private static string FactsOf(SaveSlotInfo entry) => ObjectHelper<SaveSlotInfo>.JSonSerialize(new SaveSlotInfo
    {
        SlotId = entry.SlotId,
        FileName = entry.FileName,
        Hero = entry.Hero,
        ActiveQuest = entry.ActiveQuest,
        LocationId = entry.LocationId,
        SaveType = entry.SaveType,
        GameDifficulty = entry.GameDifficulty,
    });

    private static string? ProblemOf(SaveSlotInfo entry, List<SaveSlotInfo> kept)
    {
        var fileId = SlotFiles.SlotIdOf(entry.FileName);
        if (fileId == null || !string.Equals(fileId, entry.SlotId, StringComparison.Ordinal))
            return "it does not name its own slot file " + LogHelper.Quote(entry.FileName);
        if (kept.Exists(e => string.Equals(e.SlotId, entry.SlotId, StringComparison.Ordinal)))
            return "the slot is listed twice";
        if (!StorageEngine.FileExists(SlotFiles.Folder, entry.FileName!))
            return "its file is gone";
        return InitProblem(entry);
    }

    // The menu rebuilds every entry's hero to show it; an entry whose hero cannot be rebuilt would break the list.
    private static string? InitProblem(SaveSlotInfo entry)
    {
        try
        {
            entry.Init();
            entry.KeepLoadedValuesInRange();
            return null;
        }
        catch (Exception ex)
        {
            return "its hero cannot be rebuilt: " + ex.Message;
        }
    }

    private static List<string> SlotFileNames()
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

    // A file that holds another slot's id (a copy) is not listed: loading it would refuse it anyway.
    private static SaveSlotInfo? EntryFromFile(string fileName)
    {
        try
        {
            var slotId = SlotFiles.SlotIdOf(fileName);
            var entry = new SaveSlotInfo { SlotId = slotId, FileName = fileName };
            var slot = SaveSlotStatus.Load(entry);
            if (slot?.Hero == null)
                return null;
            if (!string.Equals(slot.SlotId, slotId, StringComparison.Ordinal))
            {
                LogHelper.LogDebugError("Slot file " + LogHelper.Quote(fileName) + " not listed: it holds the slot " + LogHelper.Quote(slot.SlotId));
                return null;
            }
            entry.Hero = slot.Hero;
            entry.ActiveQuest = slot.ActiveQuest;
            entry.LocationId = slot.LocationId;
            entry.SaveType = slot.SaveType;
            entry.GameDifficulty = slot.GetDifficultyLevel();
            entry.SaveTime = File.GetLastWriteTime(StorageEngine.BuildPath(PREF_FOLDER, fileName));
            entry.TotalPlayTimeTicks = (slot.CompletedActs?.Sum(a => a?.TotalPlayTimeTicks ?? 0) ?? 0)
                + (slot.ActiveAct?.TotalPlayTimeTicks ?? 0);
            var problem = InitProblem(entry);
            if (problem == null)
                return entry;
            LogHelper.LogDebugError("Slot file " + LogHelper.Quote(fileName) + " not listed: " + problem);
            return null;
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("Error reading slot file " + LogHelper.Quote(fileName) + ": " + ex.Message);
            return null;
        }
    }
}
