using System.Numerics;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// What a map's ground is made of, for the hero's footsteps: the ground of the whole map, and the stone paving laid
/// over it (a town's square), each paved rectangle given as its least and greatest x and z from this object.
/// </summary>
public sealed class MapGround : Behaviour
{
    public GroundKind ground = GroundKind.Earth;
    public Vector4[] paved = [];

    /// <summary>The ground under a point of the world.</summary>
    public GroundKind At(Vector3 position)
    {
        Vector3 local = position - transform.position;
        foreach (Vector4 rect in paved)
        {
            if (local.X >= rect.X && local.X <= rect.Z && local.Z >= rect.Y && local.Z <= rect.W)
                return GroundKind.Stone;
        }
        return ground;
    }
}
