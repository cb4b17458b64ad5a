using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Engine;

public static partial class GameUtils
{
    public const string DissolveShaderName = "Mobile/Dissolve";
    public const string DissolvePowerParameter = "_DissolvePower";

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
