/*
 * Runs ray, sweep and overlap queries against the tree of the physics world. With stores the
 * filter in fields and brings moved transforms into the world; the query called next reads those
 * fields through Accept. Raycast and SphereCast leave the search for the nearest hit to the tree,
 * while the others gather candidates by ray or bounding box and test each shape themselves. The
 * filter fields and the candidate list are shared by the queries, so one instance can run only one
 * query at a time.
 */
using Keldra.Engine.Core;
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Keldra.Engine.Physics;

/// <summary>
/// Ray, sweep and overlap queries against the physics world, filtered by layer mask and trigger choice.
/// A query never reports a collider its ray or sweep starts inside of.
/// </summary>
internal sealed class PhysicsQuery
{
    /// <summary>
    /// The delegates are made once in the constructor and read the filter from the fields, so a
    /// cast does not have to create them.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private readonly DynamicTree.SweepCastFilterPre sweepPre;
    private readonly DynamicTree.SweepCastFilterPost sweepPost;
    private readonly List<IDynamicTreeProxy> candidates = [];
    private int mask;
    private bool hitTriggers;
    private Collider? ignored;
    private Predicate<Collider>? only;

    public PhysicsQuery()
    {
        rayPre = Accept;
        // A ray that starts inside a shape comes back with distance 0 and no normal; refusing that
        // result lets the search go on to shapes further along.
        rayPost = result => !(result.Lambda == 0f && result.Normal == JVector.Zero);
        sweepPre = Accept;
        // A sweep that already overlaps at its start reports distance 0 and is passed over in the
        // same way.
        sweepPost = result => result.Lambda > 0f;
    }

    public static PhysicsQuery Shared { get; } = new();

    /// <summary>Lets go of the last query's filter and candidates, so that the shared query holds no collider between steps.</summary>
    public void Forget()
    {
        candidates.Clear();
        ignored = null;
        only = null;
    }

    /// <summary>
    /// Sets the filter of the next query; <paramref name="ignore"/> is left out of it, and when
    /// <paramref name="accept"/> is given only the colliders it accepts are seen.
    /// </summary>
    public PhysicsQuery With(int layerMask, QueryTriggerInteraction triggers, Collider? ignore = null, Predicate<Collider>? accept = null)
    {
        // All four filter fields are set on each call, so nothing of the previous query's filter
        // carries over.
        only = accept;
        mask = layerMask;
        hitTriggers = triggers switch
        {
            QueryTriggerInteraction.Collide => true,
            QueryTriggerInteraction.Ignore => false,
            _ => Physics.queriesHitTriggers,
        };
        ignored = ignore;
        // Done before the query reads the tree, so that objects moved by game code are found at
        // their new place.
        PhysicsWorld.Current.SyncTransforms();
        return this;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        float length = direction.Length();
        // Written as negated comparisons so that values that are not numbers are refused along
        // with zero and negative ones.
        if (!(length > 0f) || !(maxDistance > 0f))
        {
            return false;
        }

        // With a direction of length 1, lambda is a distance in world units.
        Vector3 dir = direction / length;
        DynamicTree tree = PhysicsWorld.Current.World.DynamicTree;
        // An unlimited ray uses the overload without a distance instead of passing infinity on.
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin, dir, rayPre, rayPost, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda)
            : tree.RayCast(origin, dir, maxDistance, rayPre, rayPost, out proxy, out normal, out lambda);
        Collider? collider = PhysicsWorld.OwnerOf(proxy);
        if (!found || collider is null)
        {
            return false;
        }

