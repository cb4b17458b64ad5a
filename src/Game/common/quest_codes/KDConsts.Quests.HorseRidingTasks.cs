namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>The single task of a horse-riding quest. Each quest of the kind names its own group after it.</summary>
        public class HorseRidingTasks
        {
            protected HorseRidingTasks()
            {
            }

            public const string Start = "Start";
            public const int StartId = 0;
        }
    }
}
