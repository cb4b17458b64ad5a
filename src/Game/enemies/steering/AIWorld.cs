/*
 * Answers the AI's questions about sight, range and walkable ground by handing them to the shared
 * helpers and the engine's navigation mesh. It holds no state of its own, so the one Instance can
 * serve all callers.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controllers.Actions;

/// <summary>The world as the physics queries and the navigation mesh see it.</summary>
public sealed class AIWorld : IAIWorld
{
    public static readonly AIWorld Instance = new();

    /// <summary>
    /// The helper's flag has the opposite sense, so lineOfSight is negated on the way: true arrives
    /// as false.
    /// </summary>
    public void CharactersInSight(Transform from, Vector3 offset, float fieldOfView, float distance, int layerMask, Vector3 targetOffset,
        int ignoreMask, bool lineOfSight, bool seeClose, List<CharBaseController> results) =>
        AIUtils.GetCharactersInSight(from, offset, fieldOfView, distance, layerMask, targetOffset, ignoreMask, !lineOfSight, seeClose, results);

    /// <summary>
    /// Replaces the interface's default, which gathers a list and searches it, with a test of the
    /// one target. Keep the negated flag in step with CharactersInSight, or the two answers will
    /// differ.
    /// </summary>
    public bool CharacterInSight(Transform from, Vector3 offset, float fieldOfView, float distance, int layerMask, Vector3 targetOffset,
        int ignoreMask, bool lineOfSight, bool seeClose, CharBaseController target) =>
        AIUtils.IsCharacterInSight(from, offset, fieldOfView, distance, layerMask, target, targetOffset, ignoreMask, !lineOfSight, seeClose);

    public void CharactersInRange(Transform from, Vector3 offset, float distance, int layerMask, List<CharBaseController> results) =>
        AIUtils.GetCharactersInRange(from, offset, distance, layerMask, false, results);

    public bool RandomPointNear(Vector3 center, float radius, out Vector3 point) => KDHelper.RandomPointInCircle(center, radius, out point);

    public bool SampleMesh(Vector3 point, float maxDistance, out Vector3 snapped)
    {
        bool found = NavMesh.SamplePosition(point, out NavMeshHit hit, maxDistance, NavMesh.AllAreas);
        // On a miss the point comes back unchanged, so only the return value tells whether it lies
        // on the mesh.
        snapped = found ? hit.position : point;
        return found;
    }
}
