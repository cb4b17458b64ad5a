using System.Numerics;
using Jitter2.Collision.Shapes;
using Keldra.Engine.Core;

namespace Keldra.Engine.Physics;

/// <summary>
/// A capsule of total <see cref="height"/> (caps included) and <see cref="radius"/> around
/// <see cref="Collider.center"/>, lying along local x (direction 0), y (1, the default) or z (2).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    [SerializeField] private float _radius = 0.5f;
    [SerializeField] private float _height = 2f;
    [SerializeField] private int _direction = 1;

    public float radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    public float height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }

    public int direction
    {
        get => _direction;
        set
        {
            _direction = Math.Clamp(value, 0, 2);
            ShapeChanged();
        }
    }

    internal override void CreateParts(List<RigidBodyShape> parts, Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        parts.Add(Place(CapsuleShapes.Create(radius, height, direction, scale), offset, rotation, scale, CapsuleShapes.Axis(direction)));
    }
}
