namespace Vantor.KeldraARPG1.Domain.Quests;

/// <summary>One spoken line of a task's dialogue, with its speaker.</summary>
public class QuestDialogueLine
{
    /// <summary>Speaker id: "CHS0" the hero, "CHS1" the ally, "CH01".."CH31" and "ALLY1" story characters, "NONE" nobody.</summary>
    public string CharId { get; set; } = "";

    /// <summary>Speaker name taken when the quest was built; empty for "NONE" and unknown ids.</summary>
    public string CharName { get; set; } = "";

    public string LineText { get; set; } = "";
}
