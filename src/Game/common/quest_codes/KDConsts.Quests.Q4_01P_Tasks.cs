namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q4_01P.</summary>
        public static class Q4_01P_Tasks
        {
            public const string Start = "Start";
            public const int StartId = 0;
            public const string SpeakCustodian1 = "SpeakCustodian1";
            public const int SpeakCustodian1Id = 1;
            public const string SpeakPazora1 = "SpeakPazora1";
            public const int SpeakPazora1Id = 2;
            public const string EnterPortal1 = "EnterPortal1";
            public const int EnterPortal1Id = 3;
            public const string GoThalas = "GoThalas";
            public const int GoThalasId = 4;
            public const string FindAmulet1 = "FindAmulet1";
            public const int FindAmulet1Id = 5;
            public const string KillBoss1 = "KillBoss1";
            public const int KillBoss1Id = 6;
            public const string InvestigateArea = "InvestigateArea";
            public const int InvestigateAreaId = 7;
            public const string ReturnFort1 = "ReturnFort1";
            public const int ReturnFort1Id = 8;
        }
    }
}
