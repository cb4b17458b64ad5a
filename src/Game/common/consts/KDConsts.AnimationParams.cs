namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Share of an animation's length that locks actions, and weapon-trail timing.</summary>
    public static class AnimationParams
    {
        public const float LOCK_MELEE_FACTOR = 0.9f;
        public const float LOCK_RANGED_FACTOR = 0.9f;
        public const float LOCK_SPELLS_FACTOR = 0.95f;
        public const float TRAIL_ANIM_LENGTH = 0.15f;
        public const float TRAIL_DELAY_FACTOR = 0.25f;
    }
}
