namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q1_14M.</summary>
        public static class Q1_14M_Tasks
        {
            public const string Start = "Start";
            public const int StartId = 0;
            public const string Kill = "Kill";
            public const int KillId = 1;
            public const string Return = "Return";
            public const int ReturnId = 2;
            public const string Reward = "Reward";
            public const int RewardId = 3;
        }
    }
}
