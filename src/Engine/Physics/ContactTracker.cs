/*
 * Turns the state of the physics world after a step into enter, stay and exit messages. Update
 * raises the step number, looks for trigger overlaps and then for solid contacts, and stamps each
 * pair it finds with that number; pairs left with an older stamp have ended. Messages are queued
 * during the search and sent only when the pair table is settled, because handlers may change the
 * world. Ended pair objects wait in one list until the next update and only then go to the stack
 * for reuse, so a queued message does not name a pair made over for others.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Keldra.Engine.Core;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Keldra.Engine.Physics;

/// <summary>
/// Finds, after every physics step, which triggers overlap which colliders and which solid bodies touch,
/// and sends the enter, stay and exit messages: enter in the step a pair is first found, stay in every
/// later step, exit in the step it is no longer found. A collider that leaves the world ends its pairs silently.
/// </summary>
internal sealed class ContactTracker
{
    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly PhysicsWorld world;
    /// <summary>
    /// Keyed by both instance ids regardless of order, so two colliders share one entry whichever
    /// of them is found first.
    /// </summary>
    private readonly Dictionary<long, ContactPair> pairs = [];
    private readonly List<(Phase Phase, ContactPair Pair)> events = [];
    private readonly List<(Phase Phase, ContactPair Pair)> sending = [];
    /// <summary>
    /// Scratch list for the tree queries of the trigger search; cleared before each query.
    /// </summary>
    private readonly List<IDynamicTreeProxy> candidates = [];
    /// <summary>
    /// Keys are gathered here and retired after the walk, so the table is not changed while it is
    /// enumerated. Update is done with the list before handlers run, which lets a handler reach
    /// Forget and refill it.
    /// </summary>
    private readonly List<long> ended = [];
    /// <summary>
    /// Pool of receiver lists. A list in use is not on the stack, so a message sent from inside a
    /// handler gets other lists.
    /// </summary>
    private readonly Stack<List<Behaviour>> receiverLists = new();

    /// <summary>Pairs ended since the last update; the messages of that update may still name them.</summary>
    private readonly List<ContactPair> retired = [];

    /// <summary>Ended pairs no message names any more, made over for the next new pairs.</summary>
    private readonly Stack<ContactPair> spare = new();
    /// <summary>
    /// Number of the current update, 1 for the first. New and renewed pairs carry 0 until Touch
    /// stamps them.
    /// </summary>
    private int step;

    public ContactTracker(PhysicsWorld world)
    {
        this.world = world;
    }

    public int PairCount => pairs.Count;

    public void Update()
    {
        step++;
        events.Clear();
        // The events were cleared just above, so no queued message names these pairs any longer
        // and they can drop their colliders and be reused.
        foreach (ContactPair pair in retired)
        {
            pair.Forget();
            spare.Push(pair);
        }
        retired.Clear();
        // Triggers go first: a pair stamped here is passed over by the collision search, so it
        // gets one message per step.
        FindTriggerPairs();
        FindCollisionPairs();
        ended.Clear();
        foreach ((long key, ContactPair pair) in pairs)
        {
            // A pair touched in step 7 but not in step 8 still carries 7 here, and so gets its
            // exit in step 8.
            if (pair.Seen != step)
            {
                ended.Add(key);
                events.Add((Phase.Exit, pair));
            }
        }

        foreach (long key in ended)
        {
            Retire(key);
        }

        // Handlers may add or remove colliders, which can end pairs of this list; those are skipped.
        sending.Clear();
        sending.AddRange(events);
        foreach ((Phase phase, ContactPair pair) in sending)
        {
            // Ended is already set on the pairs that exit, so the flag may silence only enter and
            // stay. Their colliders remain readable because they are let go at the next update.
            if (phase == Phase.Exit || !pair.Ended)
            {
                Send(phase, pair);
            }
        }

        sending.Clear();
    }

    /// <summary>
    /// Forgets every pair of a collider that leaves the world (disabled, deactivated or destroyed) without a
    /// message, as the reference engine does: the other side hears no exit, and the collider gets a fresh enter
    /// if it comes back inside.
    /// </summary>
    public void Forget(Collider collider)
    {
        // Only marks and removes the pairs. If messages are being sent, a queued enter or stay of
        // such a pair is skipped through its Ended flag, while an exit already queued still goes
        // out.
        ended.Clear();
        foreach ((long key, ContactPair pair) in pairs)
        {
            if (ReferenceEquals(pair.A, collider) || ReferenceEquals(pair.B, collider))
            {
                ended.Add(key);
            }
        }

        foreach (long key in ended)
        {
            Retire(key);
        }
    }

    private void Retire(long key)
    {
        // The key must be in the table, or the lookup throws. The pair object keeps its colliders
        // for now, since the running update may still send its exit.
        ContactPair pair = pairs[key];
        pair.Ended = true;
        pairs.Remove(key);
        retired.Add(pair);
    }

    /// <summary>
    /// A trigger overlap counts only if one side passes this test, which spares the shape test
    /// between two colliders that both stand still.
    /// </summary>
    private static bool Moves(Collider collider) =>
        collider.Attached is not null || collider is CharacterController || collider.HasMoved;

    private void FindTriggerPairs()
    {
        IReadOnlyList<Collider> colliders = world.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider trigger = colliders[i];
            if (!trigger.isTrigger)
            {
                continue;
            }

            // The first part that overlaps stamps the pair, and IsSeen then skips the same
            // collider for the remaining parts, so a trigger of several shapes does not repeat its
            // message.
            foreach (RigidBodyShape part in trigger.Parts)
            {
                candidates.Clear();
                JBoundingBox box = part.WorldBoundingBox;
                // The tree compares bounding boxes only; its answers are candidates that Overlaps
                // must confirm with the real shapes.
                world.World.DynamicTree.Query(candidates, box);
                foreach (IDynamicTreeProxy proxy in candidates)
                {
                    Collider? other = PhysicsWorld.OwnerOf(proxy);
                    // The cheap refusals come before the shape test. IsSeen also covers two
                    // triggers that meet, which this search reaches once from each side.
                    if (other is null || ReferenceEquals(other, trigger) || (!Moves(trigger) && !Moves(other))
                        || !Physics.CanCollide(trigger, other) || IsSeen(trigger, other))
                    {
                        continue;
                    }

                    if (Overlaps(part, (RigidBodyShape)proxy))
                    {
                        Touch(trigger, other, true, null);
                    }
                }
            }
        }

        // Empties the list so that it holds no shapes between updates.
        candidates.Clear();
    }

    private void FindCollisionPairs()
    {
        IReadOnlyList<Rigidbody> bodies = world.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            // A contact between two bodies can be met from either one; IsSeen drops it the second
            // time.
            CollectContacts(bodies[i].Body);
        }

        IReadOnlyList<Collider> colliders = world.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is CharacterController controller)
            {
                // A character controller's host body is reached through the collider list, since
                // the list above names only Rigidbody components.
                CollectContacts(controller.Host);
            }
        }
    }

    private void CollectContacts(JBody? body)
    {
        if (body is null)
        {
            return;
        }

        foreach (Arbiter arbiter in body.Contacts)
        {
            ref ContactData data = ref arbiter.Handle.Data;
            // An arbiter may be present with none of its contact points in use; that is not a
            // touch.
            if ((data.UsageMask & ContactData.MaskContactAll) == 0)
            {
                continue;
            }

            Collider? a = world.OwnerOfShape(data.Key.Key1);
            Collider? b = world.OwnerOfShape(data.Key.Key2);
            // Two colliders made of several shapes, such as a mesh of triangles, can have several
            // arbiters. The first one accepted supplies the points for this step and the others
            // are skipped here.
            if (a is null || b is null || IsSeen(a, b))
            {
                continue;
            }

            Touch(a, b, false, arbiter);
        }
    }

    /// <summary>
    /// True only if the pair was already found in the current step; a pair known from an earlier
    /// step still has to be touched again.
    /// </summary>
    private bool IsSeen(Collider a, Collider b) =>
        pairs.TryGetValue(ContactPair.Key(a, b), out ContactPair? pair) && pair.Seen == step;

    private void Touch(Collider a, Collider b, bool trigger, Arbiter? arbiter)
    {
        long key = ContactPair.Key(a, b);
        // Being absent from the table is what makes a touch an enter; a pair that ended earlier
        // was removed and so enters again.
        if (!pairs.TryGetValue(key, out ContactPair? pair))
        {
            pair = spare.Count > 0 ? spare.Pop().Renew(a, b, trigger) : new ContactPair(a, b, trigger);
            pairs[key] = pair;
            events.Add((Phase.Enter, pair));
        }
        else
        {
            events.Add((Phase.Stay, pair));
        }

        // Without this stamp the pair would count as ended at the close of the same update.
        pair.Seen = step;
        if (arbiter is not null)
        {
            // A known pair keeps the A and B of its first touch, which may be the reverse of the
            // arguments here, so the reading goes by the pair's own sides.
            ReadContacts(pair, arbiter);
        }
    }

    private static void ReadContacts(ContactPair pair, Arbiter arbiter)
    {
        ref ContactData data = ref arbiter.Handle.Data;
        // Tells which side of the arbiter A is on, and so whether the stored normals have to be
        // turned round.
        bool aIsFirst = ReferenceEquals(arbiter.Body1, pair.A.Host);
        // Contact positions are stored relative to the body, so adding the first body's position
        // gives world points.
        Vector3 origin = arbiter.Body1.Position;
        // Sets the count back to 0 and provides four places, one for each of the four calls below.
        pair.ReadyPoints();
        AddPoint(data.UsageMask, ContactData.MaskContact0, data.Contact0, origin, aIsFirst, pair);
        AddPoint(data.UsageMask, ContactData.MaskContact1, data.Contact1, origin, aIsFirst, pair);
        AddPoint(data.UsageMask, ContactData.MaskContact2, data.Contact2, origin, aIsFirst, pair);
        AddPoint(data.UsageMask, ContactData.MaskContact3, data.Contact3, origin, aIsFirst, pair);
        // A collider without a host body counts as standing still. With A moving at 3 and B at -1
        // along x, the stored velocity is -4.
        Vector3 va = pair.A.Host?.Velocity ?? default;
        Vector3 vb = pair.B.Host?.Velocity ?? default;
        pair.VelocityOfBRelativeToA = vb - va;
    }

    private static void AddPoint(uint usage, uint mask, in ContactData.Contact contact, Vector3 origin, bool aIsFirst, ContactPair pair)
    {
        if ((usage & mask) == 0)
        {
            return;
        }

        Vector3 normal = contact.Normal;
        // Points in use are packed from the front: if only contacts 0 and 2 are in use they land
        // at 0 and 1. The separation is reported as 0.
        pair.Points[pair.PointCount++] = new ContactPoint(origin + (Vector3)contact.RelativePosition1, aIsFirst ? normal : -normal, 0f, pair.A, pair.B);
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        JBody? bodyA = a.RigidBody;
        JBody? bodyB = b.RigidBody;
        // A shape without a body has no position or orientation to test with, so it overlaps
        // nothing.
        if (bodyA is null || bodyB is null)
        {
            return false;
        }

        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    private void Send(Phase phase, ContactPair pair)
    {
        if (pair.Trigger)
        {
            // Both sides hear of the overlap, each with the other collider as argument, whichever
            // of them is the trigger.
            SendTrigger(phase, pair.A, pair.B);
            SendTrigger(phase, pair.B, pair.A);
            return;
        }

        SendCollision(phase, pair, pair.A, mirrored: false);
        SendCollision(phase, pair, pair.B, mirrored: true);
    }

    /// <summary>
    /// What one side of a solid contact hears: the other collider, its velocity relative to this side and the
    /// contact points with their normals pointing away from the other side.
    /// </summary>
    private static Collision CollisionSeenBy(ContactPair pair, bool mirrored)
    {
        // A new array for each message, because the pair's own array is overwritten at the next
        // touch while a handler may keep the collision.
        var points = new ContactPoint[pair.PointCount];
        for (int i = 0; i < points.Length; i++)
        {
            ContactPoint p = pair.Points[i];
            // For B the point stays where it is and the sides swap: a normal of (0, 1, 0) becomes
            // (0, -1, 0).
            points[i] = mirrored ? p with { normal = -p.normal, thisCollider = pair.B, otherCollider = pair.A } : p;
        }

        return mirrored
            ? new Collision(pair.A, -pair.VelocityOfBRelativeToA, points)
            : new Collision(pair.B, pair.VelocityOfBRelativeToA, points);
    }

    private void SendTrigger(Phase phase, Collider self, Collider other)
    {
        List<Behaviour> receivers = CollectReceivers(self);
        foreach (Behaviour receiver in receivers)
        {
            try
            {
                switch (phase)
                {
                    case Phase.Enter:
                        receiver.OnTriggerEnter(other);
                        break;
                    case Phase.Stay:
                        receiver.OnTriggerStay(other);
                        break;
                    default:
                        receiver.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception e)
            {
                // Caught for each receiver, so one failing handler does not keep the message from
                // the others.
                Debug.LogException(e, receiver);
            }
        }

        // Handed back only after the last handler has run; returned earlier, a nested message
        // could take the list and clear it under this loop.
        receivers.Clear();
        receiverLists.Push(receivers);
    }

    /// <summary>The message goes to the behaviours that answer collisions; the others need no collision built.</summary>
    private void SendCollision(Phase phase, ContactPair pair, Collider self, bool mirrored)
    {
        List<Behaviour> receivers = CollectReceivers(self);
        Collision? collision = null;
        foreach (Behaviour receiver in receivers)
        {
            if (!receiver.AnswersCollisions)
            {
                continue;
            }

            // Built for the first receiver that answers and then shared by the other receivers on
            // this side.
            collision ??= CollisionSeenBy(pair, mirrored);
            try
            {
                switch (phase)
                {
                    case Phase.Enter:
                        receiver.OnCollisionEnter(collision);
                        break;
                    case Phase.Stay:
                        receiver.OnCollisionStay(collision);
                        break;
                    default:
                        receiver.OnCollisionExit(collision);
                        break;
                }
            }
            catch (Exception e)
            {
                Debug.LogException(e, receiver);
            }
        }

        receivers.Clear();
        receiverLists.Push(receivers);
    }

    /// <summary>
    /// The behaviours of the collider's object and of its rigid body's object, while active, in a list of
    /// their own so that a handler may cause further messages.
    /// </summary>
    private List<Behaviour> CollectReceivers(Collider self)
    {
        List<Behaviour> receivers = receiverLists.Count > 0 ? receiverLists.Pop() : [];
        // The second list is needed only in here and is back on the stack before a handler runs;
        // the first belongs to the caller, who must return it.
        List<Behaviour> more = receiverLists.Count > 0 ? receiverLists.Pop() : [];
        receivers.Clear();
        more.Clear();
        // An inactive object yields an empty list, so its side of the pair hears nothing.
        if (self && self.gameObject.activeInHierarchy)
        {
            self.gameObject.GetComponents(receivers);
            Rigidbody? rigidbody = self.Attached;
            // If the body sits on the collider's own object its behaviours are already in the
            // list, and adding them again would send each message twice.
            if (rigidbody is not null && rigidbody.gameObject != self.gameObject && rigidbody.gameObject.activeInHierarchy)
            {
                rigidbody.gameObject.GetComponents(more);
                receivers.AddRange(more);
            }
        }

        more.Clear();
        receiverLists.Push(more);
        return receivers;
    }
}
