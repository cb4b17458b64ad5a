namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class HeroParams
    {
        /// <summary>Starting attributes and spell of the mage class.</summary>
        public static class Mage
        {
            public const int DefaultStr = 0;
            public const int DefaultDex = 1;
            public const int DefaultInt = 6;
            public const int DefaultCon = 3;
            public const SpellCardTypes DefaultSpell = SpellCardTypes.Fireball;
        }
    }
}
