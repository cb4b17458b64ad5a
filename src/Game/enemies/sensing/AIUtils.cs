using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// How the characters look at the world: characters within a radius, objects inside a view cone that can be
/// seen, the best attack target in front of a character, line of sight, an object's centre and a random
/// reachable point. Trigger volumes never count as found objects, except in <see cref="GetFirstInRange"/>.
/// The queries share one collider buffer; the forms that take a result list fill it without allocating.
/// </summary>
public static class AIUtils
{
    public const int MaxQueryColliders = 256;
    public const float CloseRange1 = 1f;
    public const float CloseRange2 = 2f;
    public const float CloseRange3 = 3f;
    public const int RandomPointAttempts = 40;

    // Emptied after every query, so that no shape of a map that went is held here.
    private static readonly Collider[] Found = new Collider[MaxQueryColliders];
    private static readonly List<GameObject> SightBuffer = new(MaxQueryColliders);

    /// <summary>Angle (degrees) of the target last chosen by <see cref="GetClosestAttackTarget"/>; 0 when it found none.</summary>
    public static float LastAngle;

    /// <summary>Rim distance of the target last chosen by <see cref="GetClosestAttackTarget"/>; 0 when it found none.</summary>
    public static float LastDistance;

    public static List<CharBaseController> GetCharactersInRange(Transform transform, Vector3 positionOffset, float distance, int layerMask, bool sortByDistance)
    {
        var results = new List<CharBaseController>();
        GetCharactersInRange(transform, positionOffset, distance, layerMask, sortByDistance, results);
        return results;
    }

    /// <summary>
    /// The playing characters of the non-trigger shapes within the sphere around the offset point, once per
    /// shape, in query order; sorted by distance from the transform's own position when asked (stable).
    /// </summary>
    public static void GetCharactersInRange(Transform transform, Vector3 positionOffset, float distance, int layerMask, bool sortByDistance,
        List<CharBaseController> results)
    {
        results.Clear();
        int count = Physics.OverlapSphereNonAlloc(transform.TransformPoint(positionOffset), distance, Found, layerMask, QueryTriggerInteraction.Collide);
        for (int i = 0; i < count; i++)
        {
            var shape = Found[i];
            if (shape == null || shape.isTrigger)
                continue;
            var character = shape.GetComponent<CharBaseController>();
            if (character != null && character.IsPlaying)
                results.Add(character);
        }
        Array.Clear(Found, 0, count);
        if (sortByDistance && results.Count > 1)
            SortByDistance(results, transform.position);
    }

    // Insertion sort: stable, and without the allocations of a comparison closure.
    private static void SortByDistance(List<CharBaseController> list, Vector3 from)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            float d = Vector3.DistanceSquared(item.transform.position, from);
            int j = i - 1;
            while (j >= 0 && Vector3.DistanceSquared(list[j].transform.position, from) > d)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    /// <summary>The object of the first shape within the sphere, triggers included.</summary>
    public static GameObject? GetFirstInRange(Transform transform, Vector3 positionOffset, float distance, int layerMask)
    {
        int count = Physics.OverlapSphereNonAlloc(transform.TransformPoint(positionOffset), distance, Found, layerMask, QueryTriggerInteraction.Collide);
        var first = count > 0 ? Found[0].gameObject : null;
        Array.Clear(Found, 0, count);
        return first;
    }

    public static bool IsEnemyTarget(GameObject? target) => target != null && target.GetComponent<EnemyController>() != null;

    /// <summary>
    /// The half-angle of the view cone for a target at the rim distance: with close-range widening a target
    /// nearer than 1, 2 or 3 units is seen within 180, 150 or 120 degrees either side of the facing.
    /// </summary>
    public static float HalfAngle(float fieldOfViewAngle, float distance, bool seeCloseObjects)
    {
        float half = fieldOfViewAngle / 2f;
        if (!seeCloseObjects)
            return half;
        if (half < 180f && distance < CloseRange1)
            return 180f;
        if (half < 150f && distance < CloseRange2)
            return 150f;
        if (distance < CloseRange3 && half < 120f)
            return 120f;
        return half;
    }

    /// <summary>
    /// The target when it is within reach (to its rim), inside the cone and seen (or the line test is skipped,
    /// or it has no shape at all and is active); none otherwise. Distance and angle are reported in every case.
    /// </summary>
    public static GameObject? IsTargetInSight(Transform transform, Vector3 positionOffset, float fieldOfViewAngle, float viewDistance,
        GameObject targetObject, Vector3 targetOffset, bool usePhysics2D, out float distance, out float angle, int ignoreLayerMask,
        bool skipLinecast, bool seeCloseObjects)
    {
        if (!InViewCone(transform, fieldOfViewAngle, viewDistance, targetObject, usePhysics2D, out distance, out angle, seeCloseObjects))
            return null;
        return IsSeen(transform, positionOffset, targetObject, targetOffset, ignoreLayerMask, viewDistance, skipLinecast) ? targetObject : null;
    }

