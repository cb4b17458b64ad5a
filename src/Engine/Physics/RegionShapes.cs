using Keldra.Engine.Core;
using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Keldra.Engine.Physics;

/// <summary>
/// The solid shapes of one region of the world, gathered once, so that many small queries inside the
/// region (the navigation builder's thousands of columns) test a short list instead of the whole world.
/// Boxes, the usual walls and floors, are tested in closed form; other shapes by the physics engine.
/// </summary>
internal sealed class RegionShapes
{
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly List<Entry> entries = [];

    /// <summary>Gathers the shapes of the accepted colliders whose boxes meet the region.</summary>
    public void Gather(Vector3 min, Vector3 max, Predicate<Collider> accept)
    {
        PhysicsWorld.Current.SyncTransforms();
        candidates.Clear();
        entries.Clear();
        var region = new JBoundingBox(min, max);
        PhysicsWorld.Current.World.DynamicTree.Query(candidates, region);
        foreach (IDynamicTreeProxy proxy in candidates)
        {
            if (proxy is RigidBodyShape { RigidBody: not null } shape && PhysicsWorld.OwnerOf(proxy) is { } owner && accept(owner))
            {
                entries.Add(Entry.Of(shape));
            }
        }
    }

    /// <summary>
    /// The nearest surface along a ray within <paramref name="maxDistance"/>, ignoring shapes the ray
    /// starts in; <paramref name="exit"/> is where the ray leaves the shape it struck, when that is known
    /// (boxes), else the hit distance.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal, out float exit)
    {
        distance = maxDistance;
        normal = default;
        exit = maxDistance;
        bool found = false;
        JVector o = origin;
        JVector segment = direction * maxDistance;
        foreach (ref readonly Entry entry in CollectionsMarshal.AsSpan(entries))
        {
            if (!entry.Bounds.SegmentIntersect(o, segment))
            {
                continue;
            }

            float lambda;
            float leave;
            Vector3 n;
            if (entry.IsBox)
            {
                if (!entry.RayBox(origin, direction, out lambda, out leave, out n))
                {
                    continue;
                }
            }
            else if (entry.Shape.RayCast(o, (JVector)direction, out JVector jn, out lambda))
            {
                n = jn;
                leave = lambda;
            }
            else
            {
                continue;
            }

            if (lambda > 0f && lambda < distance)
            {
                distance = lambda;
                normal = n;
                exit = leave;
                found = true;
            }
        }

        return found;
    }

    public bool OverlapsBox(Vector3 center, Vector3 halfExtents)
    {
        var query = new JBoundingBox(center - halfExtents, center + halfExtents);
        foreach (ref readonly Entry entry in CollectionsMarshal.AsSpan(entries))
        {
            if (JBoundingBox.Disjoint(entry.Bounds, query))
            {
                continue;
            }

            if (entry.IsBox && entry.AxisAligned)
            {
                return true;
            }

            var support = new SupportPrimitives.Box(halfExtents);
            JBody body = entry.Shape.RigidBody!;
            JQuaternion rotation = body.Orientation;
            JVector position = body.Position;
            JQuaternion identity = JQuaternion.Identity;
            JVector at = center;
            if (NarrowPhase.Overlap(support, entry.Shape, identity, rotation, at, position))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the point lies inside one of the shapes.</summary>
    public bool Contains(Vector3 point) => OverlapsBox(point, new Vector3(0.005f));

    /// <summary>A gathered shape with its box and, for boxes, its frame.</summary>
    private readonly struct Entry
    {
        private readonly Vector3 center;
        private readonly Quaternion rotation;
        private readonly Quaternion inverse;
        private readonly Vector3 half;

        private Entry(RigidBodyShape shape, bool isBox, Vector3 center, Quaternion rotation, Vector3 half)
        {
            Shape = shape;
            Bounds = shape.WorldBoundingBox;
            IsBox = isBox;
            this.center = center;
            this.rotation = rotation;
            inverse = Quaternion.Inverse(rotation);
            this.half = half;
            AxisAligned = isBox && MathF.Abs(MathF.Abs(rotation.W) - 1f) < 1e-6f;
        }

        public RigidBodyShape Shape { get; }

        public JBoundingBox Bounds { get; }

        public bool IsBox { get; }

        public bool AxisAligned { get; }

        public static Entry Of(RigidBodyShape shape)
        {
            if (shape is not ColliderShape { OriginalShape: BoxShape box } placed)
            {
                return new Entry(shape, false, default, Quaternion.Identity, default);
            }

            JBody body = placed.RigidBody!;
            Quaternion bodyRotation = body.Orientation;
            JMatrix m = placed.Transformation;
            var turn = new Matrix4x4(m.M11, m.M21, m.M31, 0f, m.M12, m.M22, m.M32, 0f, m.M13, m.M23, m.M33, 0f, 0f, 0f, 0f, 1f);
            Quaternion rotation = Quaternion.Normalize(bodyRotation * Quaternion.CreateFromRotationMatrix(turn));
            Vector3 middle = (Vector3)body.Position + Vector3.Transform(placed.Translation, bodyRotation);
            return new Entry(shape, true, middle, rotation, (Vector3)box.Size * 0.5f);
        }

        /// <summary>A ray against the box in its own frame: where it enters and leaves, and the face it enters by.</summary>
        public bool RayBox(Vector3 origin, Vector3 direction, out float enter, out float leave, out Vector3 normal)
        {
            Vector3 o = AxisAligned ? origin - center : Vector3.Transform(origin - center, inverse);
            Vector3 d = AxisAligned ? direction : Vector3.Transform(direction, inverse);
            enter = float.NegativeInfinity;
            leave = float.PositiveInfinity;
            normal = default;
            Vector3 face = default;
            if (!Slab(o.X, d.X, half.X, Vector3.UnitX, ref enter, ref leave, ref face)
                || !Slab(o.Y, d.Y, half.Y, Vector3.UnitY, ref enter, ref leave, ref face)
                || !Slab(o.Z, d.Z, half.Z, Vector3.UnitZ, ref enter, ref leave, ref face)
                || leave < 0f || enter <= 0f)
            {
                return false;
            }

            normal = AxisAligned ? face : Vector3.Transform(face, rotation);
            return true;
        }

        private static bool Slab(float o, float d, float h, Vector3 axis, ref float enter, ref float leave, ref Vector3 face)
        {
            if (MathF.Abs(d) < 1e-9f)
            {
                return o >= -h && o <= h;
            }

            float t1 = (-h - o) / d;
            float t2 = (h - o) / d;
            float near = MathF.Min(t1, t2);
            if (near > enter)
            {
                enter = near;
                face = d > 0f ? -axis : axis;
            }

            leave = MathF.Min(leave, MathF.Max(t1, t2));
            return enter <= leave;
        }
    }
}
