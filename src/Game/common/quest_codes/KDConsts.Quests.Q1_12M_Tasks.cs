namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q1_12M.</summary>
        public sealed class Q1_12M_Tasks : MercenaryCollectTasks
        {
            private Q1_12M_Tasks()
            {
            }
        }
    }
}
