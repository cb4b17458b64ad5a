/*
 * Shows parts by variant, recolours four groups of textures, then gives leaders and minibosses
 * their own armour colour and size. The swaps run for every variant, since a texture name that no
 * shown part carries simply matches nothing.
 */
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Ratkins: gunners with helmet and armour by chance, shamans, and warriors with a sword or a knife; leaders larger in the first armour.</summary>
public sealed class RatkinLook : IKindLook
{
    public static readonly TextureSwap Textures = new("Enemies/ratkin/", TextureRenaming.LastUnderscore);

    public void Apply(LookContext look)
    {
        switch (look.Variant)
        {
            case EnemiesVariants.archer:
                look.ExtendClips("Archer");
                if (!look.IsLeaderOrMiniboss)
                    look.ShowEach(50, "Gunner_helmet_LOD", "Gunner_armor_LOD");
                break;
            case EnemiesVariants.wizard:
                look.ExtendClips("Wizard");
                break;
            default:
                if (look.IsLeaderOrMiniboss)
                {
                    look.Show(100, "Ratkin_Warr_Sword_LOD01");
                }
                else
                {
                    look.ShowEach(50, "Ratkin_Warr_Armor_LOD", "Ratkin_Warr_Helmet_LOD");
                    look.Show(100, "Ratkin_Warr_Sword_LOD01", "pirate_knife_01_LOD 1");
                }
                break;
        }
        Textures.ApplyRandom(look.Visual, "Shamkin_body_color", "A", "B", "C");
        Textures.ApplyRandom(look.Visual, "Ratkin_ganner_Armor_color", "A", "B", "C");
        // Colouring A is left out here because it marks leaders and minibosses.
        Textures.ApplyRandom(look.Visual, "Ratkin_Warr_Armor_color", "B", "C");
        Textures.ApplyRandom(look.Visual, "Ratkin_body_color", "A", "B", "C");
        if (look.IsLeaderOrMiniboss)
        {
            // Overrides the draw above. This works on an already swapped texture because only the
            // text after the last underscore is replaced, so a name ending in color_C leads to one
            // ending in color_A.
            Textures.ApplyFixed(look.Visual, "Ratkin_Warr_Armor_color", "A");
            look.Scale(1.1f);
        }
        look.DestroyHidden();
    }
}
