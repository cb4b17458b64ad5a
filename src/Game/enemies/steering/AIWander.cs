/*
 * Keeps an enemy strolling around its start position. Init restarts the agent and sends it to a
 * first random point; Update then waits until the agent is near its goal, lets the wait run out
 * and sends it on. GetNextPosition draws the wait together with the point, so the length changes
 * from stop to stop.
 */
using System.Numerics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Character;

namespace Vantor.KeldraARPG1.Controllers.Actions;

/// <summary>Strolls between points near where it started, waiting a while at each.</summary>
public class AIWander : AIBaseMovement
{
    public float ArrivedThreshold;
    public float WaitTime;
    public float CurrentWaitTime;

    public override void Init(EnemyController enemyController, AIStats stats)
    {
        base.Init(enemyController, stats);
        ArrivedThreshold = 0.8f * stats.ColliderRadius;
        if (agent != null)
        {
            agent.enabled = false;
            agent.enabled = true;
            agent.isStopped = false;
            agent.updatePosition = true;
            agent.updateRotation = true;
        }
        SetDestination(GetNextPosition());
    }

    /// <summary>
    /// Draws the next wait (1 to 7.99 s) and the next point: the start plus a random point of the unit sphere
    /// scaled between 1 and the agent's radius, carried out to the wander distance when nearer than that.
    /// </summary>
    public Vector3 GetNextPosition()
    {
        var rnd = KDGameContext.Rnd;
        WaitTime = rnd.Next(100, 800) / 100f;
        float radius = agent?.radius ?? 0f;
        // A radius below 1 shrinks the offset: with 0.5 the scale runs from 1 down towards 0.5,
        // with 3 from 1 up towards 3.
        float scale = 1f + (float)rnd.NextDouble() * (radius - 1f);
        var p = startPosition + InsideUnitSphere(rnd) * scale;
        var here = owner.transform.position;
        // Measured from where the character stands, not from the start: with a wander distance of
        // 5, a point 2 units away is moved out to 5 in the same direction.
        if (Vector3.Distance(p, here) < stats.WanderDistance)
        {
            var toward = p - here;
            // UnitZ stands in when the point falls on the character, since a zero vector has no
            // direction to normalize.
            var direction = toward.LengthSquared() > 1e-12f ? Vector3.Normalize(toward) : Vector3.UnitZ;
            return here + direction * stats.WanderDistance;
        }
        return p;
    }

    public override void Update()
    {
        if (agent == null || agent.remainingDistance >= ArrivedThreshold)
            return;
        CurrentWaitTime += Keldra.Engine.Core.Time.deltaTime;
        if (CurrentWaitTime <= WaitTime)
            return;
        CurrentWaitTime = 0f;
        SetDestination(GetNextPosition());
    }

    public override void UpdateSpeed()
    {
        if (agent == null)
            return;
        // SpeedFactor scales the speed alone, which is why UpdateSpeedFactor rewrites only that
        // value.
        agent.speed = stats.SpeedFactor * stats.WanderSpeed;
        agent.angularSpeed = stats.AngularSpeed;
        agent.acceleration = 2f * stats.WanderSpeed;
    }

    public override void UpdateSpeedFactor()
    {
        if (agent != null)
            agent.speed = stats.SpeedFactor * stats.WanderSpeed;
    }

    private static Vector3 InsideUnitSphere(Random rnd)
    {
        // Draws from the enclosing cube and rejects the corners, which spreads points evenly
        // through the sphere; about 52 % of draws pass.
        while (true)
        {
            var v = new Vector3((float)rnd.NextDouble() * 2f - 1f, (float)rnd.NextDouble() * 2f - 1f, (float)rnd.NextDouble() * 2f - 1f);
            if (v.LengthSquared() <= 1f)
                return v;
        }
    }
}
