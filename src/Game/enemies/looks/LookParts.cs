using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// The look operations on a kind's model: optional parts are objects with one renderer each, known by their
/// object names without regard to case; hidden parts are found too, except by <see cref="RandomMaterial"/>.
/// </summary>
public static class LookParts
{
    private static bool Named(Renderer renderer, IReadOnlyCollection<string> names)
        => names.Any(n => string.Equals(n, renderer.gameObject.name, StringComparison.OrdinalIgnoreCase));

    public static void ActivateRenderer(GameObject parent, bool active, params string[] items)
    {
        foreach (var renderer in parent.GetComponentsInChildren<Renderer>(true))
        {
            if (Named(renderer, items))
                renderer.gameObject.SetActive(active);
        }
    }

    public static void DeactivateAllRenderers(GameObject parent, params string[] exceptions)
    {
        foreach (var renderer in parent.GetComponentsInChildren<Renderer>(true))
        {
            if (!Named(renderer, exceptions))
                renderer.gameObject.SetActive(false);
        }
    }

    /// <summary>Destroys the parts that are switched off themselves, so the model carries only what it shows.</summary>
    public static void DestroyInactiveRenderers(GameObject parent)
    {
        foreach (var renderer in parent.GetComponentsInChildren<Renderer>(true))
        {
            if (renderer && !renderer.gameObject.activeSelf)
                Object.DestroyImmediate(renderer.gameObject);
        }
    }

    /// <summary>With a chance of <paramref name="pct"/> per cent shows one of the names, drawn evenly; its index, or -1 when nothing was shown.</summary>
    public static int RandomActivateRenderer(GameObject parent, int pct, params string[] items)
    {
        if (!KDGameContext.RndPct(pct))
            return -1;
        int index = KDGameContext.Rnd.Next(items.Length);
        ActivateRenderer(parent, true, items[index]);
        return index;
    }

    /// <summary>Every shown renderer of that name keeps one of its materials, drawn evenly.</summary>
    public static void RandomMaterial(GameObject parent, string rendererName)
    {
        foreach (var renderer in parent.GetComponentsInChildren<Renderer>())
        {
            if (!string.Equals(renderer.gameObject.name, rendererName, StringComparison.OrdinalIgnoreCase))
                continue;
            var materials = renderer.sharedMaterials;
            if (materials.Length > 0)
                renderer.sharedMaterials = [materials[KDGameContext.Rnd.Next(materials.Length)]];
        }
    }
}
