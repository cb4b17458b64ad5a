namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q2_03S.</summary>
        public static class Q2_03S_Tasks
        {
            public const string Start = "Start";
            public const int StartId = 0;
            public const string Findparents = "Findparents";
            public const int FindparentsId = 1;
            public const string FindBoss = "FindBoss";
            public const int FindBossId = 2;
            public const string KillBoss = "KillBoss";
            public const int KillBossId = 3;
            public const string Exit = "Exit";
            public const int ExitId = 4;
            public const string Finish = "Finish";
            public const int FinishId = 5;
        }
    }
}
