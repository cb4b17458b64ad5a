namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q3_04F.</summary>
        public static class Q3_04F_Tasks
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
