using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>One armour piece: its slot and outfit, price, level and levels per set, requirements and armour.</summary>
internal sealed record ArmourRow(
    EquipCategories Slot,
    EquipmentMacroTypes Outfit,
    int Price,
    int Level,
    int LevelPerSet,
    int Str,
    int Dex,
    int Int,
    int Armour);
