using System.Numerics;

namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Parameters shared by all characters: distances in world units, angles in degrees, times in seconds.</summary>
    public static class CharParams
    {
        public const float CameraFocusLength = 4.5f;
        public const int BlockedDamagePct = 30;
        public const float CriticalHitMultipler = 1.5f;
        public const float Gravity = 20.0f;
        public const float AgentRadius = 0.4f;
        public const float RangedFakeTargetOffset = 20.0f;
        public const float AreaFakeTargetOffset = 8.0f;
        public const float TimeForAttackSequence = 1.0f;
        public const int DefaultWanderingDistance = 10;
        public const float CheckSightInterval = 0.5f;
        public const float CheckDistanceInterval = 0.5f;
        public const float CheckSpellInterval = 2.0f;
        public const float SightDistance = 12.0f;
        public const float SightAngle = 90.0f;
        public const float WakeDistance = 8.0f;
        public const float WakeNeabyDistance = 15.0f;
        public const float AutoModeRunSpeed = 6.5f;
        public const float DefaultRotationSpeed = 180.0f;
        public const float DefaultRollDuration = 1.0f;
        public const float DefaultWalkSpeed = 3.0f;
        public const float DefaultRunSpeed = 6.6f;
        public static readonly Vector3 TargetOffset = new(0f, 0.4f, 0f);
        public static readonly Vector3 SightOffset = new(0f, 0.5f, 0f);
        public const float BaseMeleeAttackDistance = 2.4f;
        public const float BaseRangedAttackDistance = 12.0f;
        public const float BaseMeleeSplashAttackAngle = 40.0f;
        public const float BaseRangedAttackAngle = 90.0f;
        public const float DefaultSpellAttackDistance = 12.0f;
        public const float HeroHpPerSecondsRegen = 0.5f;
        public const float HeroHpPerSecondsRegenPerLevel = 0.02f;
        public const float HeroMpPerSecondsRegen = 0.65f;
        public const float AllyHpPerSecondsRegen = 0.75f;
        public const float AllyHpPerSecondsRegenPerLevel = 0.04f;
        public const float AllyMpPerSecondsRegen = 0.6f;
        public const float EnemyHpPerSecondsRegen = 0.6f;
        public const float EnemyHpPerSecondsRegenPerLevel = 0.04f;
        public const float RegenInBaseSceneFactor = 20.0f;
        public const int AlliesFixedMagicPoints = 100;
    }
}
