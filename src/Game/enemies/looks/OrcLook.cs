/*
 * Switches on the parts of the orc's variant, then recolours the body and removes what stayed
 * hidden, two steps shared by all variants. Nothing is hidden beforehand, so parts the template
 * already shows stay on.
 */
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Orcs: bare archers, mages with a staff, warriors with a weapon, clothes, shield and armour by chance.</summary>
public sealed class OrcLook : IKindLook
{
    public static readonly TextureSwap Textures = new("Enemies/orc/", TextureRenaming.LastDash);

    public void Apply(LookContext look)
    {
        switch (look.Variant)
        {
            // Archers get no extra parts or clips but still reach the recolouring below.
            case EnemiesVariants.archer:
                break;
            case EnemiesVariants.wizard:
                look.ExtendClips("Wizard");
                look.Show(100, "staffA", "staffB", "staffC");
                break;
            default:
                look.Show(100, "orc_axe", "orc_club", "orc_mace", "orc_morningstar", "orc_scimitar", "orc_sword");
                look.Show(75, "avg_cloth1", "avg_cloth2");
                look.Show(75, "avg_shoes1", "avg_shoes2");
                // Shield and left arm armour exclude each other: 25 per cent for either, 50 for
                // neither. ShowEach below rolls separately, so its pieces can combine.
                look.Show(50, "orc_shield", "arm_armor_L");
                look.Show(70, "shoulder_armor_L_1", "shoulder_armor_L_2", "shoulder_armor_L_3");
                look.Show(70, "shoulder_armor_R_1", "shoulder_armor_R_2", "shoulder_armor_R_3");
                look.Show(60, "arm_armor_R", "wrist_armor_R");
                look.ShowEach(50, "body_armor", "knee_armor_L", "knee_armor_R");
                look.Show(80, "helmet1", "helmet2", "helmet3");
                break;
        }
        Textures.ApplyRandom(look.Visual, "BodyOrc", "A", "B", "C", "D");
        look.DestroyHidden();
    }
}
