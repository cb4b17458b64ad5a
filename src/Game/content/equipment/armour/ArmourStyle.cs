using Keldra.Engine.Core;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>
/// How one armour family looks: its material, head piece and shoulders, the colours of its three layers and what
/// its trim and cloth are, and what its further body pieces add, in order.
/// </summary>
internal sealed record ArmourStyle(
    EquipmentMacroTypes Family,
    ArmourMaterial Material,
    Headwear Headwear,
    PauldronKind Pauldrons,
    Color Main,
    Color Trim,
    Color Cloth,
    TrimKind TrimKind,
    BodyExtra[] BodyExtras)
{
    /// <summary>The cloth layer is fur (collars, mantles, cuffs and the pelt over the helm).</summary>
    public bool Fur { get; init; }

    /// <summary>The main layer is thick quilted cloth, sewn in diamonds, cut fuller over the body.</summary>
    public bool Quilted { get; init; }

    /// <summary>The lower piece is a long skirt to the ankles in place of trousers.</summary>
    public bool SkirtForLegs { get; init; }

    /// <summary>The resource folder its textures are registered in.</summary>
    public string TextureFolder { get; init; } = EquipmentPaths.Family(Family);

    public Color Of(ArmourLayer layer) => layer switch
    {
        ArmourLayer.Trim => Trim,
        ArmourLayer.Cloth => Cloth,
        _ => Main,
    };

    public bool IsMetal => Material is ArmourMaterial.Mail or ArmourMaterial.Plate;
}
