namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q5_05T.</summary>
        public static class Q5_05T_Tasks
        {
            public const string KillBoss = "KillBoss";
            public const int KillBossId = 0;
            public const string Exit = "Exit";
            public const int ExitId = 1;
        }
    }
}
