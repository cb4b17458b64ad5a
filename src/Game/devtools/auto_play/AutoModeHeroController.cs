using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Vantor.KeldraARPG1.Game.Controllers.Player;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// Steers the map's hero controller for the bot as a player's stick would: a path is planned over the map's
/// navigation mesh to the target the bot names and its corners are followed through the controller's own
/// movement. It sets the stick after the controller has read the real input, so the next physics steps move the hero.
/// </summary>
public sealed class AutoModeHeroController : Behaviour
{
    public const float ArrivalDistance = 0.5f;
    public const float ReplanInterval = 1.5f;

    private readonly NavMeshPath path = new();
    private Vector3[] corners = [];
    private int cornerIndex;
    private float sinceReplan;

    public HeroController? hero;
    public Vector3? destination;
    public bool isAgentStopped;

    public bool IsAgentStopped => isAgentStopped;

    /// <summary>Plans a way to the target's position; false when the hero is rolling.</summary>
    public bool MoveToTarget(Vector3 target)
    {
        if (hero == null || hero.isRolling)
            return false;
        bool changed = destination is not { } old || Vector3.Distance(old, target) > ArrivalDistance;
        destination = target;
        isAgentStopped = false;
        if (changed)
            Replan();
        return true;
    }

    public void StopAgent()
    {
        isAgentStopped = true;
        destination = null;
    }

    private void Replan()
    {
        sinceReplan = 0f;
        cornerIndex = 0;
        corners = [];
        if (hero == null || destination is not { } target)
            return;
        if (NavMesh.CalculatePath(hero.transform.position, target, NavMesh.AllAreas, path) && path.status == NavMeshPathStatus.PathComplete)
            corners = path.corners;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (hero == null || isAgentStopped || destination is not { } target || !hero.canMove || hero.IsDead)
            return;
        sinceReplan += Time.deltaTime;
        if (sinceReplan > ReplanInterval)
            Replan();
        var here = hero.transform.position;
        while (cornerIndex < corners.Length && Flat(corners[cornerIndex] - here).Length() < ArrivalDistance)
            cornerIndex++;
        var point = cornerIndex < corners.Length ? corners[cornerIndex] : target;
        var direction = Flat(point - here);
        hero.inputVec = direction.Length() > 0.00001f ? Vector3.Normalize(direction) : Vector3.Zero;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
