namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Horse-riding runner.</summary>
    public static class HorseGame
    {
        public const int PATCHES_COUNT = 8;
        public const int PATCH_LENGTH = 300;
        public const int SCORE_PER_COIN = 30;
        public const int SCORE_PER_JUMP = 100;
    }
}
