using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using static Vantor.KeldraARPG1.Common.KDConsts;
using B = Vantor.KeldraARPG1.Content.Equipment.BodyExtra;
using H = Vantor.KeldraARPG1.Content.Equipment.Headwear;
using M = Vantor.KeldraARPG1.Content.Equipment.ArmourMaterial;
using P = Vantor.KeldraARPG1.Content.Equipment.PauldronKind;
using T = Vantor.KeldraARPG1.Content.Equipment.TrimKind;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>
/// The poorest family is the clothes every new hero starts in, and each class wears them its own way, so the
/// three read apart at a glance: the warrior in a quilted gambeson with leather shoulders, the ranger in a brown
/// jerkin with a green hood down on the back, the mage in a long blue robe with a red sash. The pieces of each
/// class are registered in the family's folder under the class ("Equipment/Avatar/Poor1/Mage/F/body").
/// </summary>
internal static class StarterOutfits
{
    public const EquipmentMacroTypes Family = EquipmentMacroTypes.Poor1;

    public static readonly KDContext.HeroClass[] Classes = Enum.GetValues<KDContext.HeroClass>();

    private static readonly EquipCategories[] Categories =
        [EquipCategories.Body, EquipCategories.Lower, EquipCategories.Head, EquipCategories.Gloves, EquipCategories.Boots];

    /// <summary>The family's piece path with the class's folder after the family's.</summary>
    public static string PathOf(string familyPath, KDContext.HeroClass outfit)
    {
        string folder = EquipmentPaths.Family(Family) + "/";
        return familyPath.StartsWith(folder, StringComparison.Ordinal) ? folder + outfit + "/" + familyPath[folder.Length..] : familyPath;
    }

    /// <summary>Every piece of the family as each class wears it, numbered as the family's own.</summary>
    public static IEnumerable<ArmourPieceKey> Pieces()
        => from outfit in Classes
           from definition in ArmourPieces.Definitions().Where(d => d.EquipmentMacroType == Family)
           from female in new[] { false, true }
           from key in ArmourPieces.Of(definition, female)
           select key with { Outfit = outfit };

    public static IEnumerable<ArmourStyle> Styles() => from outfit in Classes from category in Categories select Style(outfit, category);

    /// <summary>How a class wears one piece of the starting clothes.</summary>
    public static ArmourStyle Style(KDContext.HeroClass outfit, EquipCategories category)
    {
        var style = (outfit, category) switch
        {
            (KDContext.HeroClass.Mage, EquipCategories.Body or EquipCategories.Lower)
                => new ArmourStyle(Family, M.Robe, H.Hood, P.Round, C(0.27f, 0.33f, 0.55f), C(0.78f, 0.68f, 0.44f), C(0.66f, 0.18f, 0.14f), T.Rope, [B.Sash, B.Satchel]) { SkirtForLegs = true },
            (KDContext.HeroClass.Ranger, EquipCategories.Body)
                => new ArmourStyle(Family, M.Leather, H.Hood, P.Leather, C(0.42f, 0.32f, 0.19f), C(0.27f, 0.18f, 0.1f), C(0.25f, 0.37f, 0.19f), T.Leather, [B.Cowl, B.Satchel]),
            (KDContext.HeroClass.Ranger, EquipCategories.Lower)
                => new ArmourStyle(Family, M.Leather, H.Hood, P.Leather, C(0.33f, 0.3f, 0.2f), C(0.27f, 0.18f, 0.1f), C(0.25f, 0.37f, 0.19f), T.Leather, []),
            (_, EquipCategories.Body)
                => new ArmourStyle(Family, M.Cloth, H.Hood, P.Leather, C(0.6f, 0.47f, 0.3f), C(0.34f, 0.22f, 0.12f), C(0.5f, 0.2f, 0.15f), T.Leather, [B.Pauldrons, B.Satchel]) { Quilted = true },
            (_, EquipCategories.Lower)
                => new ArmourStyle(Family, M.Cloth, H.Hood, P.Leather, C(0.32f, 0.26f, 0.2f), C(0.36f, 0.23f, 0.13f), C(0.5f, 0.2f, 0.15f), T.Leather, []),
            _ => new ArmourStyle(Family, M.Leather, H.Hood, P.Leather, C(0.3f, 0.2f, 0.12f), C(0.22f, 0.15f, 0.09f), C(0.3f, 0.2f, 0.12f), T.Leather, []),
        };
        return style with { TextureFolder = EquipmentPaths.Family(Family) + "/" + outfit + "/" + category.ToString().ToLowerInvariant() };
    }

    private static Color C(float r, float g, float b) => new(r, g, b);
}
