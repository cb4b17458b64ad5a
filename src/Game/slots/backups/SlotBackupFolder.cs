using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Common.Storage;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Common.Slots;

/// <summary>
/// The desktop's store of saved games for the backups window: a folder the player chooses (by default "backups" in
/// the data folder) holding one file per slot, named by the slot id, with the whole slot as JSON. A backup writes
/// every local slot, newest save first, skipping (with a message) one whose file is missing or unreadable; where a
/// backup of the slot already holds a longer played time, that one wins. Each backup file is written as the slots
/// are, through a temporary file moved over the old one, so a failed write keeps the previous backup. A restore adds
/// the slot as a new local slot or overwrites the local slot of the same id, and refuses a payload without a slot or
/// a hero, whose slot id is not a GUID or not its file's name, or whose place is not one of the game's (a slot
/// saved between acts has no place).
/// <see cref="BackupFolderSavedGames"/> offers the folder as saved games.
/// </summary>
public sealed class SlotBackupFolder
{
    public const string DefaultFolderName = "backups";
    public const string Extension = ".json";
    public const string NoName = "???";

    public SlotBackupFolder(string? folder = null)
    {
        Folder = string.IsNullOrWhiteSpace(folder) ? Path.Combine(DataFolder.Current, DefaultFolderName) : Path.GetFullPath(folder);
    }

    public string Folder { get; }

    /// <summary>Backs every slot of the index up; the ids written in the order written, and a message per slot skipped.</summary>
    public List<string> Backup(GameSlots index, List<string> messages, DateTime now)
    {
        var written = new List<string>();
        foreach (var entry in index.SavedSlotsInfos.Where(e => e != null).OrderByDescending(e => e.SaveTime))
        {
            if (PayloadOf(entry, now, messages) is not { } payload)
                continue;
            if (KeepsLonger(entry.SlotId!, payload.TotalPlayTimeTicks))
            {
                messages.Add(KeptMessage(LogHelper.Quote(entry.Hero?.Name ?? entry.SlotId)));
                continue;
            }
            StorageEngine.ReplaceFile(PathOf(entry.SlotId!), ObjectHelper<CloudSaveSlotInfo>.JSonSerialize(payload));
            written.Add(entry.SlotId!);
        }
        return written;
    }

    /// <summary>The entry's slot as a backup made now; none, with a message, when its file is missing or unreadable or holds no hero.</summary>
    public static CloudSaveSlotInfo? PayloadOf(SaveSlotInfo entry, DateTime now, List<string> messages)
    {
        string who = LogHelper.Quote(entry.Hero?.Name ?? entry.SlotId);
        SaveSlotStatus? slot;
        try
        {
            slot = SaveSlotStatus.Load(entry);
        }
        catch (Exception ex)
        {
            messages.Add("The saved game " + who + " could not be read and was not backed up: " + ex.Message);
            return null;
        }
        if (slot == null || !SlotFiles.IsSlotId(entry.SlotId))
        {
            messages.Add("The saved game " + who + " has no file and was not backed up.");
            return null;
        }
        if (slot.Hero == null)
        {
            messages.Add("The saved game " + who + " holds no hero and was not backed up.");
            return null;
        }
        return new CloudSaveSlotInfo { ItemId = entry.SlotId, SaveTime = now, TotalPlayTimeTicks = entry.TotalPlayTimeTicks, Slot = slot };
    }

    /// <summary>The message of a backup not written because the one in the folder has been played longer.</summary>
    public static string KeptMessage(string quotedName) => "The backup of " + quotedName + " has been played longer and is kept.";

    /// <summary>The backups in the folder, the last backed-up first, then the longest played.</summary>
    public List<CloudSaveItem> List()
    {
        if (!Directory.Exists(Folder))
            return [];
        return Directory.GetFiles(Folder, "*" + Extension).Select(file => ItemOf(Path.GetFileNameWithoutExtension(file)))
            .OrderByDescending(i => i.SaveTime).ThenByDescending(i => i.TotalTimePlayed).ToList();
    }

    /// <summary>The backup of that name; none when the folder holds no such file.</summary>
    public CloudSaveItem? Find(string itemId) => File.Exists(PathOf(itemId)) ? ItemOf(itemId) : null;

