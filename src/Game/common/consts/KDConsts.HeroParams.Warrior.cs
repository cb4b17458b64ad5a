namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class HeroParams
    {
        /// <summary>Starting attributes and spell of the warrior class.</summary>
        public static class Warrior
        {
            public const int DefaultStr = 5;
            public const int DefaultDex = 2;
            public const int DefaultInt = 0;
            public const int DefaultCon = 3;
            public const SpellCardTypes DefaultSpell = SpellCardTypes.ChargedHit;
        }
    }
}
