namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q3_09H.</summary>
        public sealed class Q3_09H_Tasks : HorseRidingTasks
        {
            private Q3_09H_Tasks()
            {
            }
        }
    }
}
