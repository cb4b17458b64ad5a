namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Tasks of a mercenary quest that collects items. Each quest of the kind names its own group after it.</summary>
        public class MercenaryCollectTasks
        {
            protected MercenaryCollectTasks()
            {
            }

            public const string Start = "Start";
            public const int StartId = 0;
            public const string Collect = "Collect";
            public const int CollectId = 1;
            public const string Return = "Return";
            public const int ReturnId = 2;
            public const string Reward = "Reward";
            public const int RewardId = 3;
        }
    }
}
