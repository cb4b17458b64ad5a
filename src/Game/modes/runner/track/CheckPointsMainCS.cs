/*
 * Turns the distance ridden into a place and heading on the track. SetChildGroups finds the check
 * point groups of the current and next patch, and the two Set...PatchCPs methods copy their
 * control points into world positions. SetNextMidPointandRotation then moves the rider's share
 * along the current path and, at its end, has the chain make a patch and reloads both paths.
 * Current before next is the required order, because PatchNumber advances between them.
 */
using System.Numerics;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>
/// The check points of the current and the next patch, and the answers the rider and the elements ask of them:
/// the point and heading at a share of either path, and the rider's step along the current one, which switches
/// patches when the path is used up.
/// </summary>
public class CheckPointsMainCS : Behaviour
{
    public const float DefaultPatchLength = 300f;
    public const string CheckPointsName = "CheckPoints";

    public float defaultPathLength = DefaultPatchLength;

    /// <summary>
    /// Length along the curve, not along z, and static: PatchesRandomizerCS adds it to the covered
    /// distance when a path is finished.
    /// </summary>
    public static float fPathLength = DefaultPatchLength;
    public static float fNextPathLength = DefaultPatchLength;

    public float CurrentAngle;
    public Vector3 CurrentDir;
    public Vector2 Current_MidPoint;
    /// <summary>
    /// Control points in world space, already shifted along z; Interp needs at least four of them.
    /// </summary>
    public Vector3[] CPPositions = [];
    public Vector3[] NextCPPositions = [];
    public float WaypointAngle;
    public float CurrentPercent;
    public GameObject? goCPsGroup;
    public GameObject? goNextCPsGroup;
    public Transform? tCPsGroup;
    public Transform? tNextCPsGroup;
    /// <summary>
    /// The number of the patch whose points are loaded next. From 0, the current patch is shifted
    /// by 0 and the number becomes 1, so the next patch is shifted by 300 at the default length.
    /// </summary>
    public int PatchNumber;

    /// <summary>The chain whose patches this reads; the live runner scene's unless set.</summary>
    public PatchesRandomizerCS? Chain;

    /// <summary>
    /// An explicitly set Chain comes first, which lets the class work without a live scene.
    /// </summary>
    private PatchesRandomizerCS? ChainOrScene => Chain ?? HorseGameScene.Instance?.PatchesRandomizer;

    public void Initialize()
    {
        fPathLength = defaultPathLength;
        fNextPathLength = defaultPathLength;
        WaypointAngle = 0f;
        CurrentPercent = 0f;
    }

    public void SetChildGroups()
    {
        var chain = ChainOrScene;
        SetChildGroups(chain?.GetCurrentPatch(), chain?.GetNextPatch());
    }

    /// <summary>
    /// A patch that is null or has no matching child leaves its group null, and the Set...PatchCPs
    /// methods then keep the points they had.
    /// </summary>
    public void SetChildGroups(GameObject? current, GameObject? next)
    {
        goCPsGroup = FindCheckPoints(current);
        tCPsGroup = goCPsGroup?.transform;
        goNextCPsGroup = FindCheckPoints(next);
        tNextCPsGroup = goNextCPsGroup?.transform;
    }

    /// <summary>The last direct child whose name holds "CheckPoints".</summary>
    private static GameObject? FindCheckPoints(GameObject? patch)
    {
        GameObject? found = null;
        if (patch == null)
            return null;
        foreach (Transform child in patch.transform)
        {
            if (child.name.Contains(CheckPointsName, StringComparison.Ordinal))
                found = child.gameObject;
        }
        return found;
    }

    public void SetCurrentPatchCPs()
    {
        CurrentAngle = 0f;
        var path = tCPsGroup?.GetComponent<PathLineDrawerCS>();
        if (path == null)
            return;
        fPathLength = path.fPathLength;
        // Uses the number before it is raised; SetNextPatchCPs relies on the raised value.
        CPPositions = Offset(path.Parameterized_CPPositions, PatchNumber);
        PatchNumber++;
    }

