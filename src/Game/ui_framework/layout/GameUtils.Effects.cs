using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Engine;

public static partial class GameUtils
{
    /// <summary>Every active particle system of the effect emits from the first active mesh of the given object, such as a weapon's blade.</summary>
    public static void UpdateParticleShapeMesh(GameObject spellObj, GameObject meshObject)
    {
        try
        {
            var mesh = meshObject.GetComponentInChildren<MeshRenderer>(false);
            if (mesh == null)
                return;
            foreach (var system in spellObj.GetComponentsInChildren<ParticleSystem>(false))
            {
                system.shape = ParticleSystemShapeType.MeshRenderer;
                system.shapeMeshRenderer = mesh;
            }
        }
        catch (Exception ex)
        {
            // An effect that cannot take the mesh keeps its own shape.
            LogHelper.LogCaught(ex);
        }
    }

    /// <summary>Every renderer of the tree, hidden ones too, takes the blended light probes.</summary>
    public static void SetBlendProbes(GameObject obj)
    {
        try
        {
            foreach (var renderer in obj.GetComponentsInChildren<Renderer>(true))
                renderer.lightProbeUsage = LightProbeUsage.BlendProbes;
        }
        catch (Exception ex)
        {
            // Probes are a refinement of the lighting; a tree that refuses them is lit as it was.
            LogHelper.LogCaught(ex);
        }
    }
}
