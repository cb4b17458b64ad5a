namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q1_03P.</summary>
        public static class Q1_03P_Tasks
        {
            public const string Start = "Start";
            public const int StartId = 0;
            public const string EnterForest2 = "EnterForest2";
            public const int EnterForest2Id = 1;
            public const string FindDungeon = "FindDungeon";
            public const int FindDungeonId = 2;
            public const string ExploreDungeon = "ExploreDungeon";
            public const int ExploreDungeonId = 3;
            public const string KIllGhost = "KIllGhost";
            public const int KIllGhostId = 4;
            public const string PickupBomb = "PickupBomb";
            public const int PickupBombId = 5;
            public const string ExitDungeon = "ExitDungeon";
            public const int ExitDungeonId = 6;
            public const string FindGraveyard = "FindGraveyard";
            public const int FindGraveyardId = 7;
            public const string FindPlaceBomb = "FindPlaceBomb";
            public const int FindPlaceBombId = 8;
            public const string KillGuardian = "KillGuardian";
            public const int KillGuardianId = 9;
            public const string PlaceBomb = "PlaceBomb";
            public const int PlaceBombId = 10;
            public const string ExitGrave = "ExitGrave";
            public const int ExitGraveId = 11;
        }
    }
}
