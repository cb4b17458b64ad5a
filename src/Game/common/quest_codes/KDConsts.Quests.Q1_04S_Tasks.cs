namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q1_04S.</summary>
        public static class Q1_04S_Tasks
        {
            public const string Start = "Start";
            public const int StartId = 0;
            public const string FindZombie = "FindZombie";
            public const int FindZombieId = 1;
            public const string ExitTomb = "ExitTomb";
            public const int ExitTombId = 2;
            public const string Finish = "Finish";
            public const int FinishId = 3;
        }
    }
}
