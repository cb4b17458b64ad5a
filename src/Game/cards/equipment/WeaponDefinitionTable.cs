using System.Numerics;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// The weapon definitions: nine families, each a ladder of tiers from cheap and weak to costly and strong.
/// </summary>
internal static class WeaponDefinitionTable
{
    private static readonly Vector3 StaffSpawnOffset = new(0.7f, 0.5f, 0.3f);

    private static readonly RangedDefinition Arrow = new()
    {
        ProjectileType = "ProjectileArrowStd",
        ProjectileSpeed = 1.5f,
        ProjectileLifetime = 2.5f,
    };

    private static readonly MeleeStats TwoHandedReach = new() { ExtraRange = 0.5f };

    /// <summary>The definition of a weapon type; null when the type is no weapon.</summary>
    public static EquipmentDefinition? GetDefinition(EquipCardTypes type)
    {
        var row = GetRow(type);
        if (row == null)
            return null;

        var (animationCategory, animationLength, twoHanded) = GetHandling(row.Kind);
        var ranged = row.Kind is EquipSubCategories.Staff or EquipSubCategories.Bow;
        return new EquipmentDefinition
        {
            Type = type,
            PrefabName = type.ToString(),
            GoldCost = row.Price,
            EquipmentCategory = EquipCategories.Weapon,
            EquipmentSubCategory = row.Kind,
            MinHeroLevel = row.Level,
            AnimationCategory = animationCategory,
            AnimationLength = animationLength,
            IsRanged = ranged,
            IsTwoHanded = twoHanded,
            RequiredStats = GetRequirements(row),
            Effects = new()
            {
                DurabilityMax = row.Durability,
                DamageMin = row.DamageMin,
                DamageMax = row.DamageMax,
                SplashPct = row.SplashPct,
            },
            MeleeStats = twoHanded && !ranged ? TwoHandedReach : MeleeStats.None,
            Ranged = row.Kind switch
            {
                EquipSubCategories.Staff => new()
                {
                    ProjectileType = row.Projectile,
                    ProjectileExplosion = row.Impact,
                    ProjectileSpeed = 1.2f,
                    ProjectileLifetime = 2.5f,
                    ProjectileSpawnOffset = StaffSpawnOffset,
                },
                EquipSubCategories.Bow => Arrow,
                _ => RangedDefinition.None,
            },
        };
    }

    /// <summary>Attack animation set, seconds of one attack and whether the family takes both hands.</summary>
    private static (string AnimationCategory, float AnimationLength, bool TwoHanded) GetHandling(EquipSubCategories kind) => kind switch
    {
        EquipSubCategories.Axe     => (AnimationCategories.Axe1H,   0.805f,  false),
        EquipSubCategories.AxeTH   => (AnimationCategories.Axe2H,   1.15f,   true),
        EquipSubCategories.Mace    => (AnimationCategories.Mace1H,  0.805f,  false),
        EquipSubCategories.MaceTH  => (AnimationCategories.Mace2H,  1.15f,   true),
        EquipSubCategories.Sword   => (AnimationCategories.Sword1H, 0.805f,  false),
        EquipSubCategories.SwordTH => (AnimationCategories.Sword2H, 1.035f,  true),
        EquipSubCategories.Staff   => (AnimationCategories.Staff1H, 0.805f,  false),
        EquipSubCategories.StaffTH => (AnimationCategories.Staff2H, 1.035f,  true),
        EquipSubCategories.Bow     => (AnimationCategories.Bow,     0.8625f, true),
        _ => (string.Empty, 0f, false),
    };

    // The family's main attribute takes the row's main requirement; a bow's is Dex, which replaces the extra Dex.
    private static StatRequirements GetRequirements(WeaponRow row) => row.Kind switch
    {
        EquipSubCategories.Staff or EquipSubCategories.StaffTH =>
            new() { Int = row.MainRequirement, Dex = row.DexRequirement },
        EquipSubCategories.Bow => new() { Dex = row.MainRequirement },
        _ => new() { Str = row.MainRequirement, Dex = row.DexRequirement },
    };

