/*
 * Sends a character to one fixed point at a speed that ignores its statistics. Init with the point
 * comes first; each Update then renews the destination and raises HasReachedTarget on arrival or
 * when the destination is refused.
 */
using Vantor.KeldraARPG1.Utilities;
using System.Numerics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Character;

namespace Vantor.KeldraARPG1.Controllers.Actions;

/// <summary>Runs fast and straight to one point; a point the navigation refuses ends the charge.</summary>
public class AICharge : AIBaseMovement
{
    public const float ChargeSpeed = 15f;
    public const float ChargeAcceleration = 30f;

    public float ArrivedThreshold;
    public Vector3 targetPosition;
    public bool HasReachedTarget;

    public void Init(EnemyController enemyController, AIStats stats, Vector3 targetPosition)
    {
        Init(enemyController, stats);
        this.targetPosition = targetPosition;
        // Distance is measured from the character's own position, so a collider radius of 0.5
        // counts as arrived within 1.5.
        ArrivedThreshold = enemyController.ColliderRadius + 1f;
    }

    public override void Update()
    {
        HasReachedTarget = Vector3.Distance(owner.transform.position, targetPosition) < ArrivedThreshold;
        if (HasReachedTarget || SetDestination(targetPosition))
            return;
        LogHelper.LogDebug("FAILED TO SET DESTINATIN: " + owner.name);
        HasReachedTarget = true;
    }

    /// <summary>
    /// The inherited SetDestination calls this before it asks the agent to move, replacing the
    /// speed and acceleration set by the base Init.
    /// </summary>
    public override void UpdateSpeed()
    {
        if (agent == null)
            return;
        agent.speed = ChargeSpeed;
        agent.acceleration = ChargeAcceleration;
    }

    /// <summary>
    /// Empty so that a changed speed factor cannot overwrite the charge speed.
    /// </summary>
    public override void UpdateSpeedFactor()
    {
    }
}
