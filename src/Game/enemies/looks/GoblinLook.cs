/*
 * Strips the model to its bare mesh, then switches parts on by variant and asks for the clips that
 * go with them. The order matters: hiding comes first so that no template part stays on undrawn,
 * the texture swap reaches only parts already shown, and the hidden parts go last because a
 * destroyed part can no longer be switched on.
 */
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Goblins: headgear, armour pieces and a weapon by chance on one body, archers with bow and quiver, mages with a staff.</summary>
public sealed class GoblinLook : IKindLook
{
    public static readonly TextureSwap Textures = new("Enemies/goblin/", TextureRenaming.Marker);

    private static readonly string[] Headgear = ["mask", "cap", "mohican", "helmet"];

    public void Apply(LookContext look)
    {
        look.HideAllBut("goblin_mesh");
        switch (look.Variant)
        {
            case EnemiesVariants.archer:
                look.ExtendClips("Archer");
                LookParts.ActivateRenderer(look.Visual, true, "goblin_quiver", "goblin_arch");
                // One roll decides whether there is headgear and a second picks it, so 80 per cent
                // over four names gives each 20 per cent.
                look.Show(80, Headgear);
                look.Show(50, "armor");
                look.Show(50, "cloth");
                look.ShowEach(50, "goblin ranger shoulder armor", "goblin ranger arm armor R", "goblin ranger wrist armor R", "goblin ranger arm armor L", "goblin ranger wrist armor L");
                Textures.ApplyRandom(look.Visual, "warrior", "A", "B", "C");
                break;
            case EnemiesVariants.wizard:
                look.ExtendClips("Wizard");
                look.Show(80, "cap", "skull");
                look.Show(50, "armor");
                look.Show(50, "goblin mage wrist armor R001");
                look.Show(100, "goblin mage staff A", "goblin mage staff B", "goblin mage staff C");
                Textures.ApplyRandom(look.Visual, "mage", "A", "B");
                break;
            default:
                look.Show(80, Headgear);
                look.Show(50, "armor");
                look.Show(50, "cloth");
                look.Show(60, "goblin_shield");
                int weapon = look.Show(100, "goblin_war_spear", "goblin_war_sword", "goblin_war_axe", "goblin_war_club");
                // Show returns the index of the name it drew, so the spear must stay first in the
                // list above; indexes 1 to 3 all take the Sword clips.
                look.ExtendClips(weapon == 0 ? "Spear" : "Sword");
                look.ShowEach(50, "goblin warrior shoulder armor R", "goblin warrior arm armor R", "goblin warrior wrist armor R",
                    "goblin warrior shoulder armor L", "goblin warrior arm armor L", "goblin warrior wrist armor L");
                Textures.ApplyRandom(look.Visual, "warrior", "A", "B", "C");
                break;
        }
        // Boots come on after the texture swap, so they keep their template texture.
        look.Show(100, "boot_A", "boot_B");
        look.DestroyHidden();
    }
}
