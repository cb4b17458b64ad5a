namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q5_13T.</summary>
        public sealed class Q5_13T_Tasks : Act5Tasks
        {
            private Q5_13T_Tasks()
            {
            }
        }
    }
}
