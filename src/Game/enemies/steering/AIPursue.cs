using Vantor.KeldraARPG1.Utilities;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Character;

namespace Vantor.KeldraARPG1.Controllers.Actions;

/// <summary>Chases the target until it stands within approach range, slowing down over the last stretch.</summary>
public class AIPursue : AIBaseMovement
{
    public const float RampLength = 2.5f;
    public const float RampDivisor = 1.5f;
    public const float MinSpeedFactor = 0.3f;

    public float CollisionThreshold;
    public CharBaseController? target;
    public bool HasReachedTarget;

    public void Init(EnemyController enemyController, AIStats stats, CharBaseController? target)
    {
        Init(enemyController, stats);
        this.target = target;
        CollisionThreshold = !stats.IsAttackRanged && target != null ? (target.ColliderRadius + stats.ColliderRadius) * 0.9f : 2f;
    }

    public override void Update()
    {
        HasReachedTarget = HasArrived(false);
        if (!HasReachedTarget && target != null && !SetDestination(target.transform.position))
            LogHelper.LogDebug("FAILED TO SET DESTINATION: " + owner.name);
    }

    public bool HasArrived(bool isCheckForAttack) => IsTargetAtAttackRange(isCheckForAttack, target, CollisionThreshold, 1f);

    /// <summary>Where the chase ends: the ranged reach, else the larger of the contact distance and 60 % of the melee reach.</summary>
    public float StopDistance => stats.IsAttackRanged ? stats.RangedAttackDistance : MathF.Max(CollisionThreshold, 0.6f * stats.MeleeAttackDistance);

    /// <summary>Full speed until the path left beyond the stop distance is under 2.5 units, then slower, never under 0.3.</summary>
    public static float RampFactor(float remainingDistance, float stopDistance)
    {
        float rest = MathF.Max(remainingDistance - stopDistance, 0f);
        if (rest >= RampLength)
            return 1f;
        return MathF.Max(rest / RampLength / RampDivisor, MinSpeedFactor);
    }

    public override void UpdateSpeed()
    {
        if (agent != null)
            agent.speed = stats.SpeedFactor * RampFactor(agent.remainingDistance, StopDistance) * stats.MovementSpeed;
    }
}
