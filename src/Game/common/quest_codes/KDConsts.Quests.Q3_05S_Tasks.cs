namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q3_05S.</summary>
        public static class Q3_05S_Tasks
        {
            public const string Start = "Start";
            public const int StartId = 0;
            public const string ClearArea = "ClearArea";
            public const int ClearAreaId = 1;
            public const string ExitArea = "ExitArea";
            public const int ExitAreaId = 2;
            public const string Finish5 = "Finish5";
            public const int Finish5Id = 3;
        }
    }
}
