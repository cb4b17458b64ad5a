using Newtonsoft.Json;

namespace Vantor.KeldraARPG1.Domain.Quests;

/// <summary>The progress of the task being played.</summary>
public class QuestTaskStatus
{
    [JsonProperty("tid")]
    public int TaskId { get; set; }

    /// <summary>Items picked up or characters rescued so far for a counter task.</summary>
    [JsonProperty("tq")]
    public int CurrentQuantity { get; set; }

    /// <summary>Counter ids of the pickables and characters already counted (id 0 is counted, not listed).</summary>
    [JsonProperty("tsf")]
    public List<int> TaskCounterItemIds { get; set; } = new();

    [JsonIgnore]
    public QuestTaskInfo? Info { get; set; }

    /// <summary>The definition's task code; null while no definition is attached.</summary>
    [JsonIgnore]
    public string? TaskCode => Info?.TaskCode;
}
