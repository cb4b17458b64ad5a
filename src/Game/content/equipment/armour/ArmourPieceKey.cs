using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>
/// One armour model piece: family, sex, category and its number among the <see cref="Count"/> pieces of that card
/// for that sex (1 the unnumbered first). A robe's pieces for the legs are numbered on from its body pieces;
/// <see cref="LegsNumber"/> counts them from 1 and is 0 for every other piece.
/// </summary>
internal readonly record struct ArmourPieceKey(EquipmentMacroTypes Family, bool Female, EquipCategories Category, int Number, int Count, int LegsNumber = 0)
{
    public bool CoversLegs => LegsNumber > 0;

    public string Path => CoversLegs
        ? EquipmentPaths.ArmourLegsPiece(Family, Female, Category, Number)
        : EquipmentPaths.ArmourPiece(Family, Female, Category, Number);
}
