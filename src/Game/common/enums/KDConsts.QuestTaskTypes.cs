namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>A task done once, one that counts up to a target, one against a timer.</summary>
    public enum QuestTaskTypes
    {
        Normal = 0,
        Counter = 1,
        TimeLimit = 2,
    }
}
