namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q1_09M.</summary>
        public sealed class Q1_09M_Tasks : MercenaryCollectTasks
        {
            private Q1_09M_Tasks()
            {
            }
        }
    }
}
