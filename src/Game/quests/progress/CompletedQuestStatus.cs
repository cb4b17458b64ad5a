using Newtonsoft.Json;

namespace Vantor.KeldraARPG1.Domain.Quests;

/// <summary>One finished quest; two records of the same quest id are equal and hash alike.</summary>
public class CompletedQuestStatus
{
    [JsonProperty("qcid")]
    public string? QuestId { get; set; }

    [JsonProperty("qctss")]
    public List<CompletedQuestTaskStatus> Tasks { get; set; } = new();

    [JsonProperty("qcdt")]
    public DateTime CompletedTime { get; set; }

    public CompletedQuestStatus()
    {
    }

    /// <summary>Takes over the quest's own list of finished tasks (the same list, not a copy).</summary>
    public CompletedQuestStatus(QuestStatus quest)
    {
        QuestId = quest.QuestId;
        Tasks = quest.CompletedTasks;
        CompletedTime = DateTime.Now;
    }

    public override bool Equals(object? obj) =>
        obj is CompletedQuestStatus other && string.Equals(other.QuestId, QuestId, StringComparison.Ordinal);

    public override int GetHashCode() => QuestId == null ? 0 : StringComparer.Ordinal.GetHashCode(QuestId);
}
