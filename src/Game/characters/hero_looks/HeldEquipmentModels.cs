using Keldra.Engine.Core;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// The models of what a hero holds: the weapon of the primary slot and the shield (or second weapon) of the
/// secondary slot, each joined by its grip to the mount point its card names ("RHand", "LHand", "LShield").
/// This is only the look of them, for figures that do not fight (menus, galleries); a fighting hero's weapon
/// also gets its trail and weapon record when it is mounted.
/// </summary>
public static class HeldEquipmentModels
{
    private static readonly KDConsts.EquipSlots[] Held = [KDConsts.EquipSlots.WeaponPrimary, KDConsts.EquipSlots.WeaponSecondary];

    /// <summary>Takes the held models off (at the end of the frame) and mounts those of the hero's cards.</summary>
    public static void Mount(GameObject controller, Hero hero)
    {
        foreach (var held in controller.GetComponentsInChildren<EquipmentMount>(true))
            Object.Destroy(held.gameObject);
        var points = controller.GetComponent<CharacterMountPoints>();
        if (points == null)
            return;
        foreach (var slot in Held)
        {
            if (hero.GetCurrentEquipment(slot) is not { } equip || LevelPrefabs.GetWeaponPrefab(equip) is not { } template)
                continue;
            var model = Object.Instantiate(template, controller.transform);
            model.GetComponentInChildren<EquipmentMount>()?.Connect(points, LevelHelper.GetEquipmentMountPoint(equip));
        }
    }
}
