namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q1_01P.</summary>
        public static class Q1_01P_Tasks
        {
            public const string Start = "Start";
            public const int StartId = 0;
            public const string EnterTheForest = "EnterTheForest";
            public const int EnterTheForestId = 1;
            public const string FindCave = "FindCave";
            public const int FindCaveId = 2;
            public const string ExploreCave = "ExploreCave";
            public const int ExploreCaveId = 3;
            public const string KillSpider = "KillSpider";
            public const int KillSpiderId = 4;
            public const string ExitCave = "ExitCave";
            public const int ExitCaveId = 5;
        }
    }
}
