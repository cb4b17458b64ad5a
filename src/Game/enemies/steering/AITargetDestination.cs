/*
 * Sends an enemy along a list of waypoint objects, the first entry being the current goal. Init
 * sets the list and the arrival distance. Update then tests the distance to the goal, drops a
 * reached entry and heads for the next, until the list runs out and HasReachedTarget is set.
 */
using Vantor.KeldraARPG1.Utilities;
using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Character;

namespace Vantor.KeldraARPG1.Controllers.Actions;

/// <summary>Walks a list of waypoints in order, taking each off the list as it is reached.</summary>
public class AITargetDestination : AIFollow
{
    public Transform? currentDestination;
    public List<GameObject> targetDestinations = [];

    public void Init(EnemyController enemyController, AIStats stats, List<GameObject> targets)
    {
        Init(enemyController, stats);
        // The list is kept, not copied, so NextDestination removes entries from the caller's own
        // list.
        targetDestinations = targets;
        currentDestination = targets.Count > 0 && targets[0] != null ? targets[0].transform : null;
        ArrivedThreshold = stats.ColliderRadius + 1f;
    }

    public override bool HasArrived()
    {
        // A null waypoint counts as reached, so Update moves on to the next entry instead of
        // stalling on it.
        if (currentDestination == null)
            return true;
        LastDistanceFromTarget = Vector3.Distance(owner.transform.position, currentDestination.position);
        return LastDistanceFromTarget < ArrivedThreshold;
    }

    public bool NextDestination()
    {
        if (targetDestinations.Count > 0)
            targetDestinations.RemoveAt(0);
        if (targetDestinations.Count == 0)
            return false;
        currentDestination = targetDestinations[0] != null ? targetDestinations[0].transform : null;
        return true;
    }

    public override void Update()
    {
        bool arrived = HasArrived();
        if (arrived && !NextDestination())
        {
            HasReachedTarget = true;
            return;
        }
        if (currentDestination != null && !SetDestination(currentDestination.position))
            LogHelper.LogDebug("FAILED TO SET DESTINATION: " + owner.name);
    }
}
