namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q3_01P.</summary>
        public static class Q3_01P_Tasks
        {
            public const string Start = "Start";
            public const int StartId = 0;
            public const string FindSurvivors = "FindSurvivors";
            public const int FindSurvivorsId = 1;
            public const string EnterDesert1 = "EnterDesert1";
            public const int EnterDesert1Id = 2;
            public const string EnterTemple1a = "EnterTemple1a";
            public const int EnterTemple1aId = 3;
            public const string EnterTemple1b = "EnterTemple1b";
            public const int EnterTemple1bId = 4;
            public const string ExploreTemple1 = "ExploreTemple1";
            public const int ExploreTemple1Id = 5;
            public const string KillBoss1 = "KillBoss1";
            public const int KillBoss1Id = 6;
            public const string InvestigateArea = "InvestigateArea";
            public const int InvestigateAreaId = 7;
            public const string ReturnCity1 = "ReturnCity1";
            public const int ReturnCity1Id = 8;
        }
    }
}
