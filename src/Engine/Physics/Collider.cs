using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Keldra.Engine.Core;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Keldra.Engine.Physics;

/// <summary>
/// The base of every collision shape. A collider takes part in the physics world while its object is
/// active and it is enabled; without a <see cref="Rigidbody"/> above it, it is static scenery that may
/// still be moved by its transform. A trigger collider blocks nothing and reports overlaps instead.
/// </summary>
public abstract class Collider : Behaviour
{
    [SerializeField] private bool _isTrigger;
    [SerializeField] private Vector3 _center;

    internal readonly List<RigidBodyShape> Parts = [];

    public bool isTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body that carries this collider, if any.</summary>
    public Rigidbody? attachedRigidbody => Attached;

    /// <summary>The world-space box around the collider; empty while it is not in the physics world.</summary>
    public Bounds bounds
    {
        get
        {
            if (Parts.Count == 0)
            {
                return new Bounds(transform.position, Vector3.Zero);
            }

            PhysicsWorld.Current.SyncTransforms();
            JBoundingBox box = Parts[0].WorldBoundingBox;
            for (int i = 1; i < Parts.Count; i++)
            {
                box = JBoundingBox.CreateMerged(box, Parts[i].WorldBoundingBox);
            }

            return Bounds.FromMinMax(box.Min, box.Max);
        }
    }

    /// <summary>The physics-engine body this collider's shapes sit on while it is in the world.</summary>
    internal JBody? Host { get; set; }

    /// <summary>Whether <see cref="Host"/> is this collider's own body (not a rigid body's).</summary>
    internal bool OwnsHost { get; set; }

    internal Rigidbody? Attached { get; set; }

    /// <summary>Set once the collider has been seen to move; two colliders that never moved do not trigger each other.</summary>
    internal bool HasMoved { get; set; }

    internal Vector3 SyncedPosition { get; set; }

    internal Quaternion SyncedRotation { get; set; }

    internal Vector3 SyncedScale { get; set; }

    /// <summary>Creates the collider's shapes, placed by <paramref name="offset"/> and <paramref name="rotation"/> in its body's frame.</summary>
    internal abstract void CreateParts(List<RigidBodyShape> parts, Vector3 offset, Quaternion rotation, Vector3 scale);

    /// <summary>Whether the collider can be carried by a moving rigid body (meshes cannot).</summary>
    internal virtual bool CanMove => true;

    protected override void OnEnable()
    {
        PhysicsWorld.Current.Add(this);
    }

    protected override void OnDisable()
    {
        PhysicsWorld.Current.Remove(this);
    }

    /// <summary>Rebuilds the shapes after a size change while the collider is in the world.</summary>
    protected void ShapeChanged()
    {
        if (Host is not null)
        {
            PhysicsWorld.Current.Rebuild(this);
        }
    }

    /// <summary>A shape with the collider's centre applied.</summary>
    private protected ColliderShape Place(RigidBodyShape shape, Vector3 offset, Quaternion rotation, Vector3 scale, Quaternion axis)
    {
        Vector3 position = offset + Vector3.Transform(center * scale, rotation);
        return new ColliderShape(this, shape, position, JMatrix.CreateFromQuaternion(rotation * axis));
    }

    private protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