    /// <summary>A name that can only be a file of this folder: no folder part, no character a file name cannot hold.</summary>
    public static bool IsItemName(string? itemId) =>
        !string.IsNullOrWhiteSpace(itemId) && Path.GetFileName(itemId) == itemId && itemId.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    /// <summary>The backup of that name holds a longer played time than the one given.</summary>
    public bool KeepsLonger(string itemId, long totalPlayTimeTicks) => Read(itemId) is { } kept && kept.TotalPlayTimeTicks > totalPlayTimeTicks;

    /// <summary>The backup file's bytes; none when there is no such file.</summary>
    public byte[]? ReadBytes(string itemId) => File.Exists(PathOf(itemId)) ? File.ReadAllBytes(PathOf(itemId)) : null;

    /// <summary>Puts the bytes in place of the backup of that name through a temporary file, so a failed write keeps the old one.</summary>
    public void Write(string itemId, byte[] data) => StorageEngine.ReplaceFile(PathOf(itemId), data);

    public static bool HasLocalSlot(GameSlots index, string itemId) => index.GetSlotById(itemId) != null;

    /// <summary>True: added as a new local slot; false: the local slot of the same id overwritten; none: refused.</summary>
    public bool? Restore(GameSlots index, string itemId, bool overwrite) => Restore(index, Read(itemId), itemId, overwrite);

    /// <summary>Restores a payload read from the backup of that name; the outcomes as above.</summary>
    public static bool? Restore(GameSlots index, CloudSaveSlotInfo? payload, string itemId, bool overwrite)
    {
        var slot = payload?.Slot;
        if (slot?.Hero == null || !Guid.TryParse(payload!.ItemId, out _) || !SlotFiles.IsSlotId(payload.ItemId) || payload.ItemId != itemId
            || !string.Equals(slot.SlotId, payload.ItemId, StringComparison.Ordinal)
            || (slot.LocationId != null && !QuestsHelper.GetLocations().ContainsKey(slot.LocationId)))
        {
            LogHelper.LogInfo("A backup was refused: " + LogHelper.Quote(itemId) + " is not a slot of this game.");
            return null;
        }
        bool exists = HasLocalSlot(index, slot.SlotId!);
        if (exists && !overwrite)
            return null;
        var entry = new SaveSlotInfo
        {
            SlotId = slot.SlotId,
            FileName = SlotFiles.FileNameOf(slot.SlotId),
            Hero = slot.Hero,
            ActiveQuest = slot.ActiveQuest,
            LocationId = slot.LocationId,
            SaveType = slot.SaveType,
            GameDifficulty = slot.GetDifficultyLevel(),
            TotalPlayTimeTicks = Math.Max(0L, payload.TotalPlayTimeTicks),
            SaveTime = payload.SaveTime,
        };
        if (!slot.Save(entry))
            return null;
        index.SavedSlotsInfos.RemoveAll(e => e != null && e.SlotId == slot.SlotId);
        index.SavedSlotsInfos.Add(entry);
        index.Save();
        return !exists;
    }

    public void Delete(string itemId)
    {
        if (File.Exists(PathOf(itemId)))
            File.Delete(PathOf(itemId));
    }

    private CloudSaveItem ItemOf(string itemId)
    {
        var payload = Read(itemId);
        return new CloudSaveItem
        {
            ItemId = itemId,
            Title = string.IsNullOrWhiteSpace(payload?.Slot?.Hero?.Name) ? NoName : payload.Slot.Hero.Name,
            SaveTime = payload?.SaveTime ?? File.GetLastWriteTime(PathOf(itemId)),
            TotalTimePlayed = TimeSpan.FromTicks(Math.Max(0L, payload?.TotalPlayTimeTicks ?? 0L)),
            SlotInfo = payload,
        };
    }

    private CloudSaveSlotInfo? Read(string itemId)
    {
        try
        {
            var path = PathOf(itemId);
            return File.Exists(path) ? ObjectHelper<CloudSaveSlotInfo>.JSonDeserialize(File.ReadAllText(path)) : null;
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, "A backup could not be read", false);
            return null;
        }
    }

    private string PathOf(string itemId) => Path.Combine(Folder, Path.GetFileName(itemId) + Extension);
}