    /// <summary>Whether the target's rim is within reach and its centre inside the cone, flat on the ground plane (or the 2D plane).</summary>
    private static bool InViewCone(Transform transform, float fieldOfViewAngle, float viewDistance, GameObject targetObject, bool usePhysics2D,
        out float distance, out float angle, bool seeCloseObjects)
    {
        var direction = targetObject.transform.position - transform.position;
        Vector3 facing;
        if (usePhysics2D)
        {
            direction.Z = 0f;
            facing = transform.up;
        }
        else
        {
            direction.Y = 0f;
            facing = transform.forward;
        }
        angle = AngleBetween(facing, direction);
        distance = direction.Length() - TargetRadius(targetObject);
        float half = HalfAngle(fieldOfViewAngle, distance, seeCloseObjects);
        return distance < viewDistance && angle <= half;
    }

    /// <summary>A clear line to the target, or no line test at all, or a target without any shape that is active.</summary>
    private static bool IsSeen(Transform transform, Vector3 positionOffset, GameObject targetObject, Vector3 targetOffset, int ignoreLayerMask,
        float viewDistance, bool skipLinecast)
    {
        if (skipLinecast || LineOfSight(transform, positionOffset, targetObject, targetOffset, ignoreLayerMask, viewDistance) != null)
            return true;
        return targetObject.activeInHierarchy && targetObject.GetComponentInChildren<Collider>(true) == null;
    }

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        float lengths = a.Length() * b.Length();
        if (lengths < 1e-15f)
            return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * (180f / MathF.PI);
    }

    /// <summary>The body's radius: the character's own, else its capsule's, its character controller's or its box's width.</summary>
    private static float TargetRadius(GameObject target)
    {
        if (target.GetComponent<CharBaseController>() is { } character)
            return character.ColliderRadius;
        if (target.GetComponent<CapsuleCollider>() is { } capsule)
            return capsule.radius;
        if (target.GetComponent<CharacterController>() is { } controller)
            return controller.radius;
        if (target.GetComponent<BoxCollider>() is { } box)
            return box.size.X;
        return 0f;
    }

    /// <summary>The target when a line from the offset point first meets it or one of its children's parents; none otherwise.</summary>
    public static GameObject? LineOfSight(Transform transform, Vector3 positionOffset, GameObject targetObject, Vector3 targetOffset,
        int ignoreLayerMask, float maxDistance)
    {
        var from = transform.TransformPoint(positionOffset);
        var to = targetObject.transform.TransformPoint(targetOffset);
        if (!Physics.Linecast(from, to, out var hit, ~ignoreLayerMask, QueryTriggerInteraction.Ignore))
            return null;
        var struck = hit.transform;
        return struck == targetObject.transform || struck.IsChildOf(targetObject.transform) ? targetObject : null;
    }

    public static List<GameObject> GetObjectsInSight(Transform transform, Vector3 positionOffset, float fieldOfViewAngle, float viewDistance,
        int objectLayerMask, Vector3 targetOffset, int ignoreLayerMask, bool skipLinecast, bool seeCloseObjects)
    {
        var results = new List<GameObject>();
        GetObjectsInSight(transform, positionOffset, fieldOfViewAngle, viewDistance, objectLayerMask, targetOffset, ignoreLayerMask,
            skipLinecast, seeCloseObjects, results);
        return results;
    }

    /// <summary>The objects of the non-trigger shapes within reach that <see cref="IsTargetInSight"/> accepts, one per shape.</summary>
    public static void GetObjectsInSight(Transform transform, Vector3 positionOffset, float fieldOfViewAngle, float viewDistance,
        int objectLayerMask, Vector3 targetOffset, int ignoreLayerMask, bool skipLinecast, bool seeCloseObjects, List<GameObject> results)
    {
        results.Clear();
        int count = Physics.OverlapSphereNonAlloc(transform.TransformPoint(positionOffset), viewDistance, Found, objectLayerMask, QueryTriggerInteraction.Collide);
        for (int i = 0; i < count; i++)
        {
            var shape = Found[i];
            if (shape == null || shape.isTrigger)
                continue;
            if (IsTargetInSight(transform, positionOffset, fieldOfViewAngle, viewDistance, shape.gameObject, targetOffset, false, out _, out _,
                    ignoreLayerMask, skipLinecast, seeCloseObjects) != null)
                results.Add(shape.gameObject);
        }
        Array.Clear(Found, 0, count);
    }

    public static List<CharBaseController> GetCharactersInSight(Transform transform, Vector3 positionOffset, float fieldOfViewAngle, float viewDistance,
        int objectLayerMask, Vector3 targetOffset, int ignoreLayerMask, bool skipLinecast, bool seeCloseObjects)
    {
        var results = new List<CharBaseController>();
        GetCharactersInSight(transform, positionOffset, fieldOfViewAngle, viewDistance, objectLayerMask, targetOffset, ignoreLayerMask,
            skipLinecast, seeCloseObjects, results);
        return results;
    }

    /// <summary>The characters of the objects in sight; unlike the range query it keeps the ones out of play.</summary>
    public static void GetCharactersInSight(Transform transform, Vector3 positionOffset, float fieldOfViewAngle, float viewDistance,
        int objectLayerMask, Vector3 targetOffset, int ignoreLayerMask, bool skipLinecast, bool seeCloseObjects, List<CharBaseController> results)
    {
        results.Clear();
        GetObjectsInSight(transform, positionOffset, fieldOfViewAngle, viewDistance, objectLayerMask, targetOffset, ignoreLayerMask,
            skipLinecast, seeCloseObjects, SightBuffer);
        foreach (var seen in SightBuffer)
        {
            if (seen.GetComponent<CharBaseController>() is { } character)
                results.Add(character);
        }
        SightBuffer.Clear();
    }

    /// <summary>
    /// Whether <see cref="GetCharactersInSight"/> with these arguments would find <paramref name="target"/>, asked of
    /// the target's own shapes alone rather than of every character within reach. Distance and angle come first:
    /// only a target that passes them costs a physics query.
    /// </summary>
    public static bool IsCharacterInSight(Transform transform, Vector3 positionOffset, float fieldOfViewAngle, float viewDistance,
        int objectLayerMask, CharBaseController target, Vector3 targetOffset, int ignoreLayerMask, bool skipLinecast, bool seeCloseObjects)
    {
        var targetObject = target.gameObject;
        return ReferenceEquals(targetObject.GetComponent<CharBaseController>(), target)
            && InViewCone(transform, fieldOfViewAngle, viewDistance, targetObject, false, out _, out _, seeCloseObjects)
            && Physics.CheckSphereOn(targetObject, transform.TransformPoint(positionOffset), viewDistance, objectLayerMask)
            && IsSeen(transform, positionOffset, targetObject, targetOffset, ignoreLayerMask, viewDistance, skipLinecast);
    }

    /// <summary>
    /// The best visible target: the preferred one when it is seen, else the lowest layer, then the smallest
    /// angle + 15 x distance (or angle alone), the earlier on a tie. <see cref="LastAngle"/> and
    /// <see cref="LastDistance"/> take the chosen one's values.
    /// </summary>
    public static GameObject? GetClosestAttackTarget(Transform transform, Vector3 positionOffset, float viewAngle, float viewDistance,
        int objectLayerMask, Vector3 targetOffset, int ignoreLayerMask, bool skipLinecast, GameObject? preferredTarget, bool preferAngleOverDistance)
    {
        LastAngle = 0f;
        LastDistance = 0f;
        GameObject? best = null;
        float bestScore = 0f, bestAngle = 0f, bestDistance = 0f;
        int count = Physics.OverlapSphereNonAlloc(transform.TransformPoint(positionOffset), viewDistance, Found, objectLayerMask, QueryTriggerInteraction.Collide);
        for (int i = 0; i < count; i++)
        {
            var shape = Found[i];
            if (shape == null || shape.isTrigger)
                continue;
            var candidate = shape.gameObject;
            if (IsTargetInSight(transform, positionOffset, viewAngle, viewDistance, candidate, targetOffset, false, out float distance, out float angle,
                    ignoreLayerMask, skipLinecast, true) == null)
                continue;
            if (preferredTarget != null && candidate == preferredTarget)
            {
                (best, bestAngle, bestDistance) = (candidate, angle, distance);
                break;
            }
            float score = preferAngleOverDistance ? angle : angle + 15f * distance;
            if (best == null || candidate.layer < best.layer || (candidate.layer == best.layer && score < bestScore))
                (best, bestScore, bestAngle, bestDistance) = (candidate, score, angle, distance);
        }
        Array.Clear(Found, 0, count);
        if (best != null)
        {
            LastAngle = bestAngle;
            LastDistance = bestDistance;
        }
        return best;
    }

    /// <summary>The centre of the object's first shape (character controller, box, capsule, sphere) in the world, else its position.</summary>
    public static Vector3 GetObjectCenterPosition(GameObject obj)
    {
        Collider? shape = obj.GetComponentInChildren<CharacterController>(true);
        shape ??= obj.GetComponentInChildren<BoxCollider>(true);
        shape ??= obj.GetComponentInChildren<CapsuleCollider>(true);
        shape ??= obj.GetComponentInChildren<SphereCollider>(true);
        return shape != null ? obj.transform.TransformPoint(shape.center) : obj.transform.position;
    }

    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Vector3 angles) =>
        pivot + Vector3.Transform(point - pivot, QuaternionEx.Euler(angles));

    /// <summary>Up to 40 random points of the sphere snapped to the mesh within 1 unit; false and zero when none snaps.</summary>
    public static bool RandomPointInNavMesh(Vector3 center, float range, out Vector3 result)
    {
        for (int i = 0; i < RandomPointAttempts; i++)
        {
            var point = center + InsideUnitSphere() * range;
            if (NavMesh.SamplePosition(point, out var hit, 1f, NavMesh.AllAreas))
            {
                result = hit.position;
                return true;
            }
        }
        result = Vector3.Zero;
        return false;
    }

    private static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Unit(), Unit(), Unit());
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }

    private static float Unit() => (float)(KDGameContext.Rnd.NextDouble() * 2.0 - 1.0);
}
