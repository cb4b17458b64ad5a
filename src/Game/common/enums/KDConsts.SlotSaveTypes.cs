namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Why the slot was last saved; the next map start reads it to place the hero.</summary>
    public enum SlotSaveTypes
    {
        NewSlot = 0,
        TaskCompleted = 1,
        PrimaryQuestCompleted = 2,
        SideQuestCompleted = 3,
        SideQuestAbandoned = 4,
        ActCompleted = 5,
        GameShop = 6,
        DeadReturnedToBase = 7,
        ManualReturnToBase = 8,
        TeleportToCustomPosition = 9,
        GameCheckpoint = 10,
        GameRespec = 11,
        GameHireAllies = 12,
        QuestRestarted = 13,
        CustomPosition = 14,
    }
}
