/*
 * Draws one part from each of three groups, recolours the shown body and removes the rest.
 */
namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Ogres: always a shoulder pad, a helmet and one of six weapons.</summary>
public sealed class OgreLook : IKindLook
{
    public static readonly TextureSwap Textures = new("Enemies/ogre/", TextureRenaming.LastDash);

    public void Apply(LookContext look)
    {
        // Show only switches parts on, so the template must hold these switched off for a single
        // one to appear.
        look.Show(100, "ogre_shoulderpad_00", "ogre_shoulderpad_01", "ogre_shoulderpad_02");
        look.Show(100, "ogre_helmelt_01", "ogre_helmelt_02", "ogre_helmelt_03");
        look.Show(100, "ogre_axe", "ogre_club", "ogre_hammer", "ogre_mace", "ogre_morningstar", "ogre_sword");
        Textures.ApplyRandom(look.Visual, "BodyOgre", "A", "B", "C", "D");
        look.DestroyHidden();
    }
}
