namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Tasks of a mercenary quest that defeats a boss. Each quest of the kind names its own group after it.</summary>
        public class MercenaryKillTasks
        {
            protected MercenaryKillTasks()
            {
            }

            public const string Start = "Start";
            public const int StartId = 0;
            public const string Kill = "Kill";
            public const int KillId = 1;
            public const string Return = "Return";
            public const int ReturnId = 2;
            public const string Reward = "Reward";
            public const int RewardId = 3;
        }
    }
}
