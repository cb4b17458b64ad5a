namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>How a task object on a map reports its task done.</summary>
    public enum QuestTaskCompletionTypes
    {
        Trigger = 0,
        ObjectActivated = 1,
        CounterComplete = 2,
        PickupSpecial = 3,
        AreaCleared = 4,
        BossKilled = 5,
    }
}
