namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q2_10M.</summary>
        public sealed class Q2_10M_Tasks : MercenaryCollectTasks
        {
            private Q2_10M_Tasks()
            {
            }
        }
    }
}
