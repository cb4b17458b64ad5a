using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// The armour definitions: nineteen outfits of up to five pieces (body, lower, head, gloves, boots).
/// Every piece of an outfit shares its weight class, icon family and number of sets; only boots add speed.
/// </summary>
internal static class ArmourDefinitionTable
{
    /// <summary>The definition of an armour type; null when the type is no armour piece.</summary>
    public static EquipmentDefinition? GetDefinition(EquipCardTypes type)
    {
        var row = GetRow(type);
        if (row == null)
            return null;

        var (kind, iconName, setsCount, bootsSpeed) = GetOutfit(row.Outfit);
        var isRobe = IsRobe(row.Outfit);
        var replacesPart = row.Slot is EquipCategories.Body or EquipCategories.Lower
            or EquipCategories.Gloves or EquipCategories.Boots;
        var pieces = GetModelPieces(type) ?? default;
        return new EquipmentDefinition
        {
            Type = type,
            PrefabName = type.ToString(),
            GoldCost = row.Price,
            EquipmentCategory = row.Slot,
            EquipmentSubCategory = kind,
            EquipmentMacroType = row.Outfit,
            MinHeroLevel = row.Level,
            MinHeroLevelPerSet = row.LevelPerSet,
            AvailableSetsCount = setsCount,
            IconName = iconName,
            RequiredStats = new() { Str = row.Str, Dex = row.Dex, Int = row.Int },
            Effects = new()
            {
                ArmorClass = row.Armour,
                MoveSpeedPct = row.Slot == EquipCategories.Boots ? bootsSpeed : 0,
            },
            DisabledParts = GetDisabledParts(row.Slot, isRobe),
            IsReplacingPartM = replacesPart,
            IsReplacingPartF = replacesPart,
            IsIncludingLower = row.Slot == EquipCategories.Body && isRobe,
            NumberOfPartsM = pieces.M,
            NumberOfPartsF = pieces.F,
            NumberOfPartsMLower = pieces.MLower,
            NumberOfPartsFLower = pieces.FLower,
        };
    }

    // A robe's body piece dresses the legs too, so these outfits have no lower piece.
    private static bool IsRobe(EquipmentMacroTypes outfit) => outfit
        is EquipmentMacroTypes.Cleric or EquipmentMacroTypes.Mage
        or EquipmentMacroTypes.Mage2 or EquipmentMacroTypes.Warlock;

    private static string GetDisabledParts(EquipCategories slot, bool isRobe) => slot switch
    {
        EquipCategories.Body => isRobe ? "HU_BRA,HU_UNDERWEAR" : "HU_BRA",
        EquipCategories.Lower => "HU_UNDERWEAR",
        EquipCategories.Head => "HU_HAIR",
        _ => string.Empty,
    };

