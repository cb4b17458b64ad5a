using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// Fits a built figure to its stage whatever its kind's size: scaled evenly so its box is as tall as a grown
/// hero (a broad kind no wider than the floor disc instead), its feet put on the container's floor and its middle
/// over the container, so a giant and a rat stand on the disc at the same screen height.
/// </summary>
public static class StageFraming
{
    public const float Height = Templates.DisplayStageTemplates.FigureHeight;
    public const float MaxWidth = 1.5f;

    public static void Frame(Transform figure, Transform container)
    {
        if (!TryBounds(figure, out var box) || box.size.Y < 1e-4f)
            return;
        float widest = MathF.Max(box.size.X, box.size.Z);
        float scale = MathF.Min(Height / box.size.Y, widest > 1e-4f ? MaxWidth / widest : float.MaxValue);
        var pivot = figure.position;
        var target = container.position;
        var feetMiddle = new Vector3(box.center.X, box.min.Y, box.center.Z);
        var shift = target - (pivot + (feetMiddle - pivot) * scale);
        figure.localScale *= scale;
        figure.position = pivot + shift;
    }

    /// <summary>The box round every drawn part under <paramref name="root"/>, in world space.</summary>
    public static bool TryBounds(Transform root, out Bounds box)
    {
        box = default;
        bool any = false;
        foreach (var renderer in root.GetComponentsInChildren<Renderer>())
        {
            if (renderer is not (MeshRenderer or SkinnedMeshRenderer))
                continue;
            var part = renderer.bounds;
            if (any)
                box.Encapsulate(part);
            else
                box = part;
            any = true;
        }
        return any;
    }
}
