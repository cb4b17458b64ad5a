namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q2_02P.</summary>
        public static class Q2_02P_Tasks
        {
            public const string Start = "Start";
            public const int StartId = 0;
            public const string EnterGrave = "EnterGrave";
            public const int EnterGraveId = 1;
            public const string EnterChurch = "EnterChurch";
            public const int EnterChurchId = 2;
            public const string SpeakFatTom = "SpeakFatTom";
            public const int SpeakFatTomId = 3;
            public const string EnterChurchDung = "EnterChurchDung";
            public const int EnterChurchDungId = 4;
            public const string ClearChurchDung1 = "ClearChurchDung1";
            public const int ClearChurchDung1Id = 5;
            public const string KillMiniboss1 = "KillMiniboss1";
            public const int KillMiniboss1Id = 6;
            public const string EnterChurchDungLevel2 = "EnterChurchDungLevel2";
            public const int EnterChurchDungLevel2Id = 7;
            public const string ClearChurchDung2 = "ClearChurchDung2";
            public const int ClearChurchDung2Id = 8;
            public const string KillMiniboss2 = "KillMiniboss2";
            public const int KillMiniboss2Id = 9;
            public const string ClearChurchDung3 = "ClearChurchDung3";
            public const int ClearChurchDung3Id = 10;
            public const string KillMiniboss3 = "KillMiniboss3";
            public const int KillMiniboss3Id = 11;
            public const string ClearChurchDung4 = "ClearChurchDung4";
            public const int ClearChurchDung4Id = 12;
            public const string KillChurchBoss = "KillChurchBoss";
            public const int KillChurchBossId = 13;
            public const string LeaveChurchDung = "LeaveChurchDung";
            public const int LeaveChurchDungId = 14;
            public const string ReportFatherTom = "ReportFatherTom";
            public const int ReportFatherTomId = 15;
            public const string ReturnTown = "ReturnTown";
            public const int ReturnTownId = 16;
        }
    }
}