    /// <summary>Weight class, icon family, number of sets and the boots' move speed of an outfit.</summary>
    private static (EquipSubCategories Kind, string IconName, int SetsCount, int BootsSpeed) GetOutfit(
        EquipmentMacroTypes outfit) => outfit switch
    {
        EquipmentMacroTypes.Poor1             => (EquipSubCategories.Heavy, "poor1",  0, 10),
        EquipmentMacroTypes.Fighter           => (EquipSubCategories.Heavy, "heavy1", 3, 10),
        EquipmentMacroTypes.Chainmail         => (EquipSubCategories.Heavy, "heavy2", 3,  5),
        EquipmentMacroTypes.WolfArmor         => (EquipSubCategories.Heavy, "heavy3", 3,  5),
        EquipmentMacroTypes.HighElf           => (EquipSubCategories.Heavy, "heavy4", 3, 10),
        EquipmentMacroTypes.DarkElf           => (EquipSubCategories.Heavy, "heavy5", 3, 15),
        EquipmentMacroTypes.MithrilArmor      => (EquipSubCategories.Heavy, "heavy6", 3, 15),
        EquipmentMacroTypes.SteelArmor        => (EquipSubCategories.Heavy, "heavy7", 3, 15),
        EquipmentMacroTypes.Wanderer          => (EquipSubCategories.Light, "light1", 3, 10),
        EquipmentMacroTypes.Rogue             => (EquipSubCategories.Light, "light2", 3, 15),
        EquipmentMacroTypes.Ranger            => (EquipSubCategories.Light, "light3", 3, 20),
        EquipmentMacroTypes.Leather           => (EquipSubCategories.Light, "light4", 3, 25),
        EquipmentMacroTypes.NorthernLeather   => (EquipSubCategories.Light, "light5", 3, 25),
        EquipmentMacroTypes.Ranger2           => (EquipSubCategories.Light, "light6", 3, 25),
        EquipmentMacroTypes.Peasant           => (EquipSubCategories.Magic, "magic1", 4,  5),
        EquipmentMacroTypes.Cleric            => (EquipSubCategories.Magic, "magic2", 4, 10),
        EquipmentMacroTypes.Mage              => (EquipSubCategories.Magic, "magic3", 4, 10),
        EquipmentMacroTypes.Mage2             => (EquipSubCategories.Magic, "magic4", 3, 10),
        EquipmentMacroTypes.Warlock           => (EquipSubCategories.Magic, "magic5", 3, 10),
        _ => (EquipSubCategories.None, string.Empty, 0, 0),
    };

    /// <summary>Model pieces on the male and the female body, and those that dress the legs; one piece elsewhere.</summary>
    private static (int M, int F, int MLower, int FLower)? GetModelPieces(EquipCardTypes type) => type switch
    {
        EquipCardTypes.BodyPoor1              => (0, 3, 0, 0),
        EquipCardTypes.BodyFighter            => (3, 3, 0, 0),
        EquipCardTypes.BodyWolfArmor          => (2, 2, 0, 0),
        EquipCardTypes.BodyHighElf            => (2, 2, 0, 0),
        EquipCardTypes.BodyDarkElf            => (2, 2, 0, 0),
        EquipCardTypes.BodyMithrilArmor       => (2, 2, 0, 0),
        EquipCardTypes.BodySteelArmor         => (2, 2, 0, 0),
        EquipCardTypes.BodyWanderer           => (3, 3, 0, 0),
        EquipCardTypes.BodyRogue              => (2, 2, 0, 0),
        EquipCardTypes.BodyRanger             => (2, 4, 0, 0),
        EquipCardTypes.BodyLeather            => (2, 2, 0, 0),
        EquipCardTypes.BodyNorthernLeather    => (3, 3, 0, 0),
        EquipCardTypes.BodyRanger2            => (2, 2, 0, 0),
        EquipCardTypes.BodyPeasant            => (2, 2, 0, 0),
        EquipCardTypes.BodyCleric             => (3, 5, 1, 1),
        EquipCardTypes.BodyMage               => (1, 1, 1, 1),
        EquipCardTypes.BodyMage2              => (2, 2, 1, 1),
        EquipCardTypes.BodyWarlock            => (1, 1, 1, 1),
        EquipCardTypes.HeadWarlock            => (2, 2, 0, 0),
        EquipCardTypes.BootsPoor1             => (2, 0, 0, 0),
        EquipCardTypes.BootsNorthernLeather   => (2, 2, 0, 0),
        _ => null,
    };

