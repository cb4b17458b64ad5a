/*
 * Maps colliders onto shapes in a Jitter2 world, hosted either by the body of the nearest enabled
 * Rigidbody or by a body of their own. Components enter and leave through Add and Remove, while
 * Attach and Detach do the binding and keep Host, OwnsHost, Attached and the shape table in
 * agreement. A step copies moved transforms in, applies pending velocities, simulates, then writes
 * active dynamic bodies back. The Synced and Written poses record what transform and body last
 * agreed on, so a difference means the object was moved from outside.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Keldra.Engine.Physics;

/// <summary>
/// The one physics world of the process: keeps the physics engine's bodies in step with the colliders
/// and rigid bodies of live objects, runs the simulation single-threaded at the fixed step, and hands
/// contacts to the <see cref="ContactTracker"/>.
/// </summary>
internal sealed class PhysicsWorld
{
    /// <summary>The physics step runs first among the fixed-step hooks.</summary>
    public const int StepOrder = -1000;

    private static PhysicsWorld? current;

    private readonly List<Collider> colliders = [];
    private readonly List<Rigidbody> bodies = [];
    /// <summary>
    /// Filled by Attach and emptied by Detach; a rebuild makes new parts, so it must pass through
    /// both.
    /// </summary>
    private readonly Dictionary<ulong, Collider> byShape = [];
    // Emptied after each use, so that it holds no collider of a scene that went.
    private readonly List<Collider> rehome = [];
    /// <summary>
    /// StepCount starts at 0, so -1 makes the first unforced sync run.
    /// </summary>
    private int syncedFrame = -1;
    private int syncedStep = -1;

    static PhysicsWorld()
    {
        // Reads the field rather than Current, so a step with no world does nothing instead of
        // creating one.
        EngineLoop.AddHook(EngineStage.FixedStep, StepOrder, static () => current?.Step(Time.fixedDeltaTime));
        EngineLoop.AddHook(EngineStage.Reset, StepOrder, static () =>
        {
            Reset();
            Physics.ResetSettings();
        });
    }

    private PhysicsWorld()
    {
        World = new World { AllowDeactivation = true, BroadPhaseFilter = new ColliderPairFilter() };
        Contacts = new ContactTracker(this);
    }

    /// <summary>
    /// Created on first use, and again on the first use after Reset.
    /// </summary>
    public static PhysicsWorld Current => current ??= new PhysicsWorld();

    /// <summary>Makes sure the step and reset hooks are in place (they are added with the first use).</summary>
    public static void EnsureHooked()
    {
    }

    public World World { get; }

    public ContactTracker Contacts { get; }

    public IReadOnlyList<Collider> Colliders => colliders;

    public IReadOnlyList<Rigidbody> Bodies => bodies;

    /// <summary>Counts physics steps, so that queries sync moved transforms once per step and frame.</summary>
    public int StepCount { get; private set; }

    /// <summary>Drops the whole world (every body and contact) for a fresh start.</summary>
    public static void Reset()
    {
        current?.World.Dispose();
        current = null;
    }

    public static Collider? OwnerOf(IDynamicTreeProxy? proxy) => (proxy as IColliderPart)?.Owner;

    public Collider? OwnerOfShape(ulong shapeId) => byShape.GetValueOrDefault(shapeId);

    public void Add(Collider collider)
    {
        // A non-null Host marks a collider as registered, so a second Add cannot list it twice.
        if (collider.Host is not null)
        {
            return;
        }

        colliders.Add(collider);
        Attach(collider);
    }

    public void Remove(Collider collider)
    {
        if (collider.Host is null)
        {
            return;
        }

        Contacts.Forget(collider);
        Detach(collider);
        colliders.Remove(collider);
    }

    /// <summary>
    /// Recreates the parts from the present transform. The collider keeps its place in the list, so
    /// SyncTransforms can call this while looping.
    /// </summary>
    public void Rebuild(Collider collider)
    {
        Detach(collider);
        Attach(collider);
    }

    public void Add(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not null)
        {
            return;
        }

        JBody body = World.CreateRigidBody();
        body.Tag = rigidbody;
        body.Position = rigidbody.transform.position;
        body.Orientation = rigidbody.transform.rotation;
        // Must be set before ConfigureBody, which returns without a body, and before NearestBody,
        // which passes over rigid bodies that have none.
        rigidbody.Body = body;
        rigidbody.WrittenPosition = rigidbody.transform.position;
        rigidbody.WrittenRotation = rigidbody.transform.rotation;
        bodies.Add(rigidbody);
        rigidbody.ConfigureBody();

        rehome.Clear();
        rigidbody.GetComponentsInChildren(false, rehome);
        foreach (Collider collider in rehome)
        {
            // A collider below a nested enabled Rigidbody finds that one first and stays with it.
            if (collider.Host is not null && collider.CanMove && NearestBody(collider) == rigidbody)
            {
                Rebuild(collider);
            }
        }

        rehome.Clear();
    }

    public void Remove(Rigidbody rigidbody)
    {
        if (rigidbody.Body is null)
        {
            return;
        }

        // The list is collected first because Detach clears Attached, the only link from these
        // colliders to this body.
        rehome.Clear();
        foreach (Collider collider in colliders)
        {
            if (collider.Attached == rigidbody)
            {
                rehome.Add(collider);
            }
        }

        foreach (Collider collider in rehome)
        {
            Detach(collider);
        }

        World.Remove(rigidbody.Body);
        // Cleared before the colliders are attached again, so NearestBody skips this one and finds
        // a body higher up, or none, which leaves them with bodies of their own.
        rigidbody.Body = null;
        bodies.Remove(rigidbody);
        foreach (Collider collider in rehome)
        {
            Attach(collider);
        }

        rehome.Clear();
    }

    public void RefreshBody(Rigidbody rigidbody) => rigidbody.ConfigureBody();

    /// <summary>Brings the bodies of moved objects up to date, at most once per frame and step unless forced.</summary>
    public void SyncTransforms(bool force = false)
    {
        // With frame 10 and step 4 already synced, another call returns here; a new frame or a new
        // step lets it through.
        if (!force && syncedFrame == Time.frameCount && syncedStep == StepCount)
        {
            return;
        }

        syncedFrame = Time.frameCount;
        syncedStep = StepCount;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider collider = colliders[i];
            if (collider.OwnsHost)
            {
                SyncOwnBody(collider);
            }
        }

        foreach (Rigidbody rigidbody in bodies)
        {
            SyncRigidbody(rigidbody);
        }
    }

    /// <summary>One fixed step: simulate, write dynamic bodies back to their transforms, report contacts.</summary>
    public void Step(float dt)
    {
        // Returning here leaves the step count and the pending velocity changes untouched.
        if (dt <= 0f)
        {
            return;
        }

        // Forced because a query may have synced earlier in this frame and objects may have moved
        // since.
        SyncTransforms(force: true);
        World.Gravity = Physics.gravity;
        foreach (Rigidbody rigidbody in bodies)
        {
            rigidbody.ApplyToBody();
        }

        World.Step(dt, multiThread: false);
        foreach (Rigidbody rigidbody in bodies)
        {
            WriteBack(rigidbody);
        }

        // Raised before the stamps are taken, so an unforced sync later in the same frame sees
        // matching values and returns.
        StepCount++;
        syncedStep = StepCount;
        syncedFrame = Time.frameCount;
        Contacts.Update();
        PhysicsQuery.Shared.Forget();
    }

    /// <summary>The nearest enabled rigid body on the collider's object or above it.</summary>
    private static Rigidbody? NearestBody(Collider collider)
    {
        // Starts at the collider's own object; a disabled Rigidbody has no Body and is passed
        // over.
        for (Transform? t = collider.transform; t is not null; t = t.parent)
        {
            Rigidbody? rigidbody = t.GetComponent<Rigidbody>();
            if (rigidbody is not null && rigidbody.Body is not null)
            {
                return rigidbody;
            }
        }

        return null;
    }

    private void Attach(Collider collider)
    {
        Transform t = collider.transform;
        Vector3 position = t.position;
        Quaternion rotation = t.rotation;
        Vector3 scale = t.lossyScale;
        Rigidbody? rigidbody = collider.CanMove && collider is not CharacterController ? NearestBody(collider) : null;
        if (rigidbody?.Body is { } body)
        {
            // Parts are placed in the body's frame. With the body at (10, 0, 0) turned 90 degrees
            // about Y and the collider at (12, 0, 0), the offset is (0, 0, 2).
            Quaternion inverse = Quaternion.Inverse(rigidbody.transform.rotation);
            Vector3 offset = Vector3.Transform(position - rigidbody.transform.position, inverse);
            collider.CreateParts(collider.Parts, offset, inverse * rotation, scale);
            collider.Host = body;
            collider.OwnsHost = false;
            collider.Attached = rigidbody;
        }
        else
        {
            body = World.CreateRigidBody();
            body.Tag = collider;
            body.MotionType = collider is CharacterController ? MotionType.Kinematic : MotionType.Static;
            body.Position = position;
            body.Orientation = rotation;
            collider.CreateParts(collider.Parts, Vector3.Zero, Quaternion.Identity, scale);
            collider.Host = body;
            collider.OwnsHost = true;
            collider.Attached = null;
        }

        foreach (RigidBodyShape part in collider.Parts)
        {
            // Preserve leaves the mass alone for each shape; ConfigureBody sets it once at the
            // end.
            body.AddShape(part, MassInertiaUpdateMode.Preserve);
            byShape[part.ShapeId] = collider;
        }

        collider.SyncedPosition = position;
        collider.SyncedRotation = rotation;
        collider.SyncedScale = scale;
        // Runs after the shapes are added, since ConfigureBody sets the mass only on a body that
        // has shapes.
        collider.Attached?.ConfigureBody();
    }

    private void Detach(Collider collider)
    {
        JBody? host = collider.Host;
        if (host is null)
        {
            return;
        }

        foreach (RigidBodyShape part in collider.Parts)
        {
            byShape.Remove(part.ShapeId);
        }

        if (collider.OwnsHost)
        {
            // An own body goes with its shapes; a shared one stays and loses only this collider's
            // parts.
            World.Remove(host);
        }
        else
        {
            host.RemoveShapes(collider.Parts, MassInertiaUpdateMode.Preserve);
            collider.Attached?.ConfigureBody();
        }

        collider.Parts.Clear();
        // Marks the collider as detached, so a repeated Detach returns early.
        collider.Host = null;
        collider.OwnsHost = false;
        collider.Attached = null;
    }

    private void SyncOwnBody(Collider collider)
    {
        Transform t = collider.transform;
        Vector3 scale = t.lossyScale;
        // Scale is built into the parts, so a change needs new ones. Attach records the new pose
        // too, hence the return.
        if (scale != collider.SyncedScale)
        {
            collider.HasMoved = true;
            Rebuild(collider);
            return;
        }

        Vector3 position = t.position;
        Quaternion rotation = t.rotation;
        if (position != collider.SyncedPosition || rotation != collider.SyncedRotation)
        {
            collider.HasMoved = true;
            collider.SyncedPosition = position;
            collider.SyncedRotation = rotation;
            collider.Host!.Position = position;
            collider.Host.Orientation = rotation;
        }
    }

    private static void SyncRigidbody(Rigidbody rigidbody)
    {
        JBody? body = rigidbody.Body;
        if (body is null)
        {
            return;
        }

        Transform t = rigidbody.transform;
        Vector3 position = t.position;
        Quaternion rotation = t.rotation;
        if (position != rigidbody.WrittenPosition || rotation != rigidbody.WrittenRotation)
        {
            body.Position = position;
            body.Orientation = rotation;
            rigidbody.WrittenPosition = position;
            rigidbody.WrittenRotation = rotation;
            // Without waking, a sleeping body would stay still at its new place.
            body.SetActivationState(true);
        }
    }

    private static void WriteBack(Rigidbody rigidbody)
    {
        JBody? body = rigidbody.Body;
        // A kinematic body follows its transform, and a sleeping one has not moved.
        if (body is null || rigidbody.isKinematic || !body.IsActive)
        {
            return;
        }

        Vector3 position = body.Position;
        Quaternion rotation = body.Orientation;
        rigidbody.transform.SetPositionAndRotation(position, rotation);
        // Read back from the transform because SyncRigidbody compares exactly; a pose rounded on
        // the way through would look like an outside move.
        rigidbody.WrittenPosition = rigidbody.transform.position;
        rigidbody.WrittenRotation = rigidbody.transform.rotation;
    }
}