    private static WeaponRow? GetRow(EquipCardTypes type) => type switch
    {
        // kind, price, level, main requirement, extra Dex, durability, damage min and max, splash
        // Axe
        EquipCardTypes.Axe01      => new(EquipSubCategories.Axe,        500,  1,   0,  0, 28,   7,  13),
        EquipCardTypes.Axe02      => new(EquipSubCategories.Axe,        800,  2,   0,  0, 26,  10,  18),
        EquipCardTypes.Axe03      => new(EquipSubCategories.Axe,       1500,  4,  27,  0, 26,  10,  21),
        EquipCardTypes.Axe04      => new(EquipSubCategories.Axe,       2500,  6,  32,  0, 28,  12,  22),
        EquipCardTypes.Axe05      => new(EquipSubCategories.Axe,       4000,  9,  40,  0, 30,  13,  26),
        EquipCardTypes.Axe06      => new(EquipSubCategories.Axe,       6000, 11,  45,  0, 28,  16,  30),
        EquipCardTypes.Axe07      => new(EquipSubCategories.Axe,       8500, 13,  50,  0, 26,  19,  33),
        EquipCardTypes.Axe08      => new(EquipSubCategories.Axe,      11500, 15,  55,  0, 30,  22,  38),
        EquipCardTypes.Axe09      => new(EquipSubCategories.Axe,      15000, 18,  62,  0, 30,  26,  43),
        EquipCardTypes.Axe10      => new(EquipSubCategories.Axe,      19000, 20,  67, 36, 32,  28,  48),
        EquipCardTypes.Axe11      => new(EquipSubCategories.Axe,      23500, 22,  72,  0, 34,  32,  52),
        EquipCardTypes.Axe12      => new(EquipSubCategories.Axe,      28500, 25,  80,  0, 34,  36,  58),
        EquipCardTypes.Axe13      => new(EquipSubCategories.Axe,      34000, 27,  85,  0, 36,  40,  66),
        EquipCardTypes.Axe14      => new(EquipSubCategories.Axe,      40000, 29,  90, 45, 36,  45,  72),
        EquipCardTypes.Axe15      => new(EquipSubCategories.Axe,      45000, 32,  97,  0, 38,  52,  79),
        EquipCardTypes.Axe16      => new(EquipSubCategories.Axe,      50000, 34, 102,  0, 34,  56,  86),
        EquipCardTypes.Axe17      => new(EquipSubCategories.Axe,      56000, 36, 107,  0, 34,  60,  93),
        EquipCardTypes.Axe18      => new(EquipSubCategories.Axe,      65000, 38, 112,  0, 36,  64,  96),
        EquipCardTypes.Axe19      => new(EquipSubCategories.Axe,      73000, 40, 117, 56, 36,  67, 100),
        EquipCardTypes.Axe20      => new(EquipSubCategories.Axe,      80000, 44, 127,  0, 38,  70, 105),
        EquipCardTypes.Axe21      => new(EquipSubCategories.Axe,      84000, 46, 132,  0, 42,  72, 108),
        // AxeTH
        EquipCardTypes.AxeTH01    => new(EquipSubCategories.AxeTH,      650,  1,  20,  0, 34,  12,  17, 10),
        EquipCardTypes.AxeTH02    => new(EquipSubCategories.AxeTH,     1040,  2,  22,  0, 38,  19,  24, 11),
        EquipCardTypes.AxeTH03    => new(EquipSubCategories.AxeTH,     1950,  4,  27,  0, 36,  19,  28, 12),
        EquipCardTypes.AxeTH04    => new(EquipSubCategories.AxeTH,     3250,  6,  32,  0, 42,  22,  30, 13),
        EquipCardTypes.AxeTH05    => new(EquipSubCategories.AxeTH,     5200,  9,  40,  0, 40,  24,  35, 14),
        EquipCardTypes.AxeTH06    => new(EquipSubCategories.AxeTH,     7800, 11,  45,  0, 44,  28,  40, 15),
        EquipCardTypes.AxeTH07    => new(EquipSubCategories.AxeTH,    11050, 13,  50,  0, 44,  35,  44, 17),
        EquipCardTypes.AxeTH08    => new(EquipSubCategories.AxeTH,    14950, 15,  55, 31, 44,  40,  51, 18),
        EquipCardTypes.AxeTH09    => new(EquipSubCategories.AxeTH,    19500, 18,  62,  0, 42,  46,  57, 19),
        EquipCardTypes.AxeTH10    => new(EquipSubCategories.AxeTH,    24700, 20,  67,  0, 46,  51,  64, 20),
        EquipCardTypes.AxeTH11    => new(EquipSubCategories.AxeTH,    30550, 22,  72,  0, 48,  57,  70, 21),
        EquipCardTypes.AxeTH12    => new(EquipSubCategories.AxeTH,    37050, 25,  80, 41, 48,  64,  78, 22),
        EquipCardTypes.AxeTH13    => new(EquipSubCategories.AxeTH,    44200, 27,  85,  0, 50,  72,  88, 23),
        EquipCardTypes.AxeTH14    => new(EquipSubCategories.AxeTH,    52000, 29,  90,  0, 54,  80,  96, 24),
        EquipCardTypes.AxeTH15    => new(EquipSubCategories.AxeTH,    58500, 32,  97,  0, 60,  92, 105, 25),
        EquipCardTypes.AxeTH16    => new(EquipSubCategories.AxeTH,    65000, 34, 102,  0, 48, 100, 115, 27),
        EquipCardTypes.AxeTH17    => new(EquipSubCategories.AxeTH,    72800, 36, 107, 52, 48, 107, 124, 28),
        EquipCardTypes.AxeTH18    => new(EquipSubCategories.AxeTH,    84500, 38, 112,  0, 50, 115, 128, 29),
        EquipCardTypes.AxeTH19    => new(EquipSubCategories.AxeTH,    94900, 40, 117,  0, 54, 120, 134, 30),
        EquipCardTypes.AxeTH20    => new(EquipSubCategories.AxeTH,   104000, 44, 127,  0, 60, 124, 140, 31),
        EquipCardTypes.AxeTH21    => new(EquipSubCategories.AxeTH,   114400, 48, 137,  0, 62, 132, 150, 32),
        EquipCardTypes.AxeTH22    => new(EquipSubCategories.AxeTH,   123500, 50, 142, 66, 64, 137, 153, 33),
        EquipCardTypes.AxeTH23    => new(EquipSubCategories.AxeTH,   132600, 53, 142,  0, 68, 140, 158, 34),
        EquipCardTypes.AxeTH24    => new(EquipSubCategories.AxeTH,   140400, 56, 142,  0, 70, 147, 164, 35),
        EquipCardTypes.AxeTH25    => new(EquipSubCategories.AxeTH,   149500, 60, 142,  0, 72, 152, 172, 36),
        // Mace
        EquipCardTypes.Mace01     => new(EquipSubCategories.Mace,       500,  1,   0,  0, 28,   6,  14),
        EquipCardTypes.Mace02     => new(EquipSubCategories.Mace,       800,  2,   0,  0, 26,   9,  19),
        EquipCardTypes.Mace03     => new(EquipSubCategories.Mace,      1500,  4,  27,  0, 26,   9,  23),
        EquipCardTypes.Mace04     => new(EquipSubCategories.Mace,      2500,  6,  32,  0, 28,  11,  24),
        EquipCardTypes.Mace05     => new(EquipSubCategories.Mace,      4000,  9,  40,  0, 30,  12,  28),
        EquipCardTypes.Mace06     => new(EquipSubCategories.Mace,      6000, 11,  45,  0, 28,  14,  32),
        EquipCardTypes.Mace07     => new(EquipSubCategories.Mace,      8500, 13,  50,  0, 26,  17,  36),
        EquipCardTypes.Mace08     => new(EquipSubCategories.Mace,     11500, 15,  55,  0, 30,  20,  41),
        EquipCardTypes.Mace09     => new(EquipSubCategories.Mace,     15000, 18,  62,  0, 30,  23,  46),
        EquipCardTypes.Mace10     => new(EquipSubCategories.Mace,     19000, 20,  67,  0, 32,  25,  52),
        EquipCardTypes.Mace11     => new(EquipSubCategories.Mace,     23500, 22,  72,  0, 34,  28,  57),
        EquipCardTypes.Mace12     => new(EquipSubCategories.Mace,     28500, 25,  80,  0, 34,  32,  63),
        EquipCardTypes.Mace13     => new(EquipSubCategories.Mace,     34000, 27,  85,  0, 36,  36,  71),
        EquipCardTypes.Mace14     => new(EquipSubCategories.Mace,     40000, 29,  90,  0, 36,  40,  78),
        EquipCardTypes.Mace15     => new(EquipSubCategories.Mace,     45000, 32,  97,  0, 38,  46,  85),
        EquipCardTypes.Mace16     => new(EquipSubCategories.Mace,     50000, 34, 102,  0, 34,  50,  93),
        EquipCardTypes.Mace17     => new(EquipSubCategories.Mace,     56000, 36, 107,  0, 34,  53, 101),
        EquipCardTypes.Mace18     => new(EquipSubCategories.Mace,     65000, 38, 112,  0, 36,  57, 104),
        EquipCardTypes.Mace19     => new(EquipSubCategories.Mace,     73000, 40, 117,  0, 36,  60, 109),
        EquipCardTypes.Mace20     => new(EquipSubCategories.Mace,     80000, 44, 127,  0, 38,  62, 114),
        EquipCardTypes.Mace21     => new(EquipSubCategories.Mace,     84000, 46, 132,  0, 42,  64, 117),
        // MaceTH
        EquipCardTypes.MaceTH01   => new(EquipSubCategories.MaceTH,     650,  1,  20,  0, 34,  12,  18, 10),
        EquipCardTypes.MaceTH02   => new(EquipSubCategories.MaceTH,    1040,  2,  22,  0, 38,  18,  25, 11),
        EquipCardTypes.MaceTH03   => new(EquipSubCategories.MaceTH,    1950,  4,  27,  0, 36,  18,  30, 12),
        EquipCardTypes.MaceTH04   => new(EquipSubCategories.MaceTH,    3250,  6,  32,  0, 42,  21,  32, 13),
        EquipCardTypes.MaceTH05   => new(EquipSubCategories.MaceTH,    5200,  9,  40,  0, 40,  22,  37, 14),
        EquipCardTypes.MaceTH06   => new(EquipSubCategories.MaceTH,    7800, 11,  45,  0, 44,  27,  42, 15),
        EquipCardTypes.MaceTH07   => new(EquipSubCategories.MaceTH,   11050, 13,  50,  0, 44,  33,  47, 15),
        EquipCardTypes.MaceTH08   => new(EquipSubCategories.MaceTH,   14950, 15,  55,  0, 44,  37,  54, 16),
        EquipCardTypes.MaceTH09   => new(EquipSubCategories.MaceTH,   19500, 18,  62,  0, 42,  43,  61, 17),
        EquipCardTypes.MaceTH10   => new(EquipSubCategories.MaceTH,   24700, 20,  67,  0, 46,  48,  68, 18),
        EquipCardTypes.MaceTH11   => new(EquipSubCategories.MaceTH,   30550, 22,  72,  0, 48,  54,  74, 19),
        EquipCardTypes.MaceTH12   => new(EquipSubCategories.MaceTH,   37050, 25,  80,  0, 48,  60,  83, 20),
        EquipCardTypes.MaceTH13   => new(EquipSubCategories.MaceTH,   44200, 27,  85,  0, 50,  67,  93, 21),
        EquipCardTypes.MaceTH14   => new(EquipSubCategories.MaceTH,   52000, 29,  90,  0, 54,  75, 102, 22),
        EquipCardTypes.MaceTH15   => new(EquipSubCategories.MaceTH,   58500, 32,  97,  0, 60,  87, 112, 23),
        EquipCardTypes.MaceTH16   => new(EquipSubCategories.MaceTH,   65000, 34, 102,  0, 48,  94, 122, 23),
        EquipCardTypes.MaceTH17   => new(EquipSubCategories.MaceTH,   72800, 36, 107,  0, 48, 100, 132, 24),
        EquipCardTypes.MaceTH18   => new(EquipSubCategories.MaceTH,   84500, 38, 112,  0, 50, 108, 136, 25),
        EquipCardTypes.MaceTH19   => new(EquipSubCategories.MaceTH,   94900, 40, 117,  0, 54, 112, 142, 26),
        EquipCardTypes.MaceTH20   => new(EquipSubCategories.MaceTH,  104000, 44, 127,  0, 60, 117, 149, 27),
        // Sword
        EquipCardTypes.Sword01    => new(EquipSubCategories.Sword,      500,  1,   0,  0, 28,   7,  12),
        EquipCardTypes.Sword02    => new(EquipSubCategories.Sword,      800,  2,   0,  0, 26,  11,  16),
        EquipCardTypes.Sword03    => new(EquipSubCategories.Sword,     1500,  4,  27,  0, 26,  11,  19),
        EquipCardTypes.Sword04    => new(EquipSubCategories.Sword,     2500,  6,  32,  0, 28,  13,  20),
        EquipCardTypes.Sword05    => new(EquipSubCategories.Sword,     4000,  9,  40, 25, 30,  14,  24),
        EquipCardTypes.Sword06    => new(EquipSubCategories.Sword,     6000, 11,  45, 27, 28,  17,  27),
        EquipCardTypes.Sword07    => new(EquipSubCategories.Sword,     8500, 13,  50,  0, 26,  20,  30),
        EquipCardTypes.Sword08    => new(EquipSubCategories.Sword,    11500, 15,  55,  0, 30,  23,  35),
        EquipCardTypes.Sword09    => new(EquipSubCategories.Sword,    15000, 18,  62, 34, 30,  27,  39),
        EquipCardTypes.Sword10    => new(EquipSubCategories.Sword,    19000, 20,  67, 36, 32,  30,  44),
        EquipCardTypes.Sword11    => new(EquipSubCategories.Sword,    23500, 22,  72,  0, 34,  34,  48),
        EquipCardTypes.Sword12    => new(EquipSubCategories.Sword,    28500, 25,  80,  0, 34,  38,  53),
        EquipCardTypes.Sword13    => new(EquipSubCategories.Sword,    34000, 27,  85, 43, 36,  42,  60),
        EquipCardTypes.Sword14    => new(EquipSubCategories.Sword,    40000, 29,  90, 45, 36,  47,  66),
        EquipCardTypes.Sword15    => new(EquipSubCategories.Sword,    45000, 32,  97, 48, 38,  55,  72),
        EquipCardTypes.Sword16    => new(EquipSubCategories.Sword,    50000, 34, 102,  0, 34,  59,  79),
        EquipCardTypes.Sword17    => new(EquipSubCategories.Sword,    56000, 36, 107,  0, 34,  63,  85),
        EquipCardTypes.Sword18    => new(EquipSubCategories.Sword,    65000, 38, 112, 54, 36,  68,  88),
        EquipCardTypes.Sword19    => new(EquipSubCategories.Sword,    73000, 40, 117, 56, 36,  71,  92),
        EquipCardTypes.Sword20    => new(EquipSubCategories.Sword,    80000, 44, 127, 60, 38,  74,  96),
        EquipCardTypes.Sword21    => new(EquipSubCategories.Sword,    88000, 48, 137, 64, 44,  78, 103),
        EquipCardTypes.Sword22    => new(EquipSubCategories.Sword,    95000, 50, 142,  0, 46,  81, 105),
        EquipCardTypes.Sword23    => new(EquipSubCategories.Sword,   102000, 53, 142, 66, 48,  83, 108),
        EquipCardTypes.Sword24    => new(EquipSubCategories.Sword,   108000, 56, 142,  0, 52,  87, 113),
        EquipCardTypes.Sword25    => new(EquipSubCategories.Sword,   115000, 60, 142, 66, 55,  90, 118),
        // SwordTH
        EquipCardTypes.SwordTH01  => new(EquipSubCategories.SwordTH,    700,  1,  20,  0, 34,  12,  17, 10),
        EquipCardTypes.SwordTH02  => new(EquipSubCategories.SwordTH,   1120,  2,  22,  0, 38,  18,  24, 11),
        EquipCardTypes.SwordTH03  => new(EquipSubCategories.SwordTH,   2100,  4,  27,  0, 36,  18,  28, 11),
        EquipCardTypes.SwordTH04  => new(EquipSubCategories.SwordTH,   3500,  6,  32,  0, 42,  21,  30, 12),
        EquipCardTypes.SwordTH05  => new(EquipSubCategories.SwordTH,   5600,  9,  40,  0, 40,  22,  35, 13),
        EquipCardTypes.SwordTH06  => new(EquipSubCategories.SwordTH,   8400, 11,  45, 27, 44,  27,  40, 13),
        EquipCardTypes.SwordTH07  => new(EquipSubCategories.SwordTH,  11900, 13,  50,  0, 44,  33,  44, 14),
        EquipCardTypes.SwordTH08  => new(EquipSubCategories.SwordTH,  16100, 15,  55, 31, 44,  37,  51, 15),
        EquipCardTypes.SwordTH09  => new(EquipSubCategories.SwordTH,  21000, 18,  62, 34, 42,  43,  57, 16),
        EquipCardTypes.SwordTH10  => new(EquipSubCategories.SwordTH,  26600, 20,  67, 36, 46,  48,  64, 16),
        EquipCardTypes.SwordTH11  => new(EquipSubCategories.SwordTH,  32900, 22,  72,  0, 48,  54,  70, 17),
        EquipCardTypes.SwordTH12  => new(EquipSubCategories.SwordTH,  39900, 25,  80,  0, 48,  60,  78, 18),
        EquipCardTypes.SwordTH13  => new(EquipSubCategories.SwordTH,  47600, 27,  85, 43, 50,  67,  88, 18),
        EquipCardTypes.SwordTH14  => new(EquipSubCategories.SwordTH,  56000, 29,  90, 45, 54,  75,  96, 19),
        EquipCardTypes.SwordTH15  => new(EquipSubCategories.SwordTH,  63000, 32,  97, 48, 60,  87, 105, 20),
        EquipCardTypes.SwordTH16  => new(EquipSubCategories.SwordTH,  70000, 34, 102,  0, 48,  94, 115, 20),
        EquipCardTypes.SwordTH17  => new(EquipSubCategories.SwordTH,  78400, 36, 107,  0, 48, 100, 124, 21),
        EquipCardTypes.SwordTH18  => new(EquipSubCategories.SwordTH,  91000, 38, 112, 54, 50, 108, 128, 22),
        EquipCardTypes.SwordTH19  => new(EquipSubCategories.SwordTH, 102200, 40, 117, 56, 54, 112, 134, 23),
        EquipCardTypes.SwordTH20  => new(EquipSubCategories.SwordTH, 112000, 44, 127, 60, 60, 117, 140, 23),
        EquipCardTypes.SwordTH21  => new(EquipSubCategories.SwordTH, 117600, 46, 132,  0, 62, 120, 144, 24),
        EquipCardTypes.SwordTH22  => new(EquipSubCategories.SwordTH, 123200, 48, 137,  0, 64, 124, 150, 25),
        EquipCardTypes.SwordTH23  => new(EquipSubCategories.SwordTH, 133000, 50, 142, 66, 66, 129, 153, 25),
        EquipCardTypes.SwordTH24  => new(EquipSubCategories.SwordTH, 142800, 53, 142, 66, 68, 132, 158, 26),
        EquipCardTypes.SwordTH25  => new(EquipSubCategories.SwordTH, 151200, 56, 142, 66, 70, 138, 164, 27),
        // Staff
        EquipCardTypes.Staff01    => new(EquipSubCategories.Staff,      700,  1,   0,  0, 28,   7,  16, Projectile: "ProjectileStaffIthral", Impact: "StaffIthralImpact"),
        EquipCardTypes.Staff02    => new(EquipSubCategories.Staff,     1120,  2,  22,  0, 26,  10,  22, Projectile: "ProjectileStaffWater", Impact: "StaffWaterImpact"),
        EquipCardTypes.Staff03    => new(EquipSubCategories.Staff,     2100,  6,  34,  0, 26,  10,  27, Projectile: "ProjectileStaffFire", Impact: "StaffFireImpact"),
        EquipCardTypes.Staff04    => new(EquipSubCategories.Staff,     3500,  9,  42,  0, 28,  12,  28, Projectile: "ProjectileStaffFrost", Impact: "StaffFrostImpact"),
        EquipCardTypes.Staff05    => new(EquipSubCategories.Staff,     5600, 13,  54,  0, 30,  13,  33, Projectile: "ProjectileStaffEarth", Impact: "StaffEarthImpact"),
        EquipCardTypes.Staff06    => new(EquipSubCategories.Staff,     8400, 18,  68,  0, 28,  16,  37, Projectile: "ProjectileStaffPoison", Impact: "StaffPoisonImpact"),
        EquipCardTypes.Staff07    => new(EquipSubCategories.Staff,    11900, 24,  85,  0, 26,  19,  42, Projectile: "ProjectileStaffLightning", Impact: "StaffLightningImpact"),
        EquipCardTypes.Staff08    => new(EquipSubCategories.Staff,    16100, 30, 102,  0, 30,  22,  48, Projectile: "ProjectileStaffStorm", Impact: "StaffStormImpact"),
        EquipCardTypes.Staff09    => new(EquipSubCategories.Staff,    21000, 35, 116,  0, 30,  26,  54, Projectile: "ProjectileStaffShadow", Impact: "StaffShadowImpact"),
        EquipCardTypes.Staff10    => new(EquipSubCategories.Staff,    26600, 38, 125,  0, 32,  28,  60, Projectile: "ProjectileStaffLight", Impact: "StaffLightImpact"),
        EquipCardTypes.Staff11    => new(EquipSubCategories.Staff,    32900, 40, 131,  0, 28,  32,  66, Projectile: "ProjectileStaffLightning", Impact: "StaffLightningImpact"),
        EquipCardTypes.Staff12    => new(EquipSubCategories.Staff,    39900, 42, 136,  0, 26,  36,  73, Projectile: "ProjectileStaffFrost", Impact: "StaffFrostImpact"),
        EquipCardTypes.Staff13    => new(EquipSubCategories.Staff,    47600, 44, 142,  0, 30,  40,  82, Projectile: "ProjectileStaffStorm", Impact: "StaffStormImpact"),
        EquipCardTypes.Staff14    => new(EquipSubCategories.Staff,    56000, 46, 148,  0, 30,  45,  90, Projectile: "ProjectileStaffShadow", Impact: "StaffShadowImpact"),
        EquipCardTypes.Staff15    => new(EquipSubCategories.Staff,    63000, 48, 153,  0, 32,  52,  99, Projectile: "ProjectileStaffLight", Impact: "StaffLightImpact"),
        EquipCardTypes.Staff16    => new(EquipSubCategories.Staff,    70000, 40, 131,  0, 34,  56, 108, Projectile: "ProjectileStaffLightning", Impact: "StaffLightningImpact"),
        EquipCardTypes.Staff17    => new(EquipSubCategories.Staff,    78400, 42, 136,  0, 36,  60, 117, Projectile: "ProjectileStaffStorm", Impact: "StaffFrostImpact"),
        EquipCardTypes.Staff18    => new(EquipSubCategories.Staff,    91000, 44, 142,  0, 38,  64, 120, Projectile: "ProjectileStaffFrost", Impact: "StaffStormImpact"),
        EquipCardTypes.Staff19    => new(EquipSubCategories.Staff,   102200, 46, 148,  0, 44,  67, 126, Projectile: "ProjectileStaffShadow", Impact: "StaffShadowImpact"),
        EquipCardTypes.Staff20    => new(EquipSubCategories.Staff,   112000, 48, 153,  0, 48,  70, 132, Projectile: "ProjectileStaffLight", Impact: "StaffLightImpact"),
        // StaffTH
        EquipCardTypes.StaffTH01  => new(EquipSubCategories.StaffTH,    750,  1,   0,  0, 34,   8,  13,  8),
        EquipCardTypes.StaffTH02  => new(EquipSubCategories.StaffTH,   1200,  2,  21,  0, 38,  12,  18,  8),
        EquipCardTypes.StaffTH03  => new(EquipSubCategories.StaffTH,   2250,  4,  27,  0, 36,  12,  21,  9),
        EquipCardTypes.StaffTH04  => new(EquipSubCategories.StaffTH,   3750,  6,  32,  0, 42,  14,  22, 10),
        EquipCardTypes.StaffTH05  => new(EquipSubCategories.StaffTH,   6000,  9,  40,  0, 40,  15,  26, 10),
        EquipCardTypes.StaffTH06  => new(EquipSubCategories.StaffTH,   9000, 11,  45,  0, 44,  18,  30, 10),
        EquipCardTypes.StaffTH07  => new(EquipSubCategories.StaffTH,  12750, 13,  51,  0, 44,  22,  33, 11),
        EquipCardTypes.StaffTH08  => new(EquipSubCategories.StaffTH,  17250, 15,  56,  0, 44,  25,  38, 12),
        EquipCardTypes.StaffTH09  => new(EquipSubCategories.StaffTH,  22500, 18,  64,  0, 42,  29,  43, 12),
        EquipCardTypes.StaffTH10  => new(EquipSubCategories.StaffTH,  28500, 20,  70,  0, 46,  32,  48, 12),
        EquipCardTypes.StaffTH11  => new(EquipSubCategories.StaffTH,  35250, 22,  75,  0, 48,  36,  52, 13),
        EquipCardTypes.StaffTH12  => new(EquipSubCategories.StaffTH,  42750, 25,  83,  0, 48,  40,  58, 14),
        EquipCardTypes.StaffTH13  => new(EquipSubCategories.StaffTH,  51000, 27,  89,  0, 50,  45,  66, 14),
        EquipCardTypes.StaffTH14  => new(EquipSubCategories.StaffTH,  60000, 29,  94,  0, 54,  50,  72, 14),
        EquipCardTypes.StaffTH15  => new(EquipSubCategories.StaffTH,  67500, 32, 102,  0, 60,  58,  79, 15),
        EquipCardTypes.StaffTH16  => new(EquipSubCategories.StaffTH,  75000, 34, 108,  0, 48,  63,  86, 16),
        EquipCardTypes.StaffTH17  => new(EquipSubCategories.StaffTH,  84000, 36, 113,  0, 48,  67,  93, 16),
        EquipCardTypes.StaffTH18  => new(EquipSubCategories.StaffTH,  97500, 38, 118,  0, 50,  72,  96, 16),
        EquipCardTypes.StaffTH19  => new(EquipSubCategories.StaffTH, 109500, 40, 124,  0, 54,  75, 100, 17),
        EquipCardTypes.StaffTH20  => new(EquipSubCategories.StaffTH, 120000, 44, 135,  0, 60,  78, 105, 18),
        EquipCardTypes.StaffTH21  => new(EquipSubCategories.StaffTH, 132000, 48, 145,  0, 62,  83, 112, 18),
        EquipCardTypes.StaffTH22  => new(EquipSubCategories.StaffTH, 142500, 50, 151,  0, 66,  86, 115, 18),
        EquipCardTypes.StaffTH23  => new(EquipSubCategories.StaffTH, 153000, 53, 151,  0, 68,  88, 118, 19),
        EquipCardTypes.StaffTH24  => new(EquipSubCategories.StaffTH, 162000, 56, 151,  0, 70,  92, 123, 20),
        EquipCardTypes.StaffTH25  => new(EquipSubCategories.StaffTH, 172500, 60, 151,  0, 75,  95, 129, 20),
        // Bow
        EquipCardTypes.Bow01      => new(EquipSubCategories.Bow,        750,  1,   0,  0, 34,   6,  12),
        EquipCardTypes.Bow02      => new(EquipSubCategories.Bow,       1200,  2,   0,  0, 38,   9,  16),
        EquipCardTypes.Bow03      => new(EquipSubCategories.Bow,       2250,  4,  25,  0, 36,   9,  19),
        EquipCardTypes.Bow04      => new(EquipSubCategories.Bow,       3750,  6,  29,  0, 42,  11,  20),
        EquipCardTypes.Bow05      => new(EquipSubCategories.Bow,       6000,  9,  35,  0, 40,  12,  24),
        EquipCardTypes.Bow06      => new(EquipSubCategories.Bow,       9000, 11,  38,  0, 44,  14,  27),
        EquipCardTypes.Bow07      => new(EquipSubCategories.Bow,      12750, 13,  42,  0, 44,  17,  30),
        EquipCardTypes.Bow08      => new(EquipSubCategories.Bow,      17250, 15,  46,  0, 44,  20,  35),
        EquipCardTypes.Bow09      => new(EquipSubCategories.Bow,      22500, 18,  52,  0, 42,  23,  39),
        EquipCardTypes.Bow10      => new(EquipSubCategories.Bow,      28500, 20,  56,  0, 46,  25,  44),
        EquipCardTypes.Bow11      => new(EquipSubCategories.Bow,      35250, 22,  59,  0, 48,  28,  48),
        EquipCardTypes.Bow12      => new(EquipSubCategories.Bow,      42750, 25,  65,  0, 48,  32,  53),
        EquipCardTypes.Bow13      => new(EquipSubCategories.Bow,      51000, 27,  69,  0, 50,  36,  60),
        EquipCardTypes.Bow14      => new(EquipSubCategories.Bow,      60000, 29,  73,  0, 54,  40,  66),
        EquipCardTypes.Bow15      => new(EquipSubCategories.Bow,      67500, 32,  78,  0, 60,  46,  72),
        EquipCardTypes.Bow16      => new(EquipSubCategories.Bow,      75000, 34,  82,  0, 48,  50,  79),
        EquipCardTypes.Bow17      => new(EquipSubCategories.Bow,      84000, 36,  86,  0, 48,  53,  85),
        EquipCardTypes.Bow18      => new(EquipSubCategories.Bow,      97500, 38,  90,  0, 50,  57,  88),
        EquipCardTypes.Bow19      => new(EquipSubCategories.Bow,     109500, 40,  94,  0, 54,  60,  92),
        EquipCardTypes.Bow20      => new(EquipSubCategories.Bow,     120000, 44, 101,  0, 60,  62,  96),
        EquipCardTypes.Bow21      => new(EquipSubCategories.Bow,     132000, 48, 109,  0, 62,  66, 103),
        EquipCardTypes.Bow22      => new(EquipSubCategories.Bow,     142500, 50, 113,  0, 66,  68, 105),
        EquipCardTypes.Bow23      => new(EquipSubCategories.Bow,     153000, 53, 113,  0, 68,  70, 108),
        EquipCardTypes.Bow24      => new(EquipSubCategories.Bow,     162000, 56, 113,  0, 70,  73, 113),
        EquipCardTypes.Bow25      => new(EquipSubCategories.Bow,     172500, 60, 113,  0, 75,  76, 118),
        _ => null,
    };
}
