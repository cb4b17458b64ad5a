/*
 * Makes a hurt character run to a point away from its target. Init rolls a chance that depends on
 * health and looks for a reachable goal; false means there is no flee. After a successful Init,
 * Update keeps heading for that point and sets HasReachedTarget once it is within
 * ArrivedThreshold.
 */
using Vantor.KeldraARPG1.Utilities;
using System.Numerics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Character;

namespace Vantor.KeldraARPG1.Controllers.Actions;

/// <summary>Runs a few units away from the target when hurt, the more likely the lower the health.</summary>
public class AIFlee : AIBaseMovement
{
    public float CollisionThreshold;
    public CharBaseController? target;
    public Vector3 targetPosition;
    public float ArrivedThreshold = 0.2f;
    public bool HasReachedTarget;

    /// <summary>The percent chance of a flee by the record's fallback chances; −1 is never.</summary>
    public static int BaseChance(int fallbackChances)
    {
        switch (fallbackChances)
        {
            case 0: return -1;
            case 1: return 20;
            case 2: return 50;
            case 3: return 75;
            default:
                LogHelper.LogDebug("INVALID AI FALLBACK CHANCES VALUE: " + fallbackChances);
                return -1;
        }
    }

    /// <summary>The chance at this health (percent): never above 60 %, lowered less the lower the health.</summary>
    public static int Chance(int fallbackChances, float healthPct)
    {
        // With fallback chances 3 the base is 75, giving 35 at 50 % health, 50 at 35 %, 65 at 25 %
        // and the full 75 at 20 % or less. Bounds belong to the lower band, so exactly 60 % still
        // allows a flee. Low bases can go negative: 20 becomes -20 at 50 %.
        int chance = BaseChance(fallbackChances);
        if (healthPct > 60f)
            return -1;
        if (healthPct > 40f)
            return chance - 40;
        if (healthPct > 30f)
            return chance - 25;
        if (healthPct > 20f)
            return chance - 10;
        return chance;
    }

    public bool Init(EnemyController enemyController, AIStats stats, CharBaseController? target)
    {
        try
        {
            Init(enemyController, stats);
            this.target = target;
            if (enemyController.IsStaticEnemy || enemyController.Enemy is not { } enemy)
                return false;
            if (!KDGameContext.RndPct(Chance(enemy.AiFallbackChances, enemy.GetCurrentHealthPct())))
                return false;
            var rnd = KDGameContext.Rnd;
            int a = rnd.Next(0, 4);
            int c = rnd.Next(0, 20);
            int d = rnd.Next(0, 20);
            // A null target throws here, and the catch below turns that into no flee.
            var u = AwayFrom(target!.transform.position);
            float f = 4f + a / 10f;
            // The length f is 4.0 to 4.3, with X and Z stretched separately by 1.0 to 2.9. For u
            // (1, 0, 0), a 2 and c 5 the goal lies 6.3 away along X.
            var goal = owner.transform.position + new Vector3(f * u.X * (c / 10f + 1f), f * u.Y, f * u.Z * (d / 10f + 1f));
            // The flee depends on a point being found near the goal, and that point, not the goal,
            // becomes the destination.
            return enemyController.World.RandomPointNear(goal, 1f, out targetPosition);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
            return false;
        }
    }

    public override void Update()
    {
        HasReachedTarget = Vector3.Distance(owner.transform.position, targetPosition) < ArrivedThreshold;
        // A refused destination is only logged; HasReachedTarget stays false and the next Update
        // asks again.
        if (!HasReachedTarget && !SetDestination(targetPosition))
            LogHelper.LogDebug("FAILED TO SET DESTINATION: " + owner.name);
    }

    /// <summary>
    /// Applied by SetDestination before each request, so FleeSpeed replaces the movement speed.
    /// </summary>
    public override void UpdateSpeed()
    {
        if (agent == null)
            return;
        agent.speed = stats.SpeedFactor * stats.FleeSpeed;
        agent.angularSpeed = stats.AngularSpeed;
        agent.acceleration = 2f * stats.FleeSpeed;
    }
}
