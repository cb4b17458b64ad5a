/*
 * Turns a trigger contact into at most one event, looking for an obstacle on the touched object or
 * its parents and, failing that, for a powerup. Elements already marked IsTouched are ignored. The
 * element's colliders go off before the event is raised, so handlers run with them already
 * disabled.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Physics;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>One of the rider's touch colliders: it reports an obstacle or a coin once, switching the element's colliders off.</summary>
public class HorsePlayerCollider : Behaviour
{
    public delegate void PowerupCollisionDelegate(PowerupScriptCS powerup, GameObject collisionObject);

    public delegate void ObstacleCollisionDelegate(ObstacleScriptCS obstacle, GameObject collisionObject, bool isBonus);

    public HorsePlayerColliderTypes ColliderType;

    public event PowerupCollisionDelegate? OnPowerupCollision;

    public event ObstacleCollisionDelegate? OnObstacleCollision;

    public void Init(HorsePlayerColliderTypes colliderType) => ColliderType = colliderType;

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        Touch(other.gameObject);
    }

    /// <summary>What touching <paramref name="touched"/> reports; the physics step's trigger calls it.</summary>
    public void Touch(GameObject touched)
    {
        var obstacle = touched.GetComponentInParent<ObstacleScriptCS>();
        if (obstacle != null)
        {
            // An obstacle settles the contact even when it was touched before; the powerup search
            // below is reached only if no obstacle was found.
            if (obstacle.IsTouched)
                return;
            obstacle.SetColliderEnabled(false);
            // The touched object itself, not the obstacle found above it, decides whether the
            // contact counts as a bonus.
            OnObstacleCollision?.Invoke(obstacle, touched, ObstacleScriptCS.IsBonusPart(touched));
            return;
        }
        var powerup = touched.GetComponentInParent<PowerupScriptCS>();
        if (powerup == null || powerup.IsTouched)
            return;
        powerup.SetColliderEnabled(false);
        OnPowerupCollision?.Invoke(powerup, touched);
    }
}
