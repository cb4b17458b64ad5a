using System.Numerics;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Wraiths: a robe or a dress, trinkets and a hood or hair by chance, an axe or a scythe unless they cast; floating a little.</summary>
public sealed class WraithLook : IKindLook
{
    public static readonly TextureSwap Textures = new("Enemies/wraith/", TextureRenaming.LastDash);

    public void Apply(LookContext look)
    {
        look.HideAllBut("wraith_body_LOD1");
        look.Show(100, "wraith_cloth_LOD1", "wraith_dress_LOD1");
        look.Show(80, "wraith_sleeve_LOD1", "wraith_wristband_LOD1", "wraith_shoulderpad_LOD1");
        look.Show(70, "wraith_scarf_LOD1", "wraith_necklace_LOD1");
        look.Show(75, "wraith_hair_LOD1", "wraith_hood_LOD1");
        if (look.Variant != EnemiesVariants.wizard)
            look.Show(100, "wraith_Axe_LOD1", "wraith_scythe_LOD1");
        Textures.ApplyRandom(look.Visual, "BodyWraith", "A", "B", "C", "D");
        look.Visual.transform.localPosition += new Vector3(0f, 0.05f, 0f);
        float scale = look.Grade switch
        {
            EnemiesGrades.leader => 1.2f,
            EnemiesGrades.miniboss => 1.3f,
            _ => look.Variant == EnemiesVariants.warrior ? 1.1f : 1f,
        };
        if (scale != 1f)
            look.Scale(scale);
        look.DestroyHidden();
    }
}
