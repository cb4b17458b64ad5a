using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Character;

namespace Vantor.KeldraARPG1.Controllers.Actions;

/// <summary>
/// One way of moving a character for one state of its AI: it sets the agent's speeds and destination and says
/// when its goal is reached. Created when the state begins and dropped when it ends.
/// </summary>
public abstract class AIBaseMovement
{
    public const float SameDestinationSquared = 1e-10f;
    public const float MeleeConeAngle = 200f;

    public EnemyController enemyController = null!;
    public GameObject owner = null!;
    public Vector3 startPosition;
    public IAIAgent? agent;
    public AIStats stats = null!;

    public virtual void Init(EnemyController enemyController, AIStats stats)
    {
        this.enemyController = enemyController;
        owner = enemyController.gameObject;
        this.stats = stats;
        startPosition = owner.transform.position;
        agent = enemyController.agent;
        if (agent == null)
        {
            Debug.LogError("The character has no navigation agent: " + owner.name);
            return;
        }
        agent.speed = stats.SpeedFactor * stats.MovementSpeed;
        agent.angularSpeed = stats.AngularSpeed;
        agent.acceleration = 2f * stats.MovementSpeed;
    }

    public virtual void UpdateSpeed()
    {
        if (agent == null)
            return;
        agent.speed = stats.SpeedFactor * stats.MovementSpeed;
        agent.angularSpeed = stats.AngularSpeed;
        agent.acceleration = 2f * stats.MovementSpeed;
    }

    public virtual void UpdateSpeedFactor()
    {
        if (agent != null)
            agent.speed = stats.SpeedFactor * stats.MovementSpeed;
    }

    /// <summary>
    /// Heads for the point; a static character only turns to it (traps and towers not even that). An unchanged
    /// destination is not asked for again.
    /// </summary>
    public virtual bool SetDestination(Vector3 target)
    {
        if (enemyController.IsStaticEnemy)
        {
            if (!enemyController.IsStaticTrap && !enemyController.IsStaticTower)
                LookAtPoint(target);
            return true;
        }
        if (agent == null)
            return false;
        UpdateSpeed();
        if (Vector3.DistanceSquared(target, agent.destination) < SameDestinationSquared)
            return true;
        return agent.SetDestination(target);
    }

    public abstract void Update();

    /// <summary>Whether the target can be struck from here: in the ranged cone with a clear line, or within the melee reach.</summary>
    public bool IsTargetAtAttackRange(bool isCheckForAttack, CharBaseController? target, float collisionThreshold, float rangedDistanceFactor)
    {
        if (target == null)
            return false;
        var world = enemyController.World;
        if (stats.IsAttackRanged)
        {
            float factor = rangedDistanceFactor == 0f ? 1f : rangedDistanceFactor;
            return world.CharacterInSight(owner.transform, stats.AttackPivotOffset, stats.RangedAttackAngle, stats.RangedAttackDistance * factor,
                stats.AttackTargetMask, KDConsts.CharParams.TargetOffset, stats.AttackIgnoreMask, true, true, target);
        }
        float reach = MeleeReach(isCheckForAttack);
        if (reach < collisionThreshold)
            reach = collisionThreshold;
        return world.CharacterInSight(owner.transform, stats.AttackPivotOffset, MeleeConeAngle, reach, stats.AttackTargetMask,
            KDConsts.CharParams.TargetOffset, stats.AttackIgnoreMask, false, enemyController.IsStaticTrap, target);
    }

    /// <summary>A melee attacker closes to 60 % of its reach and keeps striking within 90 %.</summary>
    public float MeleeReach(bool isCheckForAttack)
    {
        if (enemyController.IsStaticTrap)
            return 0.2f * stats.MeleeAttackDistance;
        if (enemyController.IsStaticEnemy)
            return stats.MeleeAttackDistance;
        return (isCheckForAttack ? 0.9f : 0.6f) * stats.MeleeAttackDistance;
    }

    protected void LookAtPoint(Vector3 point)
    {
        var from = owner.transform.position;
        var to = new Vector3(point.X - from.X, 0f, point.Z - from.Z);
        if (to.LengthSquared() > 1e-8f)
            owner.transform.rotation = QuaternionEx.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
    }

    /// <summary>The unit vector from the point to this character; zero when they coincide.</summary>
    protected Vector3 AwayFrom(Vector3 point)
    {
        var away = owner.transform.position - point;
        return away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.Zero;
    }
}