    private static ArmourRow? GetRow(EquipCardTypes type) => type switch
    {
        // slot, outfit, price, level, levels per set, Str, Dex and Int required, armour
        // Body
        EquipCardTypes.BodyPoor1              => new(EquipCategories.Body,    EquipmentMacroTypes.Poor1,              450,  1, 0,   0,  0,   0,  20),
        EquipCardTypes.BodyFighter            => new(EquipCategories.Body,    EquipmentMacroTypes.Fighter,            750,  1, 3,  16,  0,   0,  35),
        EquipCardTypes.BodyChainmail          => new(EquipCategories.Body,    EquipmentMacroTypes.Chainmail,         2750,  8, 3,  33,  0,   0,  50),
        EquipCardTypes.BodyWolfArmor          => new(EquipCategories.Body,    EquipmentMacroTypes.WolfArmor,         8600, 15, 3,  49,  0,   0,  75),
        EquipCardTypes.BodyHighElf            => new(EquipCategories.Body,    EquipmentMacroTypes.HighElf,          15805, 23, 3,  67,  0,   0, 100),
        EquipCardTypes.BodyDarkElf            => new(EquipCategories.Body,    EquipmentMacroTypes.DarkElf,          32500, 30, 3,  82,  0,   0, 120),
        EquipCardTypes.BodyMithrilArmor       => new(EquipCategories.Body,    EquipmentMacroTypes.MithrilArmor,     44500, 37, 3,  99,  0,   0, 140),
        EquipCardTypes.BodySteelArmor         => new(EquipCategories.Body,    EquipmentMacroTypes.SteelArmor,       62500, 44, 4, 114,  0,   0, 160),
        EquipCardTypes.BodyWanderer           => new(EquipCategories.Body,    EquipmentMacroTypes.Wanderer,           850,  1, 3,   0, 16,   0,  30),
        EquipCardTypes.BodyRogue              => new(EquipCategories.Body,    EquipmentMacroTypes.Rogue,             3500,  8, 4,  26, 29,   0,  45),
        EquipCardTypes.BodyRanger             => new(EquipCategories.Body,    EquipmentMacroTypes.Ranger,           11200, 17, 4,  41, 45,   0,  65),
        EquipCardTypes.BodyLeather            => new(EquipCategories.Body,    EquipmentMacroTypes.Leather,          29500, 27, 4,  58, 62,   0,  85),
        EquipCardTypes.BodyNorthernLeather    => new(EquipCategories.Body,    EquipmentMacroTypes.NorthernLeather,  39500, 36, 3,  73, 77,   0, 100),
        EquipCardTypes.BodyRanger2            => new(EquipCategories.Body,    EquipmentMacroTypes.Ranger2,          56500, 43, 5,  85, 89,   0, 120),
        EquipCardTypes.BodyPeasant            => new(EquipCategories.Body,    EquipmentMacroTypes.Peasant,           1450,  1, 3,   0,  0,  18,  25),
        EquipCardTypes.BodyCleric             => new(EquipCategories.Body,    EquipmentMacroTypes.Cleric,            6500, 10, 4,   0,  0,  43,  45),
        EquipCardTypes.BodyMage               => new(EquipCategories.Body,    EquipmentMacroTypes.Mage,             24000, 23, 4,   0,  0,  78,  55),
        EquipCardTypes.BodyMage2              => new(EquipCategories.Body,    EquipmentMacroTypes.Mage2,            36000, 36, 3,   0,  0, 113,  65),
        EquipCardTypes.BodyWarlock            => new(EquipCategories.Body,    EquipmentMacroTypes.Warlock,          52000, 43, 5,   0,  0, 132,  75),
        // Lower
        EquipCardTypes.LowerPoor1             => new(EquipCategories.Lower,   EquipmentMacroTypes.Poor1,              360,  1, 0,   0,  0,   0,   5),
        EquipCardTypes.LowerFighter           => new(EquipCategories.Lower,   EquipmentMacroTypes.Fighter,            600,  1, 3,  15,  0,   0,  10),
        EquipCardTypes.LowerChainmail         => new(EquipCategories.Lower,   EquipmentMacroTypes.Chainmail,         2200,  6, 3,  27,  0,   0,  15),
        EquipCardTypes.LowerWolfArmor         => new(EquipCategories.Lower,   EquipmentMacroTypes.WolfArmor,         6880, 13, 3,  42,  0,   0,  20),
        EquipCardTypes.LowerHighElf           => new(EquipCategories.Lower,   EquipmentMacroTypes.HighElf,          12645, 23, 5,  63,  0,   0,  25),
        EquipCardTypes.LowerDarkElf           => new(EquipCategories.Lower,   EquipmentMacroTypes.DarkElf,          26000, 34, 3,  86,  0,   0,  30),
        EquipCardTypes.LowerMithrilArmor      => new(EquipCategories.Lower,   EquipmentMacroTypes.MithrilArmor,     35600, 41, 3, 102,  0,   0,  35),
        EquipCardTypes.LowerSteelArmor        => new(EquipCategories.Lower,   EquipmentMacroTypes.SteelArmor,       50000, 48, 5, 116,  0,   0,  40),
        EquipCardTypes.LowerWanderer          => new(EquipCategories.Lower,   EquipmentMacroTypes.Wanderer,           680,  1, 3,   0, 14,   0,   7),
        EquipCardTypes.LowerRogue             => new(EquipCategories.Lower,   EquipmentMacroTypes.Rogue,             2800,  6, 4,  18, 23,   0,  10),
        EquipCardTypes.LowerRanger            => new(EquipCategories.Lower,   EquipmentMacroTypes.Ranger,            8960, 14, 5,  30, 35,   0,  15),
        EquipCardTypes.LowerLeather           => new(EquipCategories.Lower,   EquipmentMacroTypes.Leather,          23600, 28, 4,  49, 56,   0,  20),
        EquipCardTypes.LowerNorthernLeather   => new(EquipCategories.Lower,   EquipmentMacroTypes.NorthernLeather,  31600, 37, 4,  62, 69,   0,  25),
        EquipCardTypes.LowerRanger2           => new(EquipCategories.Lower,   EquipmentMacroTypes.Ranger2,          45200, 48, 5,  77, 86,   0,  30),
        EquipCardTypes.LowerPeasant           => new(EquipCategories.Lower,   EquipmentMacroTypes.Peasant,           1160,  1, 6,   0,  0,  27,   8),
        // Head
        EquipCardTypes.HeadFighter            => new(EquipCategories.Head,    EquipmentMacroTypes.Fighter,            635,  1, 3,  16,  0,   0,  10),
        EquipCardTypes.HeadChainmail          => new(EquipCategories.Head,    EquipmentMacroTypes.Chainmail,         2335,  5, 3,  26,  0,   0,  15),
        EquipCardTypes.HeadWolfArmor          => new(EquipCategories.Head,    EquipmentMacroTypes.WolfArmor,         7310, 10, 4,  36,  0,   0,  20),
        EquipCardTypes.HeadHighElf            => new(EquipCategories.Head,    EquipmentMacroTypes.HighElf,          13435, 20, 4,  58,  0,   0,  25),
        EquipCardTypes.HeadDarkElf            => new(EquipCategories.Head,    EquipmentMacroTypes.DarkElf,          27625, 30, 4,  80,  0,   0,  30),
        EquipCardTypes.HeadMithrilArmor       => new(EquipCategories.Head,    EquipmentMacroTypes.MithrilArmor,     37825, 39, 3, 101,  0,   0,  35),
        EquipCardTypes.HeadSteelArmor         => new(EquipCategories.Head,    EquipmentMacroTypes.SteelArmor,       53125, 46, 5, 116,  0,   0,  40),
        EquipCardTypes.HeadWanderer           => new(EquipCategories.Head,    EquipmentMacroTypes.Wanderer,           720,  1, 3,   0, 16,   0,  10),
        EquipCardTypes.HeadRogue              => new(EquipCategories.Head,    EquipmentMacroTypes.Rogue,             2975,  6, 4,   0, 24,   0,  14),
        EquipCardTypes.HeadRanger             => new(EquipCategories.Head,    EquipmentMacroTypes.Ranger,            9520, 14, 4,   0, 37,   0,  18),
        EquipCardTypes.HeadLeather            => new(EquipCategories.Head,    EquipmentMacroTypes.Leather,          25075, 24, 5,   0, 53,   0,  22),
        EquipCardTypes.HeadNorthernLeather    => new(EquipCategories.Head,    EquipmentMacroTypes.NorthernLeather,  33575, 35, 4,   0, 71,   0,  26),
        EquipCardTypes.HeadRanger2            => new(EquipCategories.Head,    EquipmentMacroTypes.Ranger2,          48025, 44, 5,   0, 85,   0,  30),
        EquipCardTypes.HeadPeasant            => new(EquipCategories.Head,    EquipmentMacroTypes.Peasant,           1230,  1, 3,   0,  0,  18,   1),
        EquipCardTypes.HeadCleric             => new(EquipCategories.Head,    EquipmentMacroTypes.Cleric,            5525,  7, 4,   0,  0,  33,   2),
        EquipCardTypes.HeadMage               => new(EquipCategories.Head,    EquipmentMacroTypes.Mage,             20400, 18, 5,   0,  0,  61,   6),
        EquipCardTypes.HeadMage2              => new(EquipCategories.Head,    EquipmentMacroTypes.Mage2,            30600, 34, 4,   0,  0, 103,  10),
        EquipCardTypes.HeadWarlock            => new(EquipCategories.Head,    EquipmentMacroTypes.Warlock,          44200, 43, 5,   0,  0, 126,  16),
        // Gloves
        EquipCardTypes.GlovesFighter          => new(EquipCategories.Gloves,  EquipmentMacroTypes.Fighter,            485,  1, 3,  15,  0,   0,   8),
        EquipCardTypes.GlovesChainmail        => new(EquipCategories.Gloves,  EquipmentMacroTypes.Chainmail,         1785,  6, 3,  26,  0,   0,  10),
        EquipCardTypes.GlovesWolfArmor        => new(EquipCategories.Gloves,  EquipmentMacroTypes.WolfArmor,         5590, 12, 3,  39,  0,   0,  12),
        EquipCardTypes.GlovesHighElf          => new(EquipCategories.Gloves,  EquipmentMacroTypes.HighElf,          10275, 20, 4,  55,  0,   0,  15),
        EquipCardTypes.GlovesDarkElf          => new(EquipCategories.Gloves,  EquipmentMacroTypes.DarkElf,          21125, 30, 4,  76,  0,   0,  20),
        EquipCardTypes.GlovesMithrilArmor     => new(EquipCategories.Gloves,  EquipmentMacroTypes.MithrilArmor,     28925, 39, 4, 101,  0,   0,  25),
        EquipCardTypes.GlovesSteelArmor       => new(EquipCategories.Gloves,  EquipmentMacroTypes.SteelArmor,       40625, 48, 5, 120,  0,   0,  30),
        EquipCardTypes.GlovesWanderer         => new(EquipCategories.Gloves,  EquipmentMacroTypes.Wanderer,           550,  1, 3,   0, 15,   0,   8),
        EquipCardTypes.GlovesRogue            => new(EquipCategories.Gloves,  EquipmentMacroTypes.Rogue,             2275,  6, 4,   0, 23,   0,   8),
        EquipCardTypes.GlovesRanger           => new(EquipCategories.Gloves,  EquipmentMacroTypes.Ranger,            7280, 13, 4,   0, 34,   0,  10),
        EquipCardTypes.GlovesLeather          => new(EquipCategories.Gloves,  EquipmentMacroTypes.Leather,          19175, 24, 5,   0, 51,   0,  14),
        EquipCardTypes.GlovesNorthernLeather  => new(EquipCategories.Gloves,  EquipmentMacroTypes.NorthernLeather,  25675, 35, 4,   0, 71,   0,  18),
        EquipCardTypes.GlovesRanger2          => new(EquipCategories.Gloves,  EquipmentMacroTypes.Ranger2,          36725, 44, 5,   0, 85,   0,  22),
        EquipCardTypes.GlovesPeasant          => new(EquipCategories.Gloves,  EquipmentMacroTypes.Peasant,            940,  1, 3,   0,  0,  18,  14),
        EquipCardTypes.GlovesCleric           => new(EquipCategories.Gloves,  EquipmentMacroTypes.Cleric,            4225,  7, 4,   0,  0,  33,  14),
        EquipCardTypes.GlovesMage             => new(EquipCategories.Gloves,  EquipmentMacroTypes.Mage,             15600, 18, 5,   0,  0,  62,  14),
        EquipCardTypes.GlovesMage2            => new(EquipCategories.Gloves,  EquipmentMacroTypes.Mage2,            23400, 34, 4,   0,  0, 103,  16),
        EquipCardTypes.GlovesWarlock          => new(EquipCategories.Gloves,  EquipmentMacroTypes.Warlock,          33800, 43, 5,   0,  0, 126,  20),
        // Boots
        EquipCardTypes.BootsPoor1             => new(EquipCategories.Boots,   EquipmentMacroTypes.Poor1,              250,  1, 0,   0,  0,   0,   2),
        EquipCardTypes.BootsFighter           => new(EquipCategories.Boots,   EquipmentMacroTypes.Fighter,            300,  1, 3,  15,  0,   0,   4),
        EquipCardTypes.BootsChainmail         => new(EquipCategories.Boots,   EquipmentMacroTypes.Chainmail,         1100,  5, 3,  25,  0,   0,   6),
        EquipCardTypes.BootsWolfArmor         => new(EquipCategories.Boots,   EquipmentMacroTypes.WolfArmor,         3440, 13, 4,  43,  0,   0,   8),
        EquipCardTypes.BootsHighElf           => new(EquipCategories.Boots,   EquipmentMacroTypes.HighElf,           6320, 23, 4,  64,  0,   0,  10),
        EquipCardTypes.BootsDarkElf           => new(EquipCategories.Boots,   EquipmentMacroTypes.DarkElf,          13000, 32, 4,  83,  0,   0,  12),
        EquipCardTypes.BootsMithrilArmor      => new(EquipCategories.Boots,   EquipmentMacroTypes.MithrilArmor,     17800, 41, 4, 105,  0,   0,  16),
        EquipCardTypes.BootsSteelArmor        => new(EquipCategories.Boots,   EquipmentMacroTypes.SteelArmor,       25000, 50, 5, 124,  0,   0,  20),
        EquipCardTypes.BootsWanderer          => new(EquipCategories.Boots,   EquipmentMacroTypes.Wanderer,           340,  1, 3,   0, 17,   0,   2),
        EquipCardTypes.BootsRogue             => new(EquipCategories.Boots,   EquipmentMacroTypes.Rogue,             1400,  5, 4,   0, 25,   0,   4),
        EquipCardTypes.BootsRanger            => new(EquipCategories.Boots,   EquipmentMacroTypes.Ranger,            4480, 13, 5,   0, 40,   0,   6),
        EquipCardTypes.BootsLeather           => new(EquipCategories.Boots,   EquipmentMacroTypes.Leather,          11800, 28, 4,   0, 66,   0,   8),
        EquipCardTypes.BootsNorthernLeather   => new(EquipCategories.Boots,   EquipmentMacroTypes.NorthernLeather,  15800, 37, 4,   0, 74,   0,  12),
        EquipCardTypes.BootsRanger2           => new(EquipCategories.Boots,   EquipmentMacroTypes.Ranger2,          22600, 46, 5,   0, 88,   0,  16),
        EquipCardTypes.BootsPeasant           => new(EquipCategories.Boots,   EquipmentMacroTypes.Peasant,            580,  1, 3,   0,  0,  16,   2),
        EquipCardTypes.BootsCleric            => new(EquipCategories.Boots,   EquipmentMacroTypes.Cleric,            2600,  8, 4,   0,  0,  32,   4),
        EquipCardTypes.BootsMage              => new(EquipCategories.Boots,   EquipmentMacroTypes.Mage,              9600, 20, 5,   0,  0,  60,   6),
        EquipCardTypes.BootsMage2             => new(EquipCategories.Boots,   EquipmentMacroTypes.Mage2,            14400, 36, 4,   0,  0, 108,   8),
        EquipCardTypes.BootsWarlock           => new(EquipCategories.Boots,   EquipmentMacroTypes.Warlock,          20800, 45, 5,   0,  0, 131,  12),
        _ => null,
    };
}
