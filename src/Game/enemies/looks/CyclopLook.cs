/*
 * Draws a club or a trunk evenly, recolours the body while it is shown, and only then removes the
 * parts still hidden.
 */
namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Cyclopes: a club or a tree trunk.</summary>
public sealed class CyclopLook : IKindLook
{
    public static readonly TextureSwap Textures = new("Enemies/cyclop/", TextureRenaming.LastDash);

    public void Apply(LookContext look)
    {
        look.Show(100, "Cyclop_club_LOD1", "Cyclops_Trunk_LOD1");
        Textures.ApplyRandom(look.Visual, "BodyCyclop", "A", "B", "C", "D");
        look.DestroyHidden();
    }
}
