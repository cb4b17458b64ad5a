namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q1_05P.</summary>
        public static class Q1_05P_Tasks
        {
            public const string Start = "Start";
            public const int StartId = 0;
            public const string EnterForest3 = "EnterForest3";
            public const int EnterForest3Id = 1;
            public const string FindFortress = "FindFortress";
            public const int FindFortressId = 2;
            public const string ExploreFortress = "ExploreFortress";
            public const int ExploreFortressId = 3;
            public const string ExploreLower = "ExploreLower";
            public const int ExploreLowerId = 4;
            public const string KillFireDemon = "KillFireDemon";
            public const int KillFireDemonId = 5;
            public const string EscapeFortress = "EscapeFortress";
            public const int EscapeFortressId = 6;
        }
    }
}
