using Vantor.KeldraARPG1.Utilities;
using System.Numerics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Character;

namespace Vantor.KeldraARPG1.Controllers.Actions;

/// <summary>
/// Keeps close to a leader: it stops once within the arrival distance and sets off again only when the leader
/// is more than a unit beyond it, so a follower does not shuffle after every step of the leader.
/// </summary>
public class AIFollow : AIBaseMovement
{
    public float ArrivedThreshold;
    public float SmoothResumeThreshold;
    public bool HasReachedTarget;
    public CharBaseController? target;
    public float LastDistanceFromTarget;
    public bool waitForThreshold;

    public virtual void Init(EnemyController enemyController, AIStats stats, CharBaseController? target)
    {
        try
        {
            Init(enemyController, stats);
            this.target = target;
            float leaderRadius = target != null ? target.ColliderRadius : 1f;
            ArrivedThreshold = leaderRadius + stats.ColliderRadius + 0.03f + 1f;
            SmoothResumeThreshold = ArrivedThreshold + 1f;
            HasReachedTarget = HasArrived();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public Vector3 Target()
    {
        if (target != null)
            return target.transform.position;
        return owner != null ? owner.transform.position : Vector3.Zero;
    }

    public virtual bool HasArrived()
    {
        LastDistanceFromTarget = Vector3.Distance(owner.transform.position, Target());
        return LastDistanceFromTarget < ArrivedThreshold;
    }

    public override void Update()
    {
        if (HasArrived())
        {
            HasReachedTarget = true;
            waitForThreshold = true;
            return;
        }
        if (waitForThreshold)
        {
            if (LastDistanceFromTarget <= SmoothResumeThreshold)
                return;
            waitForThreshold = false;
        }
        HasReachedTarget = false;
        if (!SetDestination(Target()))
            LogHelper.LogDebug("FAILED TO SET DESTINATION: " + owner.name);
    }
}
