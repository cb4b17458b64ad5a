namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q4_02P.</summary>
        public static class Q4_02P_Tasks
        {
            public const string SpeakCustodian2 = "SpeakCustodian2";
            public const int SpeakCustodian2Id = 0;
            public const string SpeakPazora2 = "SpeakPazora2";
            public const int SpeakPazora2Id = 1;
            public const string EnterPortal2 = "EnterPortal2";
            public const int EnterPortal2Id = 2;
            public const string FreeSoldiers = "FreeSoldiers";
            public const int FreeSoldiersId = 3;
            public const string MeetRovas1 = "MeetRovas1";
            public const int MeetRovas1Id = 4;
            public const string EnterGravePortal = "EnterGravePortal";
            public const int EnterGravePortalId = 5;
            public const string CrossGraveyard1 = "CrossGraveyard1";
            public const int CrossGraveyard1Id = 6;
            public const string ClearArea1 = "ClearArea1";
            public const int ClearArea1Id = 7;
            public const string KillMiniBoss2 = "KillMiniBoss2";
            public const int KillMiniBoss2Id = 8;
            public const string CrossGraveyard2 = "CrossGraveyard2";
            public const int CrossGraveyard2Id = 9;
            public const string KillBoss2 = "KillBoss2";
            public const int KillBoss2Id = 10;
            public const string InvestigateArea2 = "InvestigateArea2";
            public const int InvestigateArea2Id = 11;
            public const string ReturnFort2 = "ReturnFort2";
            public const int ReturnFort2Id = 12;
        }
    }
}
