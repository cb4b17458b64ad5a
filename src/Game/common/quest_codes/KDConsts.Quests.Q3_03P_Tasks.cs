namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q3_03P.</summary>
        public static class Q3_03P_Tasks
        {
            public const string TalkToVillagers3 = "TalkToVillagers3";
            public const int TalkToVillagers3Id = 0;
            public const string EnterDesert3 = "EnterDesert3";
            public const int EnterDesert3Id = 1;
            public const string EnterTemple3A = "EnterTemple3A";
            public const int EnterTemple3AId = 2;
            public const string KillMiniBoss = "KillMiniBoss";
            public const int KillMiniBossId = 3;
            public const string EnterTemple3B = "EnterTemple3B";
            public const int EnterTemple3BId = 4;
            public const string ExploreTemple3 = "ExploreTemple3";
            public const int ExploreTemple3Id = 5;
            public const string KillBoss3 = "KillBoss3";
            public const int KillBoss3Id = 6;
            public const string EscapeTemple3 = "EscapeTemple3";
            public const int EscapeTemple3Id = 7;
            public const string SpeakToTemplar = "SpeakToTemplar";
            public const int SpeakToTemplarId = 8;
            public const string ReachAquinas = "ReachAquinas";
            public const int ReachAquinasId = 9;
        }
    }
}
