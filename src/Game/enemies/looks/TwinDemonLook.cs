using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The twin demons share one body with two skins: the caster keeps the first, the fighter the second.</summary>
public sealed class TwinDemonLook : IKindLook
{
    public void Apply(LookContext look)
    {
        var renderer = look.Visual.GetComponentInChildren<SkinnedMeshRenderer>(true);
        if (renderer == null)
            return;
        var materials = renderer.sharedMaterials;
        if (materials.Length < 2)
        {
            Debug.LogError("BossTwinsdemonController --> WHY ONLY ONE MATERIAL??");
            return;
        }
        renderer.sharedMaterials = [materials[look.Variant == EnemiesVariants.wizard ? 0 : 1]];
    }
}
