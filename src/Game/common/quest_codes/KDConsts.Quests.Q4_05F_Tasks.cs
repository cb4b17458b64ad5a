namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q4_05F.</summary>
        public static class Q4_05F_Tasks
        {
            public const string Start = "Start";
            public const int StartId = 0;
            public const string Fight1 = "Fight1";
            public const int Fight1Id = 1;
            public const string Finish = "Finish";
            public const int FinishId = 2;
        }
    }
}
