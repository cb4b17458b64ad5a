/*
 * Switches on equipment and draws a body colouring by variant, then lets leaders and minibosses of
 * any variant override that colouring and grow. The parts must be shown before the swaps, which
 * skip hidden renderers, and the hidden ones are removed at the end, when nothing more is to be
 * switched on.
 */
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Skeletons: archers lightly armoured, mages with a belt and a staff, warriors with a weapon, helmet and plates; leaders bleached and larger.</summary>
public sealed class SkeletonLook : IKindLook
{
    public static readonly TextureSwap Textures = new("Enemies/skeleton/", TextureRenaming.LastDash);

    private static readonly string[] Belts = ["skeleton_belt_01_LOD2", "skeleton_belt_02_LOD2"];

    public void Apply(LookContext look)
    {
        switch (look.Variant)
        {
            case EnemiesVariants.archer:
                look.ShowEach(50, "skeleton_arm plate_LOD2", "skeleton_boot_01_LOD2", "skeleton_shoulder pad_03_LOD2", "skeleton_body armor_LOD2");
                // D is missing from the ordinary colourings because it is kept for leaders and
                // minibosses.
                Textures.ApplyRandom(look.Visual, "BodySkeleton", "A", "B", "C", "E");
                break;
            case EnemiesVariants.wizard:
                look.ExtendClips("Wizard");
                look.Show(100, Belts);
                // Boots or leg ring, not both: 37.5 per cent each, and 25 per cent for neither.
                look.Show(75, "skeleton_boot_01_LOD2", "skeleton_leg ring_LOD2");
                look.Show(100, "skeleton_staff_01", "skeleton_staff_02", "skeleton_staff_03", "skeleton_staff_04", "skeleton_staff_05");
                Textures.ApplyRandom(look.Visual, "BodySkeleton", "B", "C");
                // A second swap for parts whose texture name contains WizardSkeleton; the body
                // swap above does not match them by that text.
                Textures.ApplyRandom(look.Visual, "WizardSkeleton", "A", "B", "C");
                break;
            default:
                look.Show(100, "skeleton_axe_02", "skeleton_axe_03", "skeleton_club_02", "skeleton_hammer_01", "skeleton_sword_01", "skeleton_sword_02",
                    "skeleton_sword_03", "skeleton_sword_gladius");
                look.Show(75, "shield_01_LOD2", "shield_02_LOD2");
                look.Show(100, "skeleton_helmet_01_LOD2", "skeleton_helmet_02_LOD2", "skeleton_helmet_03_LOD2", "skeleton_helmet_04_LOD2", "skeleton_helmet_05_LOD2");
                look.Show(100, "skeleton_shoulder pad_01_LOD2", "skeleton_shoulder pad_02_LOD2", "skeleton_shoulder pad_03_LOD2", "skeleton_shoulder pad_04_LOD2",
                    "skeleton_shoulder pad_05_LOD2", "skeleton_shoulder pad_06_LOD2");
                look.Show(50, "skeleton_knee pad_LOD2");
                look.Show(100, Belts);
                look.ShowEach(50, "skeleton_pelvis_armor_LOD2", "skeleton_arm plate_LOD2", "skeleton_boot_01_LOD2");
                Textures.ApplyRandom(look.Visual, "BodySkeleton", "A", "B", "C", "E");
                break;
        }
        if (look.IsLeaderOrMiniboss)
        {
            // With a single alternative the draw can only give D. It replaces the letter after the
            // last dash, so it also works on a body recoloured in the switch.
            Textures.ApplyRandom(look.Visual, "BodySkeleton", "D");
            // Only two grades get here, so the second value, 1.25, is the miniboss's.
            look.Scale(look.Grade == EnemiesGrades.leader ? 1.15f : 1.25f);
        }
        look.DestroyHidden();
    }
}
