namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q1_10M.</summary>
        public sealed class Q1_10M_Tasks : MercenaryKillTasks
        {
            private Q1_10M_Tasks()
            {
            }
        }
    }
}
