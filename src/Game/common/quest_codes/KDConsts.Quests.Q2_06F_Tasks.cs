namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q2_06F.</summary>
        public static class Q2_06F_Tasks
        {
            public const string Start = "Start";
            public const int StartId = 0;
            public const string Fight3 = "Fight3";
            public const int Fight3Id = 1;
            public const string Finish = "Finish";
            public const int FinishId = 2;
        }
    }
}
