using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Lizard men: spear throwers in their own scales, the others with an axe or a club; trinkets and armour by chance.</summary>
public sealed class LizardLook : IKindLook
{
    public static readonly TextureSwap Textures = new("Enemies/lizard/", TextureRenaming.LastDash);

    public void Apply(LookContext look)
    {
        bool archer = look.Variant == EnemiesVariants.archer;
        if (archer)
            look.Show(100, "Spear_LOD1");
        else
            look.Show(100, "Axe_LOD1", "Club_LOD1");
        look.ShowEach(50, "necklace_LOD1", "Lizard Man-ShoulderPad_LOD1", "Shield_LOD1", "Helmet_LOD1");
        Textures.ApplyRandom(look.Visual, "BodyLizard", archer ? ["C", "D"] : ["A", "B"]);
        look.DestroyHidden();
    }
}
