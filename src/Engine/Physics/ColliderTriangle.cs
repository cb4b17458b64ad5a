/*
 * Ties a mesh triangle to the collider it was built for, so that a triangle met by the physics
 * engine leads back to its owner.
 */
using Jitter2.Collision.Shapes;

namespace Keldra.Engine.Physics;

/// <summary>One triangle of a mesh collider.</summary>
internal sealed class ColliderTriangle : TriangleShape, IColliderPart
{
    public ColliderTriangle(Collider owner, TriangleMesh mesh, int index)
        : base(mesh, index)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}
