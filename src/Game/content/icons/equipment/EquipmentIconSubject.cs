using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// What one equipment icon shows: the piece's category and kind, the outfit and set of an armour piece,
/// and the tier the type's number gives (1 for the cheapest of its family).
/// </summary>
internal sealed record EquipmentIconSubject(
    EquipCardTypes Type,
    EquipCategories Category,
    EquipSubCategories Kind,
    EquipmentMacroTypes Outfit,
    string OutfitIcon,
    int SetNumber,
    int Tier);