    public void SetNextPatchCPs()
    {
        var path = tNextCPsGroup?.GetComponent<PathLineDrawerCS>();
        if (path == null)
            return;
        fNextPathLength = path.fPathLength;
        NextCPPositions = Offset(path.Parameterized_CPPositions, PatchNumber);
    }

    /// <summary>
    /// Builds a new array, so the points stored on the patch stay relative to the origin. Patch
    /// number 2 with the default length is moved by 600 along z.
    /// </summary>
    private Vector3[] Offset(Vector3[] points, int number)
    {
        var copy = new Vector3[points.Length];
        float dz = defaultPathLength * number;
        for (int i = 0; i < points.Length; i++)
            copy[i] = points[i] + new Vector3(0f, 0f, dz);
        return copy;
    }

    /// <summary>
    /// The share covers the sections between the second and the last but one point. Five points
    /// make two sections, so t = 0.75 gives 1.5: section 1, halfway, drawn from points 1 to 4.
    /// </summary>
    public Vector3 Interp(Vector3[] pts, float t) => TrackGeometry.Interp(pts, t);

    /// <summary>The rider's step of <paramref name="forwardStep"/> along the current path from <paramref name="distanceOnPath"/>; its new distance.</summary>
    public float SetNextMidPointandRotation(float distanceOnPath, float forwardStep)
    {
        float d = distanceOnPath + forwardStep;
        CurrentPercent = d / fPathLength;
        if (CurrentPercent >= 1f)
        {
            float oldLength = fPathLength;
            // Has to come before the paths are reloaded: it adds the finished path's length to the
            // total while fPathLength still holds it, and points the groups at the new patches.
            ChainOrScene?.CreateNewPatch();
            // What the step ran past the old end is carried over: 295 + 8 on a path of 300 leaves
            // 3 on the next one.
            d = MathF.Abs(d - oldLength);
            HorseGameScene.Instance?.playerController?.SetCurrentDistanceOnPath(d);
            SetCurrentPatchCPs();
            SetNextPatchCPs();
            d += forwardStep;
            CurrentPercent = d / fPathLength;
        }
        var mid = Interp(CPPositions, CurrentPercent);
        Current_MidPoint = new Vector2(mid.X, mid.Z);
        CurrentDir = TrackGeometry.Tangent(CPPositions, CurrentPercent);
        // The sign is turned round against TrackGeometry.Heading: a path running along +x has
        // heading 90 there and about -90 here.
        CurrentAngle = -TrackGeometry.Heading(CurrentDir);
        return d;
    }

    /// <summary>
    /// Also sets WaypointAngle for this point, so getWaypointAngle must be read before the next
    /// query, which overwrites it, whether on this path or the next.
    /// </summary>
    public Vector3 getCurrentWSPointBasedOnPercent(float percent)
    {
        WaypointAngle = -TrackGeometry.Heading(TrackGeometry.Tangent(CPPositions, percent));
        return Interp(CPPositions, percent);
    }

    public Vector3 getNextWSPointBasedOnPercent(float percent)
    {
        WaypointAngle = -TrackGeometry.Heading(TrackGeometry.Tangent(NextCPPositions, percent));
        return Interp(NextCPPositions, percent);
    }

    public float getDefaultPathLength() => defaultPathLength;

    public float getCurrentAngle() => CurrentAngle;

    public float getWaypointAngle() => WaypointAngle;

    public Vector3 getCurrentDirection() => CurrentDir;

    public Vector2 GetCurrentMidPoint() => Current_MidPoint;

    public static float PosAngleofVector(Vector3 v) => TrackGeometry.PosAngleofVector(v);

    public static Vector3 RotateY0Vector(Vector3 v, float angle) => TrackGeometry.RotateY0Vector(v, angle);
}
