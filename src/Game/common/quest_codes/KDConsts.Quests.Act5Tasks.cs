namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Tasks of an act-5 dungeon quest. Each quest of the kind names its own group after it.</summary>
        public class Act5Tasks
        {
            protected Act5Tasks()
            {
            }

            public const string KillBoss = "KillBoss";
            public const int KillBossId = 0;
            public const string Exit = "Exit";
            public const int ExitId = 1;
        }
    }
}
