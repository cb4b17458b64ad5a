using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>The level rules that the character records themselves need.</summary>
public static partial class LevelHelper
{
    public static KDConsts.EquipSlots GetEquipmentSlot(GameCardEquipment equip) => GetEquipmentSlot(equip.EquipmentCategory);

    public static KDConsts.EquipSlots GetEquipmentSlot(KDConsts.EquipCategories category) => category switch
    {
        KDConsts.EquipCategories.Shield => KDConsts.EquipSlots.WeaponSecondary,
        KDConsts.EquipCategories.Body => KDConsts.EquipSlots.Body,
        KDConsts.EquipCategories.Gloves => KDConsts.EquipSlots.Gloves,
        KDConsts.EquipCategories.Head => KDConsts.EquipSlots.Head,
        KDConsts.EquipCategories.Boots => KDConsts.EquipSlots.Boots,
        KDConsts.EquipCategories.Lower => KDConsts.EquipSlots.Lower,
        KDConsts.EquipCategories.Accessories => KDConsts.EquipSlots.Accessories,
        KDConsts.EquipCategories.Belt => KDConsts.EquipSlots.Belt,
        _ => KDConsts.EquipSlots.WeaponPrimary,
    };

    /// <summary>The category worn in a slot, the same table read the other way; anything outside it is a weapon.</summary>
    public static KDConsts.EquipCategories GetEquipmentCategory(KDConsts.EquipSlots slot) => slot switch
    {
        KDConsts.EquipSlots.WeaponSecondary => KDConsts.EquipCategories.Shield,
        KDConsts.EquipSlots.Body => KDConsts.EquipCategories.Body,
        KDConsts.EquipSlots.Gloves => KDConsts.EquipCategories.Gloves,
        KDConsts.EquipSlots.Head => KDConsts.EquipCategories.Head,
        KDConsts.EquipSlots.Boots => KDConsts.EquipCategories.Boots,
        KDConsts.EquipSlots.Lower => KDConsts.EquipCategories.Lower,
        KDConsts.EquipSlots.Accessories => KDConsts.EquipCategories.Accessories,
        KDConsts.EquipSlots.Belt => KDConsts.EquipCategories.Belt,
        _ => KDConsts.EquipCategories.Weapon,
    };

    /// <summary>Where a weapon model hangs: a bow in the left hand, a shield on the left arm, anything else in the right hand.</summary>
    public static string GetEquipmentMountPoint(GameCardEquipment equip) =>
        equip.EquipmentSubCategory == KDConsts.EquipSubCategories.Bow ? KDConsts.CharMountPoints.LeftHand
        : equip.EquipmentCategory == KDConsts.EquipCategories.Shield ? KDConsts.CharMountPoints.LeftShield
        : KDConsts.CharMountPoints.RightHand;

    /// <summary>True for a projectile whose name starts with "ProjectileArrow" in any letter case.</summary>
    public static bool IsArrow(string? projectileType) =>
        projectileType != null && projectileType.StartsWith("ProjectileArrow", StringComparison.OrdinalIgnoreCase);

    /// <summary>True for a projectile whose name starts with "ProjectileBullet" in any letter case.</summary>
    public static bool IsBullet(string? projectileType) =>
        projectileType != null && projectileType.StartsWith("ProjectileBullet", StringComparison.OrdinalIgnoreCase);

    public static bool IsArrowOrBullet(string? projectileType) => IsArrow(projectileType) || IsBullet(projectileType);

    /// <summary>Seconds a dead ally waits before it revives: 8 below level 6, else 10.</summary>
    public static float GetAllyDeathTime(LevelCharacter ally) => ally.CharLevel < 6 ? 8f : 10f;
}
