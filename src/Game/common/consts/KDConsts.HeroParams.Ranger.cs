namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class HeroParams
    {
        /// <summary>Starting attributes and spell of the ranger class.</summary>
        public static class Ranger
        {
            public const int DefaultStr = 2;
            public const int DefaultDex = 6;
            public const int DefaultInt = 0;
            public const int DefaultCon = 2;
            public const SpellCardTypes DefaultSpell = SpellCardTypes.Multishot;
        }
    }
}
