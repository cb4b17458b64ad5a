using System.Numerics;
using Jitter2.Collision.Shapes;
using Keldra.Engine.Core;

namespace Keldra.Engine.Physics;

/// <summary>
/// An upright capsule moved by game code rather than by the simulation. <see cref="Move"/> sweeps it
/// through the world: it slides along walls, climbs steps up to <see cref="stepOffset"/>, will not walk
/// up floors steeper than <see cref="slopeLimit"/> (it slides down them instead), and reports whether it
/// stands on ground. Setting the transform's position places it without any sweep.
/// </summary>
public sealed class CharacterController : Collider
{
    private const int MaxSlides = 5;
    private const float Gap = 0.005f;

    [SerializeField] private float _radius = 0.5f;
    [SerializeField] private float _height = 2f;
    [SerializeField] private float _slopeLimit = 45f;
    [SerializeField] private float _stepOffset = 0.3f;
    [SerializeField] private float _skinWidth = 0.08f;
    [SerializeField] private float _minMoveDistance = 0.001f;
    [SerializeField] private int _excludeLayers;

    private readonly List<(Collider Collider, Vector3 Normal, float Depth)> overlaps = [];
    private float startFeet;
    private Vector3 lastContact;

    public float radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Max(value, 1e-3f);
            ShapeChanged();
        }
    }

    public float height
    {
        get => _height;
        set
        {
            _height = MathF.Max(value, 0f);
            ShapeChanged();
        }
    }

    /// <summary>The steepest floor, in degrees, that the controller walks on.</summary>
    public float slopeLimit
    {
        get => _slopeLimit;
        set => _slopeLimit = Math.Clamp(value, 0f, 180f);
    }

    public float stepOffset
    {
        get => _stepOffset;
        set => _stepOffset = MathF.Max(value, 0f);
    }

    /// <summary>How far below the capsule ground still counts as standing on it.</summary>
    public float skinWidth
    {
        get => _skinWidth;
        set => _skinWidth = MathF.Max(value, 1e-4f);
    }

    public float minMoveDistance
    {
        get => _minMoveDistance;
        set => _minMoveDistance = MathF.Max(value, 0f);
    }

    /// <summary>
    /// Layers whose colliders the controller's moves pass through, on top of the layers set to ignore its own;
    /// triggers still notice it.
    /// </summary>
    public int excludeLayers
    {
        get => _excludeLayers;
        set => _excludeLayers = value;
    }

    /// <summary>The controller touched walkable ground during its last move.</summary>
    public bool isGrounded { get; private set; }

    public CollisionFlags collisionFlags { get; private set; }

    /// <summary>The distance the last move covered divided by the step time.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>Moves by <paramref name="motion"/>, stopped and deflected by solid colliders.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (Host is null || !(motion.LengthSquared() >= 0f))
        {
            return CollisionFlags.None;
        }

        PhysicsWorld.Current.SyncTransforms();
        Vector3 start = transform.position;
        Vector3 position = start + Vector3.Transform(center, transform.rotation);
        collisionFlags = CollisionFlags.None;
        if (motion.Length() < minMoveDistance)
        {
            ProbeGround(position);
            return collisionFlags;
        }

        PushOut(ref position);
        startFeet = position.Y - height * 0.5f;
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        float rise = MathF.Max(motion.Y, 0f);
        float fall = MathF.Max(-motion.Y, 0f);
        bool climb = isGrounded && stepOffset > 0f && horizontal.LengthSquared() > 1e-10f;

        Vector3 moved = Walk(position, horizontal, rise, fall, climb ? stepOffset : 0f, out CollisionFlags flags, out bool steepLanding);
        if (climb && steepLanding)
        {
            moved = Walk(position, horizontal, rise, fall, 0f, out flags, out _);
        }

        collisionFlags = flags;
        if ((flags & CollisionFlags.Below) == 0)
        {
            ProbeGround(moved);
        }

        isGrounded = (collisionFlags & CollisionFlags.Below) != 0;
        Vector3 end = moved - Vector3.Transform(center, transform.rotation);
        transform.position = end;
        Host.Position = end;
        SyncedPosition = end;
        HasMoved = true;
        float dt = Time.deltaTime;
        velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        return collisionFlags;
    }

    /// <summary>Moves by <paramref name="speed"/> per second along the ground with gravity; true when grounded.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        var flat = new Vector3(speed.X, 0f, speed.Z);
        Move((flat + Physics.gravity) * Time.deltaTime);
        return isGrounded;
    }

    internal override void CreateParts(List<RigidBodyShape> parts, Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        parts.Add(Place(CapsuleShapes.Create(radius, height, 1, Vector3.One), offset, rotation, Vector3.One, Quaternion.Identity));
    }

    /// <summary>Up by the climb and any rise, across, then down by the climb and any fall.</summary>
    private Vector3 Walk(Vector3 position, Vector3 horizontal, float rise, float fall, float climb, out CollisionFlags flags, out bool steepLanding)
    {
        flags = CollisionFlags.None;
        steepLanding = false;
        float up = rise + climb;
        if (up > 0f)
        {
            Vector3 before = position;
            position = Slide(position, Vector3.UnitY * up, Pass.Up, ref flags, out _);
            climb = MathF.Min(climb, position.Y - before.Y);
            if (rise == 0f)
            {
                flags &= ~CollisionFlags.Above;
            }
        }

        position = Slide(position, horizontal, Pass.Side, ref flags, out _);
        float down = fall + MathF.Max(climb, 0f);
        lastContact = new Vector3(0f, float.NegativeInfinity, 0f);
        if (down > 0f)
        {
            position = Slide(position, -Vector3.UnitY * down, Pass.Down, ref flags, out Vector3 ground);
            // A climb must end on floor no higher than a step above where the feet started.
            steepLanding = climb > 0f && (lastContact.Y - startFeet > stepOffset + 1e-3f || (ground != Vector3.Zero && ground != Vector3.UnitY));
        }

        return position;
    }

    private enum Pass
    {
        Up,
        Side,
        Down,
    }

    /// <summary>Sweeps the capsule along <paramref name="motion"/>, sliding along what it strikes.</summary>
    private Vector3 Slide(Vector3 position, Vector3 motion, Pass pass, ref CollisionFlags flags, out Vector3 lastNormal)
    {
        lastNormal = Vector3.Zero;
        Vector3 remaining = motion;
        int mask = CollisionMask();
        for (int i = 0; i < MaxSlides; i++)
        {
            float length = remaining.Length();
            if (length < 1e-5f)
            {
                break;
            }

            Vector3 dir = remaining / length;
            Ends(position, out Vector3 bottom, out Vector3 top);
            if (!PhysicsQuery.Shared.With(mask, QueryTriggerInteraction.Ignore, this).CapsuleCast(bottom, top, radius, remaining, out RaycastHit hit))
            {
                position += remaining;
                break;
            }

            float travel = MathF.Max(hit.distance - Gap, 0f);
            position += dir * travel;
            Vector3 normal = hit.normal;
            bool ground = pass == Pass.Side ? Walkable(normal) : IsGround(hit, position, mask);
            lastNormal = ground ? Vector3.UnitY : normal;
            lastContact = hit.point;
            flags |= ground ? CollisionFlags.Below : normal.Y < -0.05f ? CollisionFlags.Above : CollisionFlags.Sides;
            if (pass == Pass.Down && ground)
            {
                break;
            }

            if (pass == Pass.Side && !ground && normal.Y > 0f && !IsLowEdge(hit, position, mask))
            {
                // A floor too steep to walk on, or an edge higher than a step, stops the controller like a wall.
                var flat = new Vector3(normal.X, 0f, normal.Z);
                normal = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : normal;
            }

            Vector3 rest = dir * (length - travel);
            remaining = rest - normal * Vector3.Dot(rest, normal);
            if (pass == Pass.Side)
            {
                remaining.Y = MathF.Max(remaining.Y, 0f);
            }
        }

        return position;
    }

    /// <summary>Counts ground within the skin width below as standing on it.</summary>
    private void ProbeGround(Vector3 position)
    {
        Ends(position, out Vector3 bottom, out Vector3 top);
        var probe = new Vector3(0f, -(skinWidth + Gap), 0f);
        int mask = CollisionMask();
        if (PhysicsQuery.Shared.With(mask, QueryTriggerInteraction.Ignore, this).CapsuleCast(bottom, top, radius, probe, out RaycastHit hit)
            && IsGround(hit, position, mask))
        {
            collisionFlags |= CollisionFlags.Below;
        }

        isGrounded = (collisionFlags & CollisionFlags.Below) != 0;
    }

    /// <summary>Moves the capsule out of solids it was left inside of (by others moving into it).</summary>
    private void PushOut(ref Vector3 position)
    {
        int mask = CollisionMask();
        for (int i = 0; i < 3; i++)
        {
            Ends(position, out Vector3 bottom, out Vector3 top);
            PhysicsQuery.Shared.With(mask, QueryTriggerInteraction.Ignore, this).Penetrations(bottom, top, radius, overlaps);
            if (overlaps.Count == 0)
            {
                return;
            }

            (_, Vector3 normal, float depth) = overlaps[0];
            foreach (var overlap in overlaps)
            {
                if (overlap.Depth > depth)
                {
                    (_, normal, depth) = overlap;
                }
            }

            position += normal * (depth + Gap);
        }
    }

    private void Ends(Vector3 position, out Vector3 bottom, out Vector3 top)
    {
        float half = MathF.Max(height * 0.5f - radius, 0f);
        bottom = position - new Vector3(0f, half, 0f);
        top = position + new Vector3(0f, half, 0f);
    }

    /// <summary>
    /// Whether a contact is floor to stand on: a walkable face, or the edge of a walkable top (a step's
    /// edge under the rounded bottom), which a short ray just beyond the contact tells apart from a slope.
    /// </summary>
    private bool IsGround(RaycastHit hit, Vector3 position, int mask)
    {
        if (Walkable(hit.normal))
        {
            return true;
        }

        Ends(position, out Vector3 bottom, out _);
        if (hit.point.Y > bottom.Y)
        {
            return false;
        }

        var outward = new Vector3(hit.point.X - bottom.X, 0f, hit.point.Z - bottom.Z);
        outward = outward.LengthSquared() > 1e-10f ? Vector3.Normalize(outward) * 0.02f : Vector3.Zero;
        Vector3 from = hit.point + outward + new Vector3(0f, 0.05f, 0f);
        return PhysicsQuery.Shared.With(mask, QueryTriggerInteraction.Ignore, this).Raycast(from, -Vector3.UnitY, 0.1f, out RaycastHit below)
            && ReferenceEquals(below.collider, hit.collider) && Walkable(below.normal);
    }

    /// <summary>The edge of a walkable top no higher than a step above where the feet were when the move began.</summary>
    private bool IsLowEdge(RaycastHit hit, Vector3 position, int mask) =>
        hit.point.Y - startFeet <= stepOffset + 1e-3f && IsGround(hit, position, mask);

    private bool Walkable(Vector3 normal) => normal.Y >= MathF.Cos(slopeLimit * MathF.PI / 180f) - 1e-4f;

    private int CollisionMask()
    {
        int layer = gameObject.layer;
        int mask = 0;
        for (int other = 0; other < 32; other++)
        {
            if (!Physics.GetIgnoreLayerCollision(layer, other))
            {
                mask |= 1 << other;
            }
        }

        return mask & ~_excludeLayers;
    }
}
