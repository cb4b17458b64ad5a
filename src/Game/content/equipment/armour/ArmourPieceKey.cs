using Vantor.KeldraARPG1.Common;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>
/// One armour model piece: family, sex, category and its number among the <see cref="Count"/> pieces of that card
/// for that sex (1 the unnumbered first). A robe's pieces for the legs are numbered on from its body pieces;
/// <see cref="LegsNumber"/> counts them from 1 and is 0 for every other piece.
/// </summary>
/// A piece of the starting clothes names the class it is cut for in <see cref="Outfit"/>.
internal readonly record struct ArmourPieceKey(EquipmentMacroTypes Family, bool Female, EquipCategories Category, int Number, int Count, int LegsNumber = 0, KDContext.HeroClass? Outfit = null)
{
    public bool CoversLegs => LegsNumber > 0;

    public string Path
    {
        get
        {
            string path = CoversLegs
                ? EquipmentPaths.ArmourLegsPiece(Family, Female, Category, Number)
                : EquipmentPaths.ArmourPiece(Family, Female, Category, Number);
            return Outfit is { } outfit ? StarterOutfits.PathOf(path, outfit) : path;
        }
    }

    public ArmourStyle Style => Outfit is { } outfit ? StarterOutfits.Style(outfit, Category) : ArmourStyles.Get(Family);
}
