using Jitter2.Collision;

namespace Keldra.Engine.Physics;

/// <summary>Keeps the solver away from triggers, ignored layer pairs and ignored collider pairs.</summary>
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

        return !ReferenceEquals(a, b) && !a.isTrigger && !b.isTrigger && Physics.CanCollide(a, b);
    }
}
