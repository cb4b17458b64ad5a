namespace Vantor.KeldraARPG1.Engine;

/// <summary>The two outside sources the quest tables read: the slot being played and the level rules.</summary>
public static class QuestServices
{
    public static IQuestSlotView Slot { get; set; } = new NoSlotView();

    public static IQuestRewardLevels Rewards { get; set; } = new TableRewardLevels();

    /// <summary>Back to no slot and the built-in level rules.</summary>
    public static void Reset()
    {
        Slot = new NoSlotView();
        Rewards = new TableRewardLevels();
    }
}
