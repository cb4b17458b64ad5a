using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Engine;

public static partial class GameUtils
{
    public const string DissolveShaderName = "Mobile/Dissolve";
    public const string DissolvePowerParameter = "_DissolvePower";

    /// <summary>The plain mobile shaders and the tintable variant each is swapped for.</summary>
    public static readonly IReadOnlyDictionary<string, string> TintableShaders = new Dictionary<string, string>
    {
        ["Mobile/Diffuse"] = "Mobile/DiffuseColor",
        ["Mobile/Bumped Diffuse"] = "Mobile/BumpedDiffuseColor",
        ["Mobile/Bumped Specular"] = "Mobile/BumpedSpecularColor",
    };

    /// <summary>
    /// Every renderer of the tree, hidden ones too, swaps a plain mobile shader for its tintable variant, so that
    /// the model can be tinted later; a plain diffuse one starts from white, which leaves its look as it was.
    /// </summary>
    public static void ApplyMobileDiffuseColorShader(GameObject parent)
    {
        foreach (var renderer in parent.GetComponentsInChildren<Renderer>(true))
        {
            foreach (var material in renderer.materials)
            {
                if (!TintableShaders.TryGetValue(material.shader.name, out var tintable) || Shader.Find(tintable) is not { } shader)
                    continue;
                bool wasDiffuse = material.shader.name == "Mobile/Diffuse";
                material.shader = shader;
                if (wasDiffuse)
                    material.color = Color.white;
            }
        }
    }

    /// <summary>Gives every renderer of the tree its own materials under the dissolving shader, colours kept, so the body can melt away; shadows and particles stay as they are.</summary>
    public static void ApplyMobileDissolveShader(GameObject obj)
    {
        var dissolve = Shader.Find(DissolveShaderName);
        if (dissolve == null)
            return;
        foreach (var renderer in obj.GetComponentsInChildren<Renderer>(true))
        {
            foreach (var material in renderer.materials)
            {
                if (material.shader.name == Shader.BlobShadowName || material.shader.name.Contains("Particles", StringComparison.Ordinal))
                    continue;
                material.shader = dissolve;
                material.SetFloat(DissolvePowerParameter, 1f);
            }
        }
    }
}
