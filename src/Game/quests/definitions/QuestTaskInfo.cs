using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Domain.Quests;

/// <summary>The definition of one task of a quest, rebuilt from the quest table.</summary>
public class QuestTaskInfo
{
    public int Id { get; set; }
    public KDConsts.QuestTaskTypes TaskType { get; set; }
    public string TaskCode { get; set; } = "";

    /// <summary>Null on start and end tasks.</summary>
    public string? TaskDescription { get; set; }

    public string TaskLocationId { get; set; } = "";
    public KDConsts.TaskSpecials TaskSpecial { get; set; }
    public int ValueQuantity { get; set; }
    public KDConsts.ItemCardTypes ValueItemType { get; set; }
    public float TimeLimit { get; set; }
    public bool IsStartTask { get; set; }
    public bool IsEndTask { get; set; }
    public bool IsFinal { get; set; }

    /// <summary>Display flag of the quest journal; never set by the table.</summary>
    public bool IsCompleted { get; set; }

    public List<QuestDialogueLine> Lines { get; set; } = new();

    /// <summary>The description as shown: a counter task puts its quantity into "{0}".</summary>
    public string? GetTaskDescription()
    {
        if (TaskType != KDConsts.QuestTaskTypes.Counter || TaskDescription == null)
            return TaskDescription;
        return QuestsHelper.FormatString(TaskDescription, ValueQuantity);
    }
}
