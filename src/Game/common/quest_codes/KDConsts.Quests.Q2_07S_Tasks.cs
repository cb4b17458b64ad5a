namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q2_07S.</summary>
        public static class Q2_07S_Tasks
        {
            public const string Start = "Start";
            public const int StartId = 0;
            public const string ExploreGrave = "ExploreGrave";
            public const int ExploreGraveId = 1;
            public const string KillBoss = "KillBoss";
            public const int KillBossId = 2;
            public const string Exit = "Exit";
            public const int ExitId = 3;
            public const string Finish = "Finish";
            public const int FinishId = 4;
        }
    }
}
