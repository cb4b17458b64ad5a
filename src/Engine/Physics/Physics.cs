/*
 * Answers scene queries and holds the world settings: gravity, the ignored layers and collider
 * pairs, and whether queries see triggers by default. The query methods set a filter on one shared
 * PhysicsQuery and run it in the same expression, since the next call replaces that filter.
 * CanCollide joins both ignore tables into the one answer that the pair filter and the trigger
 * search use. The tables, the result list and the shared query have no locking, so calls must not
 * run at the same time on several threads.
 */
using Keldra.Engine.Core;
using System.Numerics;

using Keldra.Engine.Rendering;

namespace Keldra.Engine.Physics;

/// <summary>
/// World settings and scene queries. Masks are layer bit masks; a query starting inside a collider does
/// not report that collider. Transforms moved since the last physics step are taken into account.
/// </summary>
public static class Physics
{
    /// <summary>
    /// Bit 2, which is layer 2; the default mask below has all the other bits set.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    /// <summary>
    /// One row per layer with one bit per other layer. Both rows of a pair are written together, so
    /// a lookup gives the same answer in either order.
    /// </summary>
    private static readonly uint[] IgnoredLayers = new uint[32];
    /// <summary>
    /// Holds keys made from instance ids, not the colliders themselves, so an entry does not keep a
    /// collider alive.
    /// </summary>
    private static readonly HashSet<long> IgnoredPairs = [];
    /// <summary>
    /// Result list shared by the methods that return no new array; each empties it when done, so
    /// that it holds no colliders between calls.
    /// </summary>
    private static readonly List<Collider> Found = [];
    /// <summary>
    /// Made once and reading its owner from a field, so that a check needs no new delegate. It
    /// gives a useful answer only while CheckSphereOn has the field set.
    /// </summary>
    private static readonly Predicate<Collider> SolidOfOwner = collider => !collider.isTrigger && ReferenceEquals(collider.gameObject, solidOwner);
    private static GameObject? solidOwner;

    /// <summary>
    /// An explicit static constructor runs before the first static method or property is used, so
    /// the first query or setting already finds the physics world hooked up.
    /// </summary>
    static Physics() => PhysicsWorld.EnsureHooked();

