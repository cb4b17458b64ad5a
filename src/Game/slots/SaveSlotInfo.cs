using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Domain.Status;

/// <summary>One entry of the slot index: what the slot list shows, and the name of the slot's file.</summary>
public class SaveSlotInfo
{
    [JsonProperty("ssid")]
    public string? SlotId { get; set; }

    [JsonProperty("st")]
    public KDConsts.SlotSaveTypes SaveType { get; set; }

    [JsonProperty("sshh")]
    public Hero? Hero { get; set; }

    [JsonProperty("ssll")]
    public string? LocationId { get; set; }

    [JsonProperty("ssqa")]
    public QuestStatus? ActiveQuest { get; set; }

    [JsonProperty("ssdf")]
    public int GameDifficulty { get; set; }

    [JsonProperty("ssfn")]
    public string? FileName { get; set; }

    [JsonProperty("ssst")]
    public DateTime SaveTime { get; set; }

    [JsonProperty("sstptt")]
    public long TotalPlayTimeTicks { get; set; }

    /// <summary>Rebuilds the entry's hero so that the menu can show its model and level.</summary>
    public void Init() => Hero?.Init();

    /// <summary>After loading: the hero's values, the play time and the difficulty in their ranges; one log line per change.</summary>
    public void KeepLoadedValuesInRange()
    {
        Hero?.KeepLoadedValuesInRange("slot list hero");
        TotalPlayTimeTicks = LoadedRange.AtLeastZero("slot list play time", TotalPlayTimeTicks);
        GameDifficulty = LoadedRange.Clamp("slot list difficulty", GameDifficulty, KDConsts.GameDifficulties.NORMAL, KDConsts.GameDifficulties.EASY);
    }

    /// <summary>Takes every saved member of another entry.</summary>
    public void CopyFrom(SaveSlotInfo other)
    {
        SlotId = other.SlotId;
        SaveType = other.SaveType;
        Hero = other.Hero;
        LocationId = other.LocationId;
        ActiveQuest = other.ActiveQuest;
        GameDifficulty = other.GameDifficulty;
        FileName = other.FileName;
        SaveTime = other.SaveTime;
        TotalPlayTimeTicks = other.TotalPlayTimeTicks;
    }
}
