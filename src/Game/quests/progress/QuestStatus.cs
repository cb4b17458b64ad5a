using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Domain.Quests;

/// <summary>The progress of a quest being played or parked.</summary>
public class QuestStatus
{
    [JsonProperty("qid")]
    public string? QuestId { get; set; }

    [JsonProperty("qct")]
    public List<CompletedQuestTaskStatus> CompletedTasks { get; set; } = new();

    /// <summary>One-shot places cleared while this was the current primary quest.</summary>
    [JsonProperty("qll")]
    public List<string> CompletedLocations { get; set; } = new();

    [JsonProperty("fspw")]
    public List<string> FocusObjectsKilled { get; set; } = new();

    [JsonProperty("brk")]
    public List<QuestOpenable> ObjectsOpened { get; set; } = new();

    /// <summary>Score statistics of an act-5 quest; null (and not written) for every other kind.</summary>
    [JsonProperty("ast")]
    public Act5Stats? A5Stats { get; set; }

    [JsonIgnore]
    public QuestInfo? Info { get; set; }

    /// <summary>The task at which the quest resumes: one past the highest finished task id.</summary>
    public int GetFirstIncompleteTaskId()
    {
        if (Info?.Tasks == null || CompletedTasks == null || CompletedTasks.Count == 0)
            return 0;
        return CompletedTasks.Max(t => t.TaskId) + 1;
    }
}
