/*
 * Moves a character back after its attack, then watches for a chance to strike again. Init rolls
 * whether this happens, returning false if not, and picks a melee attacker's retreat point. Update
 * runs one clock through three phases: retreat until FallbackMinTime, reach checks that set
 * ShouldAttack until FallbackMaxTime, then IsCompleted. It starts no attack itself; it only raises
 * the flags.
 */
using Vantor.KeldraARPG1.Utilities;
using System.Numerics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Character;

namespace Vantor.KeldraARPG1.Controllers.Actions;

/// <summary>
/// Steps back from the target after an attack, then for a short window strikes again if the target comes
/// within reach. How often and how long comes from the record's fallback chances and aggressiveness.
/// </summary>
public class AIFallback : AIBaseMovement
{
    public float CollisionThreshold;
    public CharBaseController? target;
    public Vector3 targetPosition;
    public bool IsCompleted;
    public bool ShouldAttack;
    public float ArrivedThreshold = 0.2f;
    public float FallbackMinTime;
    public float FallbackMaxTime;
    public float fallbackTime;

    /// <summary>The percent chance of a fallback by the record's fallback chances; −1 is never.</summary>
    public static int Chance(int fallbackChances)
    {
        switch (fallbackChances)
        {
            case 0: return -1;
            case 1: return 30;
            case 2: return 60;
            case 3: return 85;
            default:
                LogHelper.LogDebug("INVALID AI FALLBACK CHANCES VALUE: " + fallbackChances);
                return -1;
        }
    }

    /// <summary>The retreat lasts the cooldown; the attack window runs on to the maximum by aggressiveness.</summary>
    public static (float Min, float Max) Times(float cooldown, int aggressive)
    {
        float max = cooldown;
        switch (aggressive)
        {
            case 1: max = MathF.Min(1.6f * cooldown, 2.5f); break;
            case 2: max = MathF.Min(1.4f * cooldown, 2.2f); break;
            case 3: max = MathF.Min(1.1f * cooldown, 1.8f); break;
            default: LogHelper.LogDebug("INVALID AI FALLBACK AGGRESSIVE VALUE: " + aggressive); break;
        }
        // The maximum never drops below the cooldown. At aggressiveness 1 a cooldown of 1 gives
        // (1, 1.6), while a cooldown of 3 is capped at 2.5 and raised back to 3, leaving no attack
        // window.
        return (cooldown, MathF.Max(max, cooldown));
    }

    public bool Init(EnemyController enemyController, AIStats stats, CharBaseController? target)
    {
        try
        {
            Init(enemyController, stats);
            this.target = target;
            if (enemyController.IsStaticEnemy || enemyController.Enemy is not { } enemy)
                return false;
            if (!KDGameContext.RndPct(Chance(enemy.AiFallbackChances)))
                return false;
            (FallbackMinTime, FallbackMaxTime) = Times(stats.CooldownTime, enemy.AiFallbackAggressive);
            // A ranged attacker gets no fixed point, because Retreat works one out from the
            // target's current position.
            if (stats.IsAttackRanged)
                return true;
            var rnd = KDGameContext.Rnd;
            int a = rnd.Next(0, 22);
            // Next excludes its upper bound, so the base length runs from 0.5 to 2.2 at
            // aggressiveness 2, 0.4 to 1.8 at 3, and 0.7 to 2.8 otherwise.
            float d = enemy.AiFallbackAggressive switch
            {
                2 => 0.5f + rnd.Next(0, 18) / 10f,
                3 => 0.4f + rnd.Next(0, 15) / 10f,
                _ => 0.7f + a / 10f,
            };
            int h = rnd.Next(0, 20);
            int l = rnd.Next(0, 20);
            var u = target != null ? AwayFrom(target.transform.position) : Vector3.Zero;
            // X and Z are stretched separately by 1.0 to 2.9, which can turn the retreat off the
            // straight line. With d 1, u (0.6, 0, 0.8), h 10 and l 0 the offset is (1.2, 0, 0.8).
            // With no target u is zero, so the point is where the character already stands.
            targetPosition = owner.transform.position + new Vector3(d * u.X * (h / 10f + 1f), d * u.Y, d * u.Z * (l / 10f + 1f));
            return true;
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
            return false;
        }
    }

    public override void Update()
    {
        if (fallbackTime < FallbackMaxTime)
            fallbackTime += Keldra.Engine.Core.Time.deltaTime;
        if (fallbackTime < FallbackMinTime)
            Retreat();
        else if (fallbackTime < FallbackMaxTime)
            ShouldAttack = IsTargetAtAttackRange(true, target, 0f, 1f);
        else
            IsCompleted = true;
    }

    private void Retreat()
    {
        if (stats.IsAttackRanged)
        {
            // Backs off only while the target could be struck within 90 % of the ranged distance;
            // otherwise no new destination is set.
            if (target == null || !IsTargetAtAttackRange(true, target, 0f, 0.9f))
                return;
            var from = target.transform.position;
            float distance = Vector3.Distance(owner.transform.position, from);
            // Aims to stand at full range: 6 away with a range of 10 means going 4 further.
            var point = owner.transform.position + AwayFrom(from) * (stats.RangedAttackDistance - distance);
            if (!SetDestination(point))
                LogHelper.LogDebug("FAILED TO SET DESTINATION (RANGED): " + owner.name);
        }
        else if (!HasArrived() && !SetDestination(targetPosition))
            LogHelper.LogDebug("FAILED TO SET DESTINATION: " + owner.name);
    }

    public bool HasArrived() => Vector3.Distance(owner.transform.position, targetPosition) < ArrivedThreshold;

    /// <summary>
    /// Called through SetDestination, so the retreat moves at FallbackSpeed instead of the movement
    /// speed set by the base Init.
    /// </summary>
    public override void UpdateSpeed()
    {
        if (agent == null)
            return;
        agent.speed = stats.SpeedFactor * stats.FallbackSpeed;
        agent.angularSpeed = stats.AngularSpeed;
        agent.acceleration = 2f * stats.FallbackSpeed;
    }
}
