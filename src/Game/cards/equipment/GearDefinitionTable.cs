using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>The definitions of shields, belts and accessories; none of them wears out or comes in sets.</summary>
internal static class GearDefinitionTable
{
    /// <summary>The definition of a shield, belt or accessory; null for any other type.</summary>
    public static EquipmentDefinition? GetDefinition(EquipCardTypes type)
    {
        if (GetShield(type) is { } shield)
        {
            return Piece(type, EquipCategories.Shield, shield.Price, shield.Level) with
            {
                AnimationCategory = AnimationCategories.Shield,
                RequiredStats = new() { Str = shield.Str },
                Effects = new() { ArmorClass = shield.Armour, BlockPct = shield.BlockPct },
            };
        }

        if (GetBelt(type) is { } belt)
        {
            return Piece(type, EquipCategories.Belt, belt.Price, belt.Level) with
            {
                Effects = new() { IncreaseInventorySize = belt.InventoryPlaces },
            };
        }

        if (GetAccessory(type) is { } accessory)
        {
            return Piece(type, EquipCategories.Accessories, accessory.Price, accessory.Level) with
            {
                Effects = new() { MaxAffixes = accessory.MaxAffixes },
            };
        }

        return null;
    }

    private static EquipmentDefinition Piece(EquipCardTypes type, EquipCategories category, int price, int level) => new()
    {
        Type = type,
        PrefabName = type.ToString(),
        GoldCost = price,
        EquipmentCategory = category,
        MinHeroLevel = level,
    };

    private static (int Price, int Level, int Str, int Armour, int BlockPct)? GetShield(EquipCardTypes type) => type switch
    {
        // price, level, Str required, armour, block chance
        EquipCardTypes.Shield01    => (  100,  1, 20,  5,  6),
        EquipCardTypes.Shield02    => (  350,  2, 22,  7,  8),
        EquipCardTypes.Shield03    => (  750,  4, 27,  9, 10),
        EquipCardTypes.Shield04    => ( 1800,  7, 35, 11, 12),
        EquipCardTypes.Shield05    => ( 5500, 10, 42, 13, 14),
        EquipCardTypes.Shield06    => (10500, 13, 50, 15, 16),
        EquipCardTypes.Shield07    => (14000, 16, 57, 17, 18),
        EquipCardTypes.Shield08    => (17500, 17, 60, 19, 20),
        EquipCardTypes.Shield09    => (21000, 22, 72, 22, 22),
        EquipCardTypes.Shield10    => (26000, 28, 87, 25, 24),
        _ => null,
    };

    private static (int Price, int Level, int InventoryPlaces)? GetBelt(EquipCardTypes type) => type switch
    {
        // price, level, inventory places
        EquipCardTypes.Belt1       => (  250,  1,  2),
        EquipCardTypes.Belt2       => (  600,  3,  4),
        EquipCardTypes.Belt3       => ( 2600,  6,  7),
        EquipCardTypes.Belt4       => ( 7500, 10, 10),
        EquipCardTypes.Belt5       => (14500, 16, 14),
        EquipCardTypes.Belt6       => (26000, 25, 18),
        _ => null,
    };

    private static (int Price, int Level, int MaxAffixes)? GetAccessory(EquipCardTypes type) => type switch
    {
        // price, level, most sockets
        EquipCardTypes.Accessory1  => (  500,  1,  1),
        EquipCardTypes.Accessory2  => (  500,  1,  1),
        EquipCardTypes.Accessory3  => (  500,  1,  1),
        EquipCardTypes.Accessory4  => ( 5000,  2,  2),
        EquipCardTypes.Accessory5  => ( 5000,  2,  2),
        EquipCardTypes.Accessory6  => ( 5000,  2,  2),
        EquipCardTypes.Accessory7  => ( 5000,  3,  2),
        EquipCardTypes.Accessory8  => (15000,  4,  3),
        EquipCardTypes.Accessory9  => (15000,  5,  3),
        EquipCardTypes.Accessory10 => (15000,  6,  3),
        EquipCardTypes.Accessory11 => (15000,  8,  3),
        EquipCardTypes.Accessory12 => (21500, 10,  4),
        EquipCardTypes.Accessory13 => (21500, 13,  4),
        EquipCardTypes.Accessory14 => (21500, 16,  4),
        EquipCardTypes.Accessory15 => (21500, 22,  4),
        EquipCardTypes.Accessory16 => (27500, 23,  5),
        EquipCardTypes.Accessory17 => (27500, 24,  5),
        EquipCardTypes.Accessory18 => (27500, 25,  5),
        _ => null,
    };
}
