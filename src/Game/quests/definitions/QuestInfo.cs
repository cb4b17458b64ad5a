using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Domain.Quests;

/// <summary>The definition of one quest, rebuilt from the quest table at every look-up.</summary>
public class QuestInfo
{
    public string Id { get; set; } = "";
    public string? NextQuestId { get; set; }
    public int ActNumber { get; set; }
    public int QuestNumber { get; set; }

    /// <summary>Position of the quest in the whole game, 1 to 60.</summary>
    public int QuestSequence { get; set; }

    public string? LocationId { get; set; }
    public KDConsts.QuestTypes QuestType { get; set; }
    public string? QuestTitle { get; set; }

    /// <summary>The tasks in order; a task's id is its index.</summary>
    public List<QuestTaskInfo> Tasks { get; set; } = new();

    /// <summary>Never set by the table: rewards come from the reward formulas.</summary>
    public int RewardGold { get; set; }

    /// <summary>Never set by the table.</summary>
    public object[]? RewardItems { get; set; }
}
