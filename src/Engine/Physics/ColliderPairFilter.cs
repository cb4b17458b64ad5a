using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Keldra.Engine.Physics;

/// <summary>
/// Keeps the solver away from triggers, ignored layer pairs and ignored collider pairs, and from pairs
/// where neither body is dynamic (nothing would be pushed).
/// </summary>
internal sealed class ColliderPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        Collider? a = PhysicsWorld.OwnerOf(proxyA);
        Collider? b = PhysicsWorld.OwnerOf(proxyB);
        if (a is null || b is null)
        {
            return true;
        }

        return !ReferenceEquals(a, b) && !a.isTrigger && !b.isTrigger
            && (IsDynamic(proxyA) || IsDynamic(proxyB)) && Physics.CanCollide(a, b);
    }

    private static bool IsDynamic(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape { RigidBody.MotionType: MotionType.Dynamic };
}
