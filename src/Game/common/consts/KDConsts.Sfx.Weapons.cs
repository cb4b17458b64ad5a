namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Sfx
    {
        /// <summary>Default weapon sounds of enemies.</summary>
        public static class Weapons
        {
            public const string EnemyDefault1 = "Short1";
            public const string EnemyDefault2 = "Short2";
            public const string EnemyDefault3 = "Short3";
            public const string EnemyDefaultRanged = "Bow2";
        }
    }
}
