namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q1_07P.</summary>
        public static class Q1_07P_Tasks
        {
            public const string Start = "Start";
            public const int StartId = 0;
            public const string EnterForest4 = "EnterForest4";
            public const int EnterForest4Id = 1;
            public const string CrossWoods = "CrossWoods";
            public const int CrossWoodsId = 2;
            public const string ProtectDaughter = "ProtectDaughter";
            public const int ProtectDaughterId = 3;
            public const string LeaveForest = "LeaveForest";
            public const int LeaveForestId = 4;
        }
    }
}
