namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>
/// The three materials of every piece, each its own renderer and texture: the bulk of the piece, its trim (rims,
/// straps, buckles, rivets) and its cloth (tabards, capes, plumes, fur).
/// </summary>
internal enum ArmourLayer
{
    Main,
    Trim,
    Cloth,
}
