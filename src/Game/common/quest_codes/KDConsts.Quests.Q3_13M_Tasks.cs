namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q3_13M.</summary>
        public sealed class Q3_13M_Tasks : MercenaryCollectTasks
        {
            private Q3_13M_Tasks()
            {
            }
        }
    }
}
