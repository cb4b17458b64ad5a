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

    /// <summary>How far a figure on the disc may reach from its middle along the floor, a weapon held out over the rim included.</summary>
    public const float MaxReach = 1.25f;

    /// <summary>The tallest a figure on the disc may stand, its raised weapon included.</summary>
    public const float MaxStandingHeight = 2.1f;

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

    /// <summary>
    /// Keeps a figure that stands at its own size on the floor disc, a long weapon included: it shrinks evenly,
    /// about its own feet, only where its reach round its middle (which its sway never changes) or its height
    /// leaves the stage.
    /// </summary>
    public static void KeepOnDisc(Transform figure)
    {
        if (!TryBounds(figure, out var box, skipFlat: true) || box.size.Y < 1e-4f)
            return;
        var axis = new Vector2(figure.position.X, figure.position.Z);
        float reach = 0f;
        foreach (var x in new[] { box.min.X, box.max.X })
        {
            foreach (var z in new[] { box.min.Z, box.max.Z })
                reach = MathF.Max(reach, Vector2.Distance(axis, new Vector2(x, z)));
        }
        float scale = MathF.Min(1f, MathF.Min(MaxReach / MathF.Max(reach, 1e-4f), MaxStandingHeight / box.size.Y));
        figure.localScale *= scale;
    }

    /// <summary>The box round every drawn part under <paramref name="root"/>, in world space; a flat shadow on the floor can be left out.</summary>
    public static bool TryBounds(Transform root, out Bounds box, bool skipFlat = false)
    {
        box = default;
        bool any = false;
        foreach (var renderer in root.GetComponentsInChildren<Renderer>())
        {
            if (renderer is not (MeshRenderer or SkinnedMeshRenderer))
                continue;
            if (skipFlat && renderer.bounds.size.Y < 1e-3f)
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
