namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>The hero's levels, points, targeting and movement.</summary>
    public static partial class HeroParams
    {
        public const int MaxHeroLevel = 100;
        public const int BaseInventorySize = 10;
        public const int StatsPointsInitial = 15;
        public const int StatsPointsOnCreation = 10;
        public const int StatsPointsPerLevel = 5;
        public const int SpellPointsPerLevel = 1;
        public const float CheckTargetInterval = 0.2f;
        public const float SightDistance = 10.0f;
        public const float SightAngle = 90.0f;
        public const float AutoTargetAngle = 360.0f;
        public const float AutoTargetAngleRangedHeroFacing = 60.0f;
        public const float AutoTargetAngleMeleeHeroFacing = 120.0f;
        public const float AutoTargetRangedDistanceFactor = 1.5f;
        public const float AutoTargetMeleeDistanceFactor = 1.5f;
        public const float BaseMeleeAttackDistance = 2.3f;
        public const float BaseRangedAttackDistance = 12.0f;
        public const float MeleeSingleAttackAngle = 40.0f;
        public const float MeleeSplashAttackAngle = 140.0f;
        public const int MaxSpellsBindings = 8;
        public const float DefaultStepOffset = 0.3f;
        public const float DefaultSlopeLimit = 30.0f;
        public const float RangeCheckForTeleport = 30.0f;
    }
}
