using System.Numerics;
using Jitter2.Collision.Shapes;
using Keldra.Engine.Core;

namespace Keldra.Engine.Physics;

/// <summary>A ball of <see cref="radius"/> around <see cref="Collider.center"/>; the largest scale axis scales it.</summary>
public sealed class SphereCollider : Collider
{
    [SerializeField] private float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal override void CreateParts(List<RigidBodyShape> parts, Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        float r = MathF.Max(MathF.Abs(radius) * MaxAbs(scale.X, MaxAbs(scale.Y, scale.Z)), 1e-4f);
        parts.Add(Place(new SphereShape(r), offset, rotation, scale, Quaternion.Identity));
    }
}
