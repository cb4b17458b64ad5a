using System.Numerics;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers.Actions;

/// <summary>What the AI asks of the world around it: who it sees, who stands near, and where it can walk.</summary>
public interface IAIWorld
{
    /// <summary>The characters in the view cone from the offset point (see <c>AIUtils.GetCharactersInSight</c>).</summary>
    void CharactersInSight(Transform from, Vector3 offset, float fieldOfView, float distance, int layerMask, Vector3 targetOffset,
        int ignoreMask, bool lineOfSight, bool seeClose, List<CharBaseController> results);

    /// <summary>Whether <see cref="CharactersInSight"/> would find the target.</summary>
    bool CharacterInSight(Transform from, Vector3 offset, float fieldOfView, float distance, int layerMask, Vector3 targetOffset,
        int ignoreMask, bool lineOfSight, bool seeClose, CharBaseController target)
    {
        var seen = new List<CharBaseController>();
        CharactersInSight(from, offset, fieldOfView, distance, layerMask, targetOffset, ignoreMask, lineOfSight, seeClose, seen);
        return seen.Contains(target);
    }

    /// <summary>The playing characters within the sphere round the offset point, unsorted.</summary>
    void CharactersInRange(Transform from, Vector3 offset, float distance, int layerMask, List<CharBaseController> results);

    /// <summary>A reachable point within the radius of the centre.</summary>
    bool RandomPointNear(Vector3 center, float radius, out Vector3 point);

    /// <summary>The navigation mesh point nearest to the point, within the distance.</summary>
    bool SampleMesh(Vector3 point, float maxDistance, out Vector3 snapped);
}
