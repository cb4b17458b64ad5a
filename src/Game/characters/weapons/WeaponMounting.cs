using Keldra.Engine.Core;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Weapon;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// Puts a fighting character's weapon or shield in its hand: the card's model joined to the mount point, and
/// for a melee weapon in the right hand a fresh swing trail (elemental when the weapon deals an element's
/// damage, else tinted by its rarity) in place of the old ones. A figure that does not fight (a menu's stage) takes
/// the model without the trail. The figure may still be switched off while it is dressed, so the grip is found on
/// inactive models too.
/// </summary>
public static class WeaponMounting
{
    public const string RightHand = "RHand";
    public const string LeftHand = "LHand";
    public const string LeftShield = "LShield";

    /// <summary>Where the secondary slot's card goes: a shield on its own point, anything else in the left hand.</summary>
    public static string SecondaryMountPoint(GameCardEquipment equip) =>
        equip.EquipmentCategory == KDConsts.EquipCategories.Shield ? LeftShield : LeftHand;

    public static WeaponController? MountWeapon(GameObject parent, CharacterMountPoints? mountPoints, string mountPointName, GameCardEquipment equip, bool withTrail = true)
    {
        try
        {
            var template = LevelPrefabs.GetWeaponPrefab(equip);
            if (template == null)
            {
                LogHelper.LogDebug("WEAPON MODEL NOT FOUND: " + equip.EquipmentType);
                return null;
            }
            var model = Object.Instantiate(template, parent.transform);
            if (mountPoints != null)
                model.GetComponentInChildren<EquipmentMount>(true)?.Connect(mountPoints, mountPointName);
            var weapon = model.AddComponent<WeaponController>();
            weapon.Equipment = equip;
            weapon.Tip = model.transform.FindChildRecursive(WeaponController.TipName);
            if (withTrail && mountPointName == RightHand && equip.EquipmentCategory == KDConsts.EquipCategories.Weapon && !equip.IsRanged)
                weapon.Trail = CreateTrail(parent, equip);
            return weapon;
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error mounting weapon");
            return null;
        }
    }

    /// <summary>The trail template of the weapon's element: fire, ice, lightning, poison, else the plain blue one.</summary>
    public static string TrailName(GameCardEquipment equip) =>
        equip.HasFireDamage() ? "SmoothFire"
        : equip.HasIceDamage() ? "SmoothIce"
        : equip.HasLightningDamage() ? "SmoothLight"
        : equip.HasPoisonDamage() ? "SmoothPoison"
        : "SmoothBlue";

    private static WeaponTrail? CreateTrail(GameObject parent, GameCardEquipment equip)
    {
        foreach (var old in parent.GetComponentsInChildren<WeaponTrail>(true))
            Object.Destroy(old.gameObject);
        string name = TrailName(equip);
        var template = LevelPrefabs.Load(CombatTemplates.TrailsFolder + name);
        if (template == null)
            return null;
        var copy = Object.Instantiate(template, parent.transform);
        copy.SetActive(false);
        var trail = copy.GetComponent<WeaponTrail>() ?? copy.GetComponentInChildren<WeaponTrail>(true);
        trail?.Init(parent, equip, name == "SmoothBlue");
        return trail;
    }
}
