namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Quests
    {
        /// <summary>Task codes and ids of quest Q0_01P.</summary>
        public static class Q0_01P_Tasks
        {
            public const string Start = "Start";
            public const int StartId = 0;
            public const string TalkWithDad = "TalkWithDad";
            public const int TalkWithDadId = 1;
            public const string PickupWeapon = "PickupWeapon";
            public const int PickupWeaponId = 2;
            public const string FindWood = "FindWood";
            public const int FindWoodId = 3;
            public const string ReturnHome = "ReturnHome";
            public const int ReturnHomeId = 4;
        }
    }
}
