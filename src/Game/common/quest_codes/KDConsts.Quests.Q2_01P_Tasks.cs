namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q2_01P.</summary>
        public static class Q2_01P_Tasks
        {
            public const string Start = "Start";
            public const int StartId = 0;
            public const string EnterCastle = "EnterCastle";
            public const int EnterCastleId = 1;
            public const string SpeakBaron = "SpeakBaron";
            public const int SpeakBaronId = 2;
            public const string EnterUnderground = "EnterUnderground";
            public const int EnterUndergroundId = 3;
            public const string FreeMembers = "FreeMembers";
            public const int FreeMembersId = 4;
            public const string FindFinalGuardian = "FindFinalGuardian";
            public const int FindFinalGuardianId = 5;
            public const string KillFinalGuardian = "KillFinalGuardian";
            public const int KillFinalGuardianId = 6;
            public const string ExitLowerLevel = "ExitLowerLevel";
            public const int ExitLowerLevelId = 7;
            public const string ReportBaron = "ReportBaron";
            public const int ReportBaronId = 8;
            public const string ExitCastle = "ExitCastle";
            public const int ExitCastleId = 9;
        }
    }
}
