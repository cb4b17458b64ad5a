namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Sfx
    {
        /// <summary>Sounds of props and pick-ups.</summary>
        public static class Env
        {
            public const string BarrelBreak = "Env/BarrelBreak";
            public const string UrnBreak = "Env/UrnBreak";
            public const string DropOthers = "Env/DropOthers";
            public const string DropPotion = "Env/DropPotion";
            public const string PickupCoin = "Env/PickupCoin";
        }
    }
}
