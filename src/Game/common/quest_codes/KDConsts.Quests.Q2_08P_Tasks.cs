namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q2_08P.</summary>
        public static class Q2_08P_Tasks
        {
            public const string Start = "Start";
            public const int StartId = 0;
            public const string GoToFort = "GoToFort";
            public const int GoToFortId = 1;
            public const string EnterFort = "EnterFort";
            public const int EnterFortId = 2;
            public const string UnlockGate = "UnlockGate";
            public const int UnlockGateId = 3;
            public const string DescendFort = "DescendFort";
            public const int DescendFortId = 4;
            public const string SearchFort = "SearchFort";
            public const int SearchFortId = 5;
            public const string KillGhost = "KillGhost";
            public const int KillGhostId = 6;
            public const string KillDragon = "KillDragon";
            public const int KillDragonId = 7;
            public const string LeaveFort = "LeaveFort";
            public const int LeaveFortId = 8;
            public const string EnterGrave2 = "EnterGrave2";
            public const int EnterGrave2Id = 9;
            public const string EnterChurch2 = "EnterChurch2";
            public const int EnterChurch2Id = 10;
            public const string SpeakFatTom2 = "SpeakFatTom2";
            public const int SpeakFatTom2Id = 11;
            public const string ReturnTown2 = "ReturnTown2";
            public const int ReturnTown2Id = 12;
            public const string SpeakBaron2 = "SpeakBaron2";
            public const int SpeakBaron2Id = 13;
            public const string ReachKedho = "ReachKedho";
            public const int ReachKedhoId = 14;
        }
    }
}
