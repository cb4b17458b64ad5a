/*
 * Supplies one box shape to the collider's body; setting a new size rebuilds it through
 * ShapeChanged, but only while a host exists.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Keldra.Engine.Core;

namespace Keldra.Engine.Physics;

/// <summary>A box of <see cref="size"/> around <see cref="Collider.center"/>, turned with its object.</summary>
public sealed class BoxCollider : Collider
{
    [SerializeField] private Vector3 _size = Vector3.One;

    public Vector3 size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override void CreateParts(List<RigidBodyShape> parts, Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        // Mirrored or flat boxes still get positive sides: size (2, 0, -3) at scale one gives (2,
        // 0.0001, 3).
        Vector3 extent = Vector3.Max(Vector3.Abs(size * scale), new Vector3(1e-4f));
        parts.Add(Place(new BoxShape(extent.X, extent.Y, extent.Z), offset, rotation, scale, Quaternion.Identity));
    }
}