    public static Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether queries with <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers.</summary>
    public static bool queriesHitTriggers { get; set; } = true;

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsQuery.Shared.With(layerMask, queryTriggerInteraction).Raycast(origin, direction, maxDistance, out _);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsQuery.Shared.With(layerMask, queryTriggerInteraction).Raycast(origin, direction, maxDistance, out hitInfo);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every collider along the ray, nearest first, each once.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsQuery.Shared.With(layerMask, queryTriggerInteraction).RaycastAll(origin, direction, maxDistance);

    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        Vector3 line = end - start;
        // The query normalises the direction, so the length has to go along as the limit: from (0,
        // 0, 0) to (3, 0, 4) the ray reaches 5. Equal ends give length 0 and no hit.
        return Raycast(start, line, out hitInfo, line.Length(), layerMask, queryTriggerInteraction);
    }

    /// <summary>
    /// A radius, direction length or distance that is not above zero gives no hit.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsQuery.Shared.With(layerMask, queryTriggerInteraction).SphereCast(origin, radius, direction, maxDistance, out hitInfo);

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        SphereCast(ray.origin, radius, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The colliders touching or inside the sphere, each once.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var results = new List<Collider>();
        PhysicsQuery.Shared.With(layerMask, queryTriggerInteraction).OverlapSphere(position, radius, results);
        return [.. results];
    }

    /// <summary>Like <see cref="OverlapSphere"/>, writing into <paramref name="results"/>; returns how many were written.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        PhysicsQuery.Shared.With(layerMask, queryTriggerInteraction).OverlapSphere(position, radius, Found);
        // Colliders beyond the room in the array are dropped: 5 found with room for 3 returns 3.
        // Places after the count keep their old contents.
        int count = Math.Min(Found.Count, results.Length);
        Found.CopyTo(0, results, 0, count);
        Found.Clear();
        return count;
    }

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion? orientation = null, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var results = new List<Collider>();
        // No orientation means a box along the world axes; negative half extents count as
        // positive.
        PhysicsQuery.Shared.With(layerMask, queryTriggerInteraction).OverlapBox(center, halfExtents, orientation ?? Quaternion.Identity, results);
        return [.. results];
    }

    /// <summary>
    /// The default mask leaves out layer 2, unlike that of OverlapSphere, so the two can differ for
    /// the same sphere.
    /// </summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        PhysicsQuery.Shared.With(layerMask, queryTriggerInteraction).OverlapSphere(position, radius, Found);
        bool any = Found.Count > 0;
        Found.Clear();
        return any;
    }

    /// <summary>Whether a solid collider on <paramref name="owner"/> itself (not its children) overlaps the sphere.</summary>
    public static bool CheckSphereOn(GameObject owner, Vector3 position, float radius, int layerMask = AllLayers)
    {
        // The predicate reads this field during the query, so it must be set before and is cleared
        // after, which also lets go of the object.
        solidOwner = owner;
        // Triggers are let through by the query setting and refused by the predicate, so the
        // answer does not depend on queriesHitTriggers.
        PhysicsQuery.Shared.With(layerMask, QueryTriggerInteraction.Collide, accept: SolidOfOwner).OverlapSphere(position, radius, Found);
        solidOwner = null;
        bool any = Found.Count > 0;
        Found.Clear();
        return any;
    }

    /// <summary>Makes two layers pass through each other (or collide again); triggers between them stay silent too.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        // As unsigned numbers, negative layers become very large, so one comparison covers both
        // ends. Without it a shift by 32 would wrap round and change layer 0.
        if ((uint)layer1 >= 32 || (uint)layer2 >= 32)
        {
            throw new ArgumentOutOfRangeException(nameof(layer1), "Layers are numbered 0 to 31.");
        }

        if (ignore)
        {
            // Ignoring layers 3 and 5 sets bit 5 in row 3 and bit 3 in row 5.
            IgnoredLayers[layer1] |= 1u << layer2;
            IgnoredLayers[layer2] |= 1u << layer1;
        }
        else
        {
            // Both bits are cleared as well, or the answer would depend on the order of the
            // layers.
            IgnoredLayers[layer1] &= ~(1u << layer2);
            IgnoredLayers[layer2] &= ~(1u << layer1);
        }
    }

    /// <summary>
    /// A layer outside 0 to 31 counts as not ignored here, while setting one throws.
    /// </summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        (uint)layer1 < 32 && (uint)layer2 < 32 && (IgnoredLayers[layer1] & (1u << layer2)) != 0;

    /// <summary>Makes two particular colliders pass through each other (or collide again).</summary>
    public static void IgnoreCollision(Collider collider1, Collider collider2, bool ignore = true)
    {
        // The key is the same for either order of the colliders, so a pair can be restored with
        // its arguments swapped.
        long key = ContactPair.Key(collider1, collider2);
        if (ignore)
        {
            IgnoredPairs.Add(key);
        }
        else
        {
            IgnoredPairs.Remove(key);
        }
    }

    /// <summary>Applies transforms moved by game code to the physics world at once.</summary>
    public static void SyncTransforms() => PhysicsWorld.Current.SyncTransforms(force: true);

    /// <summary>
    /// Both tables must allow the pair. The count is checked first because the table is often
    /// empty, and then no key has to be built.
    /// </summary>
    internal static bool CanCollide(Collider a, Collider b) =>
        !GetIgnoreLayerCollision(a.gameObject.layer, b.gameObject.layer)
        && (IgnoredPairs.Count == 0 || !IgnoredPairs.Contains(ContactPair.Key(a, b)));

    /// <summary>Returns the settings to their defaults (for a fresh engine).</summary>
    internal static void ResetSettings()
    {
        // Repeats the starting value of the property; a change to one needs the same change to the
        // other.
        gravity = new Vector3(0f, -9.81f, 0f);
        queriesHitTriggers = true;
        Array.Clear(IgnoredLayers);
        IgnoredPairs.Clear();
    }
}
