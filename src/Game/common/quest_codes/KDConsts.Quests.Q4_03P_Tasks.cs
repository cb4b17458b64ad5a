namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q4_03P.</summary>
        public static class Q4_03P_Tasks
        {
            public const string SpeakPazora3 = "SpeakPazora3";
            public const int SpeakPazora3Id = 0;
            public const string EnterPortal3 = "EnterPortal3";
            public const int EnterPortal3Id = 1;
            public const string Findway3 = "Findway3";
            public const int Findway3Id = 2;
            public const string Findkey3 = "Findkey3";
            public const int Findkey3Id = 3;
            public const string EnterNextLevel3 = "EnterNextLevel3";
            public const int EnterNextLevel3Id = 4;
            public const string FindAmulet31 = "FindAmulet31";
            public const int FindAmulet31Id = 5;
            public const string KillBoss31 = "KillBoss31";
            public const int KillBoss31Id = 6;
            public const string FindAmulet32 = "FindAmulet32";
            public const int FindAmulet32Id = 7;
            public const string KillBoss32 = "KillBoss32";
            public const int KillBoss32Id = 8;
            public const string FindAmulet33 = "FindAmulet33";
            public const int FindAmulet33Id = 9;
            public const string KillBoss33 = "KillBoss33";
            public const int KillBoss33Id = 10;
            public const string InvestigateArea3 = "InvestigateArea3";
            public const int InvestigateArea3Id = 11;
            public const string FaceDeath3 = "FaceDeath3";
            public const int FaceDeath3Id = 12;
            public const string ReturnFort3 = "ReturnFort3";
            public const int ReturnFort3Id = 13;
        }
    }
}
