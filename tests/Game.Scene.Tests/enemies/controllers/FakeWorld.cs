using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Actions;

namespace KeldraSaga.Game.Tests.enemies.controllers;

/// <summary>
/// A world told by the test what each query finds: who is seen, who is within melee or ranged reach (the cone
/// queries of the attack checks), who stands round, and whether the mesh has a point.
/// </summary>
internal sealed class FakeWorld : IAIWorld
{
    public List<CharBaseController> Seen { get; } = [];

    public List<CharBaseController> InReach { get; } = [];

    public List<CharBaseController> Near { get; } = [];

    public bool HasMesh { get; set; } = true;

    public List<float> RangeQueries { get; } = [];

    public void CharactersInSight(Transform from, Vector3 offset, float fieldOfView, float distance, int layerMask, Vector3 targetOffset,
        int ignoreMask, bool lineOfSight, bool seeClose, List<CharBaseController> results)
    {
        results.Clear();
        results.AddRange(fieldOfView == AIBaseMovement.MeleeConeAngle ? InReach : Seen);
    }

    public void CharactersInRange(Transform from, Vector3 offset, float distance, int layerMask, List<CharBaseController> results)
    {
        RangeQueries.Add(distance);
        results.Clear();
        results.AddRange(Near);
    }

    public bool RandomPointNear(Vector3 center, float radius, out Vector3 point)
    {
        point = center;
        return HasMesh;
    }

    public bool SampleMesh(Vector3 point, float maxDistance, out Vector3 snapped)
    {
        snapped = point;
        return HasMesh;
    }
}
