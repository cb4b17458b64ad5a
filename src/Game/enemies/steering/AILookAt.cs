/*
 * Turns an enemy on the spot toward a target transform: Init stores the references and turns it
 * once, and each later Update repeats the turn in a single step, without smoothing.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Controllers.Enemies;

namespace Vantor.KeldraARPG1.Controllers.Actions;

/// <summary>Turns the character to face its target about the vertical axis.</summary>
public class AILookAt
{
    public EnemyController? enemyController;
    public Transform? owner;
    public Transform? target;

    public void Init(EnemyController enemyController, Transform? target)
    {
        this.enemyController = enemyController;
        owner = enemyController.transform;
        this.target = target;
        DoLookAt();
    }

    public void Update() => DoLookAt();

    public void DoLookAt()
    {
        if (target == null || owner == null || enemyController == null || enemyController.IsStaticTrap || enemyController.IsStaticTower)
            return;
        var from = owner.position;
        var to = new Vector3(target.position.X - from.X, 0f, target.position.Z - from.Z);
        // A target straight above, or on the same spot, leaves no flat direction; normalizing it
        // would give NaN, so the rotation stays as it was.
        if (to.LengthSquared() > 1e-8f)
            owner.rotation = QuaternionEx.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
    }
}
