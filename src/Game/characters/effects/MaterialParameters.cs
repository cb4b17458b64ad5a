using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// The material parameters the fights write: the blood's tint and splat opacity, the hit flash (1 is normal)
/// and the dissolve (1 whole, down to -0.1 gone); always on each renderer's own material instances.
/// </summary>
public static class MaterialParameters
{
    public const string TintColor = "_TintColor";
    public const string LightFactor = "_LightFactor";
    public const string DissolvePower = "_DissolvePower";

    /// <summary>Writes the parameter on every material of every enabled renderer.</summary>
    public static void SetFloat(Renderer[] renderers, string name, float value)
    {
        foreach (var renderer in renderers)
        {
            if (renderer == null || !renderer.enabled)
                continue;
            renderer.GetMaterials(Scratch);
            foreach (var material in Scratch)
                material.SetFloat(name, value);
        }
        Scratch.Clear();
    }

    private static readonly List<Material> Scratch = [];
}
