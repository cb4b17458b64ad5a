using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Keldra.Engine.Physics;

/// <summary>A box, sphere or capsule of a collider, placed in its body's frame.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderPart
{
    public ColliderShape(Collider owner, RigidBodyShape shape, JVector offset, JMatrix rotation)
        : base(shape, offset, rotation)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}
