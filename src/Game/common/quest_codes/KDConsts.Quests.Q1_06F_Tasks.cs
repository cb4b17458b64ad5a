namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q1_06F.</summary>
        public static class Q1_06F_Tasks
        {
            public const string Start = "Start";
            public const int StartId = 0;
            public const string Fight = "Fight";
            public const int FightId = 1;
            public const string Finish = "Finish";
            public const int FinishId = 2;
        }
    }
}
