namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q3_02P.</summary>
        public static class Q3_02P_Tasks
        {
            public const string TalkToVillagers = "TalkToVillagers";
            public const int TalkToVillagersId = 0;
            public const string EnterDesert2 = "EnterDesert2";
            public const int EnterDesert2Id = 1;
            public const string EnterFort1 = "EnterFort1";
            public const int EnterFort1Id = 2;
            public const string KillMiniBoss = "KillMiniBoss";
            public const int KillMiniBossId = 3;
            public const string EnterFort2 = "EnterFort2";
            public const int EnterFort2Id = 4;
            public const string FindWayStone = "FindWayStone";
            public const int FindWayStoneId = 5;
            public const string FindPieces = "FindPieces";
            public const int FindPiecesId = 6;
            public const string FindLastPiece = "FindLastPiece";
            public const int FindLastPieceId = 7;
            public const string KillBoss2 = "KillBoss2";
            public const int KillBoss2Id = 8;
            public const string PickFinalPiece = "PickFinalPiece";
            public const int PickFinalPieceId = 9;
            public const string ReturnCity2 = "ReturnCity2";
            public const int ReturnCity2Id = 10;
        }
    }
}
