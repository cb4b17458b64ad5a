using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;

namespace Vantor.KeldraARPG1.Domain.Character;

/// <summary>The movement, sight and attack numbers an enemy's or ally's AI works with, taken from its record and controller.</summary>
public class AIStats
{
    private const float DefaultAngularSpeed = 180f;
    private const float DefaultWanderDistance = 10f;
    private const float RangedAngle = 90f;
    private const float TowerRangedAngle = 360f;

    /// <summary>Reads the record's weapon, which the stat table always equips.</summary>
    public AIStats(IAIStatsSource controller, Enemy enemy)
    {
        ColliderRadius = controller.ColliderRadius;
        MovementSpeed = enemy.MoveSpeed;
        WanderSpeed = 0.3f * enemy.MoveSpeed;
        FallbackSpeed = 0.4f * enemy.MoveSpeed;
        FleeSpeed = 0.7f * enemy.MoveSpeed;
        AngularSpeed = DefaultAngularSpeed;
        WanderDistance = DefaultWanderDistance;
        ViewFOV = controller.SightAngle;
        ViewDistance = controller.SightDistance;
        WakeDistance = controller.WakeDistance;
        ViewPivotOffset = KDConsts.CharParams.SightOffset;
        AttackPivotOffset = KDConsts.CharParams.SightOffset;
        var weapon = enemy.Weapon!;
        IsAttackRanged = weapon.IsRanged;
        RangedAttackDistance = weapon.RangedStats.RangeSize;
        RangedAttackAngle = controller.IsStaticTower ? TowerRangedAngle : RangedAngle;
        MeleeAttackDistance = controller.GetMeleeAttackDistance();
        AttackTargetMask = controller.AttackTargetMask;
        AttackIgnoreMask = controller.AttackMeleeIgnoreMask;
        UpdateStats(enemy);
    }

    public float ColliderRadius { get; set; }

    public float MovementSpeed { get; set; }

    public float AngularSpeed { get; set; }

    public float WanderDistance { get; set; }

    public float WanderSpeed { get; set; }

    public float FallbackSpeed { get; set; }

    public float FleeSpeed { get; set; }

    public float SpeedFactor { get; set; }

    public float ViewFOV { get; set; }

    public float ViewDistance { get; set; }

    public float WakeDistance { get; set; }

    public Vector3 ViewPivotOffset { get; set; }

    public Vector3 AttackPivotOffset { get; set; }

    public bool IsAttackRanged { get; set; }

    public float RangedAttackDistance { get; set; }

    public float RangedAttackAngle { get; set; }

    public float MeleeAttackDistance { get; set; }

    public float CooldownTime { get; set; }

    public LayerMask AttackTargetMask { get; set; }

    public LayerMask AttackIgnoreMask { get; set; }

    /// <summary>Takes the speed factor and the cooldown again after effects changed them.</summary>
    public void UpdateStats(Enemy enemy)
    {
        SpeedFactor = enemy.GetMoveSpeedFactor();
        CooldownTime = enemy.GetAttackCooldown();
    }
}
