using System.Numerics;
using Jitter2.Dynamics;
using Keldra.Engine.Core;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Keldra.Engine.Physics;

/// <summary>
/// Puts the colliders of its object (and of children without a body of their own) under the physics
/// simulation. A dynamic body falls, collides and is pushed; a kinematic one follows its transform and
/// pushes dynamic bodies without being pushed itself.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    [SerializeField] private float _mass = 1f;
    [SerializeField] private bool _useGravity = true;
    [SerializeField] private bool _isKinematic;
    [SerializeField] private float _drag;
    [SerializeField] private float _angularDrag = 0.05f;
    [SerializeField] private RigidbodyConstraints _constraints;
    [SerializeField] private bool _continuous;

    private Vector3 velocityChange;
    private Vector3 pendingVelocity;
    private Vector3 pendingAngularVelocity;
    private bool velocityPending;

    public float mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-7f);
            PhysicsWorld.Current.RefreshBody(this);
        }
    }

    public bool useGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            PhysicsWorld.Current.RefreshBody(this);
        }
    }

    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            PhysicsWorld.Current.RefreshBody(this);
        }
    }

    /// <summary>Linear damping: the share of velocity lost per second.</summary>
    public float drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(value, 0f);
            PhysicsWorld.Current.RefreshBody(this);
        }
    }

    public float angularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(value, 0f);
            PhysicsWorld.Current.RefreshBody(this);
        }
    }

    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            PhysicsWorld.Current.RefreshBody(this);
        }
    }

    /// <summary>Sweeps fast bodies between steps so they do not pass through thin walls.</summary>
    public bool continuousCollision
    {
        get => _continuous;
        set
        {
            _continuous = value;
            PhysicsWorld.Current.RefreshBody(this);
        }
    }

    public Vector3 velocity
    {
        get => velocityPending ? pendingVelocity : Body is null ? Vector3.Zero : (Vector3)Body.Velocity;
        set
        {
            pendingVelocity = value;
            pendingAngularVelocity = angularVelocity;
            velocityPending = true;
        }
    }

    public Vector3 angularVelocity
    {
        get => velocityPending ? pendingAngularVelocity : Body is null ? Vector3.Zero : (Vector3)Body.AngularVelocity;
        set
        {
            pendingVelocity = velocity;
            pendingAngularVelocity = value;
            velocityPending = true;
        }
    }

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    internal JBody? Body { get; set; }

    /// <summary>The pose last written to the transform, to notice when game code moved the object.</summary>
    internal Vector3 WrittenPosition { get; set; }

    internal Quaternion WrittenRotation { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        float step = Time.fixedDeltaTime;
        velocityChange += mode switch
        {
            ForceMode.Force => force * step / _mass,
            ForceMode.Acceleration => force * step,
            ForceMode.Impulse => force / _mass,
            _ => force,
        };
        Body?.SetActivationState(true);
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, transform.rotation), mode);

    /// <summary>Moves a kinematic body to a point (a dynamic one is placed there).</summary>
    public void MovePosition(Vector3 target) => transform.position = target;

    public void MoveRotation(Quaternion target) => transform.rotation = target;

    public void Sleep()
    {
        if (Body is not null)
        {
            Body.Velocity = Jitter2.LinearMath.JVector.Zero;
            Body.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
            Body.SetActivationState(false);
        }
    }

    public void WakeUp() => Body?.SetActivationState(true);

    public bool IsSleeping() => Body is not null && !Body.IsActive;

    protected override void OnEnable()
    {
        PhysicsWorld.Current.Add(this);
    }

    /// <summary>The body leaves the world with no push or velocity still to apply, so a body switched on again starts at rest.</summary>
    protected override void OnDisable()
    {
        PhysicsWorld.Current.Remove(this);
        velocityChange = Vector3.Zero;
        velocityPending = false;
    }

    /// <summary>Applies the settings and the pending velocity changes to the physics body before a step.</summary>
    internal void ApplyToBody()
    {
        if (Body is null)
        {
            return;
        }

        if (velocityPending)
        {
            Body.Velocity = pendingVelocity;
            Body.AngularVelocity = pendingAngularVelocity;
            velocityPending = false;
        }

        if (velocityChange != Vector3.Zero && !_isKinematic)
        {
            Body.Velocity += velocityChange;
            Body.SetActivationState(true);
        }

        velocityChange = Vector3.Zero;
    }

    /// <summary>Copies the settings that live on the physics body.</summary>
    internal void ConfigureBody()
    {
        if (Body is null)
        {
            return;
        }

        Body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Body.AffectedByGravity = _useGravity && !_isKinematic;
        float step = Time.fixedDeltaTime;
        Body.Damping = (Math.Clamp(_drag * step, 0f, 1f), Math.Clamp(_angularDrag * step, 0f, 1f));
        Body.EnableCcd = _continuous;
        Body.AllowedMotion = AllowedMotion(_constraints);
        if (!_isKinematic && Body.Shapes.Count > 0)
        {
            Body.SetMassInertia(_mass);
        }
    }

    private static MotionAxes AllowedMotion(RigidbodyConstraints frozen)
    {
        MotionAxes allowed = MotionAxes.All;
        if ((frozen & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((frozen & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((frozen & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }
}
