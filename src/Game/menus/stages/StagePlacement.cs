using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// What the three preview stages share: the container stands at the tablet marker on a 4:3 screen and at the
/// phone marker otherwise, the background widens on screens wider than 2:1, and the whole stage sits on the
/// menu-environment layer that only the stage camera draws.
/// </summary>
public static class StagePlacement
{
    public static void PlaceContainer(GameObject? container, Transform? phoneHolder, Transform? tabletHolder)
    {
        var holder = KDContext.IsScreen43() ? tabletHolder : phoneHolder;
        if (container != null && holder != null)
            container.transform.position = holder.position;
    }

    /// <summary>
    /// Turns a container whose figures stand half turned in it (facing its back) so they look at the stage's
    /// camera across the floor: a figure off to one side of the screen then shows its front, not its flank.
    /// <paramref name="turnRight"/> degrees more turn them toward the screen's right.
    /// </summary>
    public static void FaceCamera(GameObject? container, Transform? camera, float turnRight = 0f)
    {
        if (container == null || camera == null)
            return;
        var at = container.transform.position;
        var away = at - camera.position;
        away.Y = 0f;
        if (away.LengthSquared() > 1e-6f)
            container.transform.LookAt(at + away);
        container.transform.rotation *= QuaternionEx.Euler(0f, -turnRight, 0f);
    }

    /// <summary>A 20:9 screen takes <paramref name="ultraWide"/>, another screen wider than 2:1 <paramref name="wide"/>; the rest leave the background as placed.</summary>
    public static void StretchBackground(Transform? background, Vector3 ultraWide, Vector3 wide)
    {
        if (background == null)
            return;
        if (KDContext.IsScreen20_9())
            background.localScale = ultraWide;
        else if (KDContext.IsScreenHighRatio())
            background.localScale = wide;
    }

    public static Vector3 HighRatioScale(bool larger) => larger ? new Vector3(2.15f, 1f, 1f) : new Vector3(2.1f, 1f, 1f);

    public static void PutOnMenuLayer(GameObject stage) => stage.SetLayerRecursively(KDContext.Layers.EnvMenu);
}
