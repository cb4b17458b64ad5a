using System.Globalization;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>The resource paths the equipment models and their textures are registered under.</summary>
public static class EquipmentPaths
{
    public const string AvatarFolder = "Equipment/Avatar/";
    public const string WeaponFolder = "Equipment/Weapon/";
    public const string ShieldFolder = "Equipment/Shield/";

    /// <summary>The folder of an armour family's textures, and of its pieces below "F" and "M".</summary>
    public static string Family(EquipmentMacroTypes family) => AvatarFolder + family;

    /// <summary>An armour piece: the first without a number, the others numbered from 2.</summary>
    public static string ArmourPiece(EquipmentMacroTypes family, bool female, EquipCategories category, int number)
        => number > 1 ? ArmourPieceBase(family, female, category) + Number(number) : ArmourPieceBase(family, female, category);

    /// <summary>A piece a robe brings for the legs: always numbered, on from the robe's last body piece.</summary>
    public static string ArmourLegsPiece(EquipmentMacroTypes family, bool female, EquipCategories category, int number)
        => ArmourPieceBase(family, female, category) + Number(number);

    public static string Texture(EquipmentMacroTypes family, string textureName) => Family(family) + "/" + textureName;

    /// <summary>The texture a set variant wears in place of <paramref name="textureName"/>: set 1 takes "_2".</summary>
    public static string SetTextureName(string textureName, int setNumber)
        => textureName + "_" + Number(setNumber + 1);

    public static string Weapon(EquipSubCategories kind, EquipCardTypes type) => WeaponFolder + kind + "/" + type;

    public static string Shield(EquipCardTypes type) => ShieldFolder + type;

    private static string ArmourPieceBase(EquipmentMacroTypes family, bool female, EquipCategories category)
        => Family(family) + "/" + (female ? "F" : "M") + "/" + category.ToString().ToLowerInvariant();

    private static string Number(int number) => number.ToString(CultureInfo.InvariantCulture);
}
