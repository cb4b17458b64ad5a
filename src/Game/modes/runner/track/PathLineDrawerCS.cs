using System.Numerics;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>
/// The path of one patch: a Catmull-Rom control polygon in the units of a patch laid at the origin (the curve runs
/// from the second point to the last but one) and the path's length along the curve.
/// </summary>
public class PathLineDrawerCS : Behaviour
{
    public Vector3[] Parameterized_CPPositions = [];
    public float fPathLength = CheckPointsMainCS.DefaultPatchLength;
}
