namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Animation set of each weapon kind; one-handed axes share the one-handed sword set.</summary>
    public static class AnimationCategories
    {
        public const string Default = "Sword1H";
        public const string Axe1H = "Sword1H";
        public const string Axe2H = "Axe2H";
        public const string Mace1H = "Mace1H";
        public const string Mace2H = "Mace2H";
        public const string Sword1H = "Sword1H";
        public const string Sword2H = "Sword2H";
        public const string Staff1H = "Staff1H";
        public const string Staff2H = "Staff2H";
        public const string Bow = "Bow";
        public const string Shield = "Shield";
    }
}
