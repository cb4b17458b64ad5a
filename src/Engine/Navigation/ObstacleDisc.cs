using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Navigation;

/// <summary>An obstacle that does not carve, as the agents steer round it this frame: read once, not once for every agent.</summary>
internal readonly record struct ObstacleDisc(GameObject Owner, Vector3 Centre, float Radius, float Height);
