namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>What completing the active task led to; the map chooses its notices from it. Never saved.</summary>
    public class TaskCompletedResult
    {
        public bool IsPrimaryQuestCompleted;
        public bool IsSideQuestCompleted;
        public bool IsActCompleted;
        public bool IsGameCompleted;
        public string? CompletedQuestId;
        public int CompletedActNumber;
        public bool HasIncreasedHeroLevel;
        public int RewardGold;
        public int RewardIthrals;
        public long RewardXP;
        public int ActRewardGold;
        public int ActRewardIthrals;
        public long ActRewardXP;
        public Act5Stats? A5Stats;
    }
}
