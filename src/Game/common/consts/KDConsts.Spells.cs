namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Spell levels and bouncing effects.</summary>
    public static class Spells
    {
        public const int DefaultMaxLevel = 10;
        public const int BounceDistance = 6;
        public const float BounceReduceFactor = 0.15f;
    }
}
