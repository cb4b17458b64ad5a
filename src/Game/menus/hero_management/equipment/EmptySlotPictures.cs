using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using T = Vantor.KeldraARPG1.Common.KDConsts.EquipCardTypes;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// What an empty slot icon shows: the plainest piece of the slot's kind, drawn faintly so that the slot reads as
/// "a belt goes here" without looking worn.
/// </summary>
public static class EmptySlotPictures
{
    private static readonly Dictionary<KDConsts.EquipSlots, T> Plainest = new()
    {
        [KDConsts.EquipSlots.WeaponPrimary] = T.Sword01,
        [KDConsts.EquipSlots.WeaponSecondary] = T.Shield01,
        [KDConsts.EquipSlots.Body] = T.BodyLeather,
        [KDConsts.EquipSlots.Gloves] = T.GlovesLeather,
        [KDConsts.EquipSlots.Head] = T.HeadLeather,
        [KDConsts.EquipSlots.Lower] = T.LowerLeather,
        [KDConsts.EquipSlots.Boots] = T.BootsLeather,
        [KDConsts.EquipSlots.Belt] = T.Belt1,
        [KDConsts.EquipSlots.Accessories] = T.Accessory1,
    };

    /// <summary>Owned pieces wait for the slot: a warmer, brighter picture than a slot nothing can go in yet.</summary>
    public static readonly Color Available = new(0.85f, 0.75f, 0.55f, 0.35f);

    public static readonly Color Unavailable = new(0.55f, 0.55f, 0.55f, 0.16f);

    public static Sprite? Of(KDConsts.EquipSlots slot) =>
        Plainest.TryGetValue(slot, out var type) ? LevelPrefabs.GetEquipmentIcon(new GameCardEquipment(type, KDConsts.EquipRarities.A_Common)) : null;
}
