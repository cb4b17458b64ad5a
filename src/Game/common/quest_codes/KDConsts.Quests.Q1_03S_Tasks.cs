namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q1_03S.</summary>
        public static class Q1_03S_Tasks
        {
            public const string Start = "Start";
            public const int StartId = 0;
            public const string ClearHouse = "ClearHouse";
            public const int ClearHouseId = 1;
            public const string Exit = "Exit";
            public const int ExitId = 2;
            public const string Finish = "Finish";
            public const int FinishId = 3;
        }
    }
}
