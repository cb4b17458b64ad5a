using Newtonsoft.Json;

namespace Vantor.KeldraARPG1.Domain.Quests;

/// <summary>One finished task of a quest.</summary>
public class CompletedQuestTaskStatus
{
    [JsonProperty("tcid")]
    public int TaskId { get; set; }

    [JsonProperty("tcdt")]
    public DateTime CompletedTime { get; set; }

    public CompletedQuestTaskStatus()
    {
    }

    public CompletedQuestTaskStatus(QuestTaskStatus task)
    {
        TaskId = task.TaskId;
        CompletedTime = DateTime.Now;
    }
}
