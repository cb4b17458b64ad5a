using System.Numerics;
using Keldra.Engine.Physics;

namespace Keldra.Engine.Navigation;

/// <summary>
/// The navigation builder's view of the physics world: the solid, static colliders of the chosen layers
/// (not triggers, not character controllers, not rigid bodies, not agents or obstacles, which move).
/// </summary>
internal sealed class PhysicsNavGeometry : INavGeometry
{
    // Rays start a hair off the cell centre so that they never run exactly along a triangle edge.
    private static readonly Vector3 Jitter = new(0.0013f, 0f, 0.0007f);

    private readonly HashSet<Collider> solids = new(ReferenceEqualityComparer.Instance);
    private readonly Predicate<Collider> isSolid;
    private readonly RegionShapes region = new();

    public PhysicsNavGeometry(IEnumerable<Collider> candidates, int layerMask)
    {
        foreach (Collider collider in candidates)
        {
            if (IsScenery(collider, layerMask))
            {
                solids.Add(collider);
            }
        }

        isSolid = solids.Contains;
    }

    public IReadOnlyCollection<Collider> Solids => solids;

    /// <summary>Static, solid and not part of a moving character.</summary>
    public static bool IsScenery(Collider collider, int layerMask) =>
        collider.OwnsHost && !collider.isTrigger && collider is not CharacterController
        && (layerMask & (1 << collider.gameObject.layer)) != 0
        && collider.GetComponent<NavMeshAgent>() is null && collider.GetComponent<NavMeshObstacle>() is null;

    public void Prepare(Vector3 min, Vector3 max) => region.Gather(min - Vector3.One, max + Vector3.One, isSolid);

    public bool CastDown(Vector3 origin, float maxDistance, out float hitY, out Vector3 normal, out float solidBottom)
    {
        bool hit = region.Raycast(origin + Jitter, -Vector3.UnitY, maxDistance, out float distance, out normal, out float exit);
        hitY = origin.Y - distance;
        solidBottom = origin.Y - exit;
        return hit;
    }

    public bool Blocked(Vector3 center, Vector3 halfExtents) => region.OverlapsBox(center, halfExtents);

    public bool Inside(Vector3 point) => region.Contains(point);
}
