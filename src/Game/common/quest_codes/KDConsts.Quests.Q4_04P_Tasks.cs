namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q4_04P.</summary>
        public static class Q4_04P_Tasks
        {
            public const string SpeakSorceress4 = "SpeakSorceress4";
            public const int SpeakSorceress4Id = 0;
            public const string TalkLeader4 = "TalkLeader4";
            public const int TalkLeader4Id = 1;
            public const string EnterCity4 = "EnterCity4";
            public const int EnterCity4Id = 2;
            public const string PassCity4 = "PassCity4";
            public const int PassCity4Id = 3;
            public const string ReachBoss41 = "ReachBoss41";
            public const int ReachBoss41Id = 4;
            public const string KillBoss41 = "KillBoss41";
            public const int KillBoss41Id = 5;
            public const string EnterCitadel4 = "EnterCitadel4";
            public const int EnterCitadel4Id = 6;
            public const string GoNextLevel1A = "GoNextLevel1A";
            public const int GoNextLevel1AId = 7;
            public const string KillBoss42 = "KillBoss42";
            public const int KillBoss42Id = 8;
            public const string GoNextLevel1B = "GoNextLevel1B";
            public const int GoNextLevel1BId = 9;
            public const string GoNextLevel2A = "GoNextLevel2A";
            public const int GoNextLevel2AId = 10;
            public const string KillBoss43A = "KillBoss43A";
            public const int KillBoss43AId = 11;
            public const string KillBoss43B = "KillBoss43B";
            public const int KillBoss43BId = 12;
            public const string KillBoss43C = "KillBoss43C";
            public const int KillBoss43CId = 13;
            public const string GoNextLevel2B = "GoNextLevel2B";
            public const int GoNextLevel2BId = 14;
            public const string GoNextLevel3A = "GoNextLevel3A";
            public const int GoNextLevel3AId = 15;
            public const string GoNextLevel4A = "GoNextLevel4A";
            public const int GoNextLevel4AId = 16;
            public const string KillBoss44 = "KillBoss44";
            public const int KillBoss44Id = 17;
            public const string DestroyShield = "DestroyShield";
            public const int DestroyShieldId = 18;
            public const string ReturnHomeA = "ReturnHomeA";
            public const int ReturnHomeAId = 19;
            public const string ReturnHomeB = "ReturnHomeB";
            public const int ReturnHomeBId = 20;
            public const string ReturnHomeC = "ReturnHomeC";
            public const int ReturnHomeCId = 21;
            public const string ReturnHomeCutscene = "ReturnHomeCutscene";
            public const int ReturnHomeCutsceneId = 22;
            public const string KillGoddessA = "KillGoddessA";
            public const int KillGoddessAId = 23;
            public const string KillGoddessB = "KillGoddessB";
            public const int KillGoddessBId = 24;
            public const string KillGoddessFinal = "KillGoddessFinal";
            public const int KillGoddessFinalId = 25;
            public const string DialogueFinal = "DialogueFinal";
            public const int DialogueFinalId = 26;
        }
    }
}
