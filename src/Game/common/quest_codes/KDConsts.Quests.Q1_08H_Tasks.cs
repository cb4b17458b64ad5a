namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q1_08H.</summary>
        public sealed class Q1_08H_Tasks : HorseRidingTasks
        {
            private Q1_08H_Tasks()
            {
            }
        }
    }
}
