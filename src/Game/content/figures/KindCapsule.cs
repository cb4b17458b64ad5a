using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Content.Figures;

/// <summary>
/// The capsule a kind's figure carries on its root, fitted round its shown skinned parts as built (held weapons
/// and the ground shadow left out): upright from the ground to the top of the figure, or lying along the facing
/// for a figure longer than it is tall and wide, such as a four-legged beast. The enemy set-up sizes the body,
/// the agent and the navigation obstacle from it.
/// </summary>
public static class KindCapsule
{
    public const int Upright = 1;
    public const int AlongFacing = 2;

    private static readonly List<SkinnedMeshRenderer> Parts = [];

    /// <summary>The capsule added to the figure's root; none when the figure shows no skinned part to fit it to.</summary>
    public static CapsuleCollider? Fit(GameObject figure)
    {
        if (!ShownBounds(figure, out var min, out var max))
            return null;
        float top = max.Y;
        float width = max.X - min.X;
        float depth = max.Z - min.Z;
        var capsule = figure.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3((min.X + max.X) * 0.5f, top * 0.5f, (min.Z + max.Z) * 0.5f);
        if (depth > top && depth > width)
        {
            capsule.direction = AlongFacing;
            capsule.radius = MathF.Max(width, top) * 0.5f;
            capsule.height = depth;
        }
        else
        {
            capsule.direction = Upright;
            capsule.radius = MathF.Max(width, depth) * 0.5f;
            capsule.height = top;
        }
        return capsule;
    }

    private static bool ShownBounds(GameObject figure, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        figure.GetComponentsInChildren(false, Parts);
        foreach (var part in Parts)
        {
            var box = part.bounds;
            var a = figure.transform.InverseTransformPoint(box.min);
            var b = figure.transform.InverseTransformPoint(box.max);
            min = Vector3.Min(min, Vector3.Min(a, b));
            max = Vector3.Max(max, Vector3.Max(a, b));
        }
        bool found = Parts.Count > 0 && max.Y > 0f;
        Parts.Clear();
        return found;
    }
}
