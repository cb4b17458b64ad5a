using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// One weapon tier: price, level, the family's main attribute and extra Dex required, durability,
/// damage, splash, and the projectile and impact of a one-handed staff.
/// </summary>
internal sealed record WeaponRow(
    EquipSubCategories Kind,
    int Price,
    int Level,
    int MainRequirement,
    int DexRequirement,
    int Durability,
    int DamageMin,
    int DamageMax,
    int SplashPct = 0,
    string Projectile = "",
    string Impact = "");