        hit = new RaycastHit { point = origin + dir * lambda, normal = normal, distance = lambda, collider = collider };
        return true;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance)
    {
        float length = direction.Length();
        if (!(length > 0f) || !(maxDistance > 0f))
        {
            return [];
        }

        Vector3 dir = direction / length;
        candidates.Clear();
        JVector o = origin;
        JVector d = dir;
        // This query has no end point; the distance limit is applied to each hit below.
        PhysicsWorld.Current.World.DynamicTree.Query(candidates, o, d);
        // A collider may own several shapes, so the hits are gathered per collider, compared by
        // reference.
        var nearest = new Dictionary<Collider, RaycastHit>(ReferenceEqualityComparer.Instance);
        foreach (IDynamicTreeProxy proxy in candidates)
        {
            // The tree query takes no filter here, so each candidate has to go through Accept.
            if (!Accept(proxy) || proxy is not IRayCastable castable || PhysicsWorld.OwnerOf(proxy) is not { } collider)
            {
                continue;
            }

            // A distance of 0 means the ray starts in the shape and is refused. If two shapes of
            // one collider are hit at 4 and 2.5, the hit at 2.5 stays.
            if (castable.RayCast(o, d, out JVector normal, out float lambda) && lambda > 0f && lambda <= maxDistance
                && (!nearest.TryGetValue(collider, out RaycastHit known) || lambda < known.distance))
            {
                nearest[collider] = new RaycastHit { point = origin + dir * lambda, normal = normal, distance = lambda, collider = collider };
            }
        }

        RaycastHit[] hits = [.. nearest.Values];
        // The dictionary gives no useful order. Hits at equal distance come out in no fixed order.
        Array.Sort(hits, (a, b) => a.distance.CompareTo(b.distance));
        return hits;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 0f) || !(maxDistance > 0f) || !(radius > 0f))
        {
            return false;
        }

        JVector dir = direction / length;
        JVector position = origin;
        DynamicTree tree = PhysicsWorld.Current.World.DynamicTree;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.SweepCastSphere(radius, position, dir, sweepPre, sweepPost, out IDynamicTreeProxy? proxy, out _, out JVector pointB, out JVector normal, out float lambda)
            : tree.SweepCastSphere(radius, position, dir, maxDistance, sweepPre, sweepPost, out proxy, out _, out pointB, out normal, out lambda);
        Collider? collider = PhysicsWorld.OwnerOf(proxy);
        if (!found || collider is null)
        {
            return false;
        }

        // The sweep's normal points from the sphere into the shape it hits; negated, it faces back
        // towards the sphere.
        hit = new RaycastHit { point = pointB, normal = -(Vector3)normal, distance = lambda, collider = collider };
        return true;
    }

    /// <summary>
    /// Sweeps a capsule (its two cap centres) and returns the first solid hit ahead; initial overlaps are
    /// reported only when the move goes deeper into them, with the push-out direction as normal.
    /// </summary>
    public bool CapsuleCast(Vector3 bottom, Vector3 top, float radius, Vector3 motion, out RaycastHit hit)
    {
        hit = default;
        // The motion gives both direction and reach, so a zero motion hits nothing, even where the
        // capsule already overlaps.
        float length = motion.Length();
        if (!(length > 0f))
        {
            return false;
        }

        Vector3 axis = top - bottom;
        // Half the distance between the cap centres, without the caps: centres 1 apart with radius
        // 0.5 give half = 0.5 and a capsule 2 long.
        float half = axis.Length() * 0.5f;
        // With the centres in one place the capsule is a sphere, and there is no axis to divide
        // out.
        Quaternion orientation = half > 1e-6f ? FromUp(axis / (half * 2f)) : Quaternion.Identity;
        var capsule = new SupportPrimitives.Capsule(radius, half);
        JVector center = (bottom + top) * 0.5f;
        JVector dir = motion / length;
        JQuaternion rot = orientation;

        candidates.Clear();
        // The box covers the capsule at both ends of the move. A motion of (2, 0, -3) lowers the
        // minimum by 3 in z and raises the maximum by 2 in x.
        var box = new JBoundingBox(
            Vector3.Min(bottom, top) - new Vector3(radius) + Vector3.Min(motion, Vector3.Zero),
            Vector3.Max(bottom, top) + new Vector3(radius) + Vector3.Max(motion, Vector3.Zero));
        PhysicsWorld.Current.World.DynamicTree.Query(candidates, box);
        // Starting at the full length drops hits that lie beyond the move.
        float best = length;
        bool found = false;
        foreach (IDynamicTreeProxy proxy in candidates)
        {
            // Triggers are skipped here whatever choice was given to With, since they do not stop
            // a move.
            if (!Accept(proxy) || proxy is not RigidBodyShape shape || shape.RigidBody is not JBody body
                || PhysicsWorld.OwnerOf(proxy) is not { } collider || collider.isTrigger)
            {
                continue;
            }

            JQuaternion bodyRot = body.Orientation;
            JVector bodyPos = body.Position;
            JVector zero = JVector.Zero;
            // The shape is given no velocity, so only the capsule moves and lambda is the distance
            // it travels.
            bool swept = NarrowPhase.Sweep(capsule, shape, rot, bodyRot, center, bodyPos, dir, zero, out JVector pa, out JVector pb, out JVector normal, out float lambda);
            if (!swept)
            {
                continue;
            }

            if (lambda <= 0f)
            {
                // Already touching: only a move into the shape counts, with the way out as normal.
                if (!NarrowPhase.Collision(capsule, shape, rot, bodyRot, center, bodyPos, out pa, out pb, out normal, out float depth))
                {
                    continue;
                }

                // The normal points into the shape. For a capsule on a floor it is (0, -1, 0): a
                // sideways move gives 0 and passes, a move straight down gives 1 and counts. The
                // small margin keeps rounding from blocking a slide.
                if (Vector3.Dot(dir, normal) <= 1e-4f)
                {
                    continue;
                }

                lambda = 0f;
                pb = pa;
            }

            // The first hit may lie exactly at the end of the move; later ones must be strictly
            // nearer, so among equals the first found stays.
            if (lambda < best || (!found && lambda <= best))
            {
                best = lambda;
                found = true;
                hit = new RaycastHit { point = pb, normal = -(Vector3)normal, distance = lambda, collider = collider };
            }
        }

        return found;
    }

    /// <summary>The colliders whose shapes overlap a sphere, each once, in the order the world finds them.</summary>
    public void OverlapSphere(Vector3 center, float radius, List<Collider> results)
    {
        // A negative radius counts as 0, in the shape as well as in its box.
        var sphere = new SupportPrimitives.Sphere(MathF.Max(radius, 0f));
        Overlap(sphere, JQuaternion.Identity, center, new Vector3(MathF.Max(radius, 0f)), results);
    }

    public void OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, List<Collider> results)
    {
        Vector3 half = Vector3.Abs(halfExtents);
        var box = new SupportPrimitives.Box(half);
        Matrix4x4 m = Matrix4x4.CreateFromQuaternion(orientation);
        // Half size of the turned box along the world axes, needed for the tree query. Halves of
        // (2, 1, 1) turned by 90 degrees about Y give (1, 1, 2).
        var reach = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        Overlap(box, orientation, center, reach, results);
    }

    /// <summary>The solid shapes overlapping a capsule, with the direction and depth that push the capsule out.</summary>
    public void Penetrations(Vector3 bottom, Vector3 top, float radius, List<(Collider Collider, Vector3 Normal, float Depth)> results)
    {
        results.Clear();
        Vector3 axis = top - bottom;
        float half = axis.Length() * 0.5f;
        // Set up as in CapsuleCast: the capsule shape stands along Y and is turned onto its axis,
        // with coinciding centres left unturned.
        JQuaternion rot = half > 1e-6f ? FromUp(axis / (half * 2f)) : Quaternion.Identity;
        var capsule = new SupportPrimitives.Capsule(radius, half);
        JVector center = (bottom + top) * 0.5f;
        candidates.Clear();
        var box = new JBoundingBox(Vector3.Min(bottom, top) - new Vector3(radius), Vector3.Max(bottom, top) + new Vector3(radius));
        PhysicsWorld.Current.World.DynamicTree.Query(candidates, box);
        foreach (IDynamicTreeProxy proxy in candidates)
        {
            if (!Accept(proxy) || proxy is not RigidBodyShape shape || shape.RigidBody is not JBody body
                || PhysicsWorld.OwnerOf(proxy) is not { } collider || collider.isTrigger)
            {
                continue;
            }

            JQuaternion bodyRot = body.Orientation;
            JVector bodyPos = body.Position;
            // A depth of 0 is mere touching and needs no push, so it is left out.
            if (NarrowPhase.Collision(capsule, shape, rot, bodyRot, center, bodyPos, out _, out _, out JVector normal, out float depth) && depth > 0f)
            {
                // Negated to point out of the shape. A collider with several overlapping shapes is
                // listed once for each of them, as each may push another way.
                results.Add((collider, -(Vector3)normal, depth));
            }
        }
    }

    private void Overlap<T>(in T support, JQuaternion orientation, JVector center, Vector3 reach, List<Collider> results)
        where T : ISupportMappable
    {
        // The caller's list is replaced, not added to; CheckSphere and the like rely on this for
        // their count.
        results.Clear();
        candidates.Clear();
        var box = new JBoundingBox(center - (JVector)reach, center + (JVector)reach);
        PhysicsWorld.Current.World.DynamicTree.Query(candidates, box);
        foreach (IDynamicTreeProxy proxy in candidates)
        {
            // A collider already listed is skipped before the shape test, which keeps it to one
            // entry and saves the work for its other shapes.
            if (!Accept(proxy) || proxy is not RigidBodyShape shape || shape.RigidBody is not JBody body
                || PhysicsWorld.OwnerOf(proxy) is not { } collider || results.Contains(collider))
            {
                continue;
            }

            JQuaternion bodyRot = body.Orientation;
            JVector bodyPos = body.Position;
            // The boxes only narrowed the choice; this tests the shapes themselves.
            if (NarrowPhase.Overlap(support, shape, orientation, bodyRot, center, bodyPos))
            {
                results.Add(collider);
            }
        }
    }

    /// <summary>
    /// Shapes without an owning collider are refused first, so the later tests can read the
    /// collider. A collider on layer 3 needs bit 8 in the mask. The caller's predicate comes last
    /// and sees only colliders that passed the rest.
    /// </summary>
    private bool Accept(IDynamicTreeProxy proxy)
    {
        Collider? collider = PhysicsWorld.OwnerOf(proxy);
        return collider is not null
            && !ReferenceEquals(collider, ignored)
            && (mask & (1 << collider.gameObject.layer)) != 0
            && (hitTriggers || !collider.isTrigger)
            && (only is null || only(collider));
    }

    /// <summary>
    /// Gives the turn that takes the Y axis to the given direction, which must have length 1 for
    /// the dot product to be a cosine.
    /// </summary>
    private static Quaternion FromUp(Vector3 up)
    {
        float dot = Vector3.Dot(Vector3.UnitY, up);
        if (dot > 0.99999f)
        {
            return Quaternion.Identity;
        }

        // Close to straight up or down the cross product below is nearly zero and cannot be
        // normalised. Up needs no turn; down is a half turn, for which X serves as the axis.
        if (dot < -0.99999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        // For (1, 0, 0) the axis is (0, 0, -1) and the angle 90 degrees, which takes Y to X.
        Vector3 axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, up));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
