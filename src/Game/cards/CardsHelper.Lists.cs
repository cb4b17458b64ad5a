using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>
/// The current slot's cards as the shop, identify, sockets and hero screens list them. Each list is new;
/// its cards are the slot's own. Sorted lists keep the slot's order among equal gold costs.
/// </summary>
public static partial class CardsHelper
{
    public static List<GameCardEquipment> GetEquippableEquipments(KDConsts.EquipCategories category)
    {
        var worn = WornCards();
        return SlotEquipments().FindAll(e => e.EquipmentCategory == category && !worn.Contains(e));
    }

    public static List<GameCardEquipment> GetRepairableEquipments() =>
        ByGoldCost(SlotEquipments().Where(e => !e.IsUnidentified && e.GetDurabilityMax() > 0 && e.Durability < e.GetDurabilityMax()));

    /// <summary>Sellable pieces, never one the hero is wearing.</summary>
    public static List<GameCardEquipment> GetSellableEquipments()
    {
        var worn = WornCards();
        return ByGoldCost(SlotEquipments().Where(e => e.IsSellable && !worn.Contains(e)));
    }

    public static List<GameCardEquipment> GetUnidentifiedEquipments() =>
        ByGoldCost(SlotEquipments().Where(e => e.IsUnidentified));

    public static List<GameCardEquipment> GetExtractableEquipments() =>
        ByGoldCost(SlotEquipments().Where(e => !e.IsUnidentified && AffixCount(e) > 0));

    public static List<GameCardEquipment> GetInfusableEquipments() =>
        ByGoldCost(SlotEquipments().Where(e => !e.IsUnidentified && AffixCount(e) < e.SuffixesSlots));

    public static List<GameCardItem> GetSellableItems() =>
        (CardServices.Slot.Items ?? []).Where(i => i.IsSellable).OrderBy(i => i.GoldCost).ToList();

    /// <summary>The slot's loose gems whose type suits the piece.</summary>
    public static List<EquipmentAffix> GetInfusableAffixes(GameCardEquipment equip)
    {
        var suitable = GameCardEquipmentHelper.GetAffixTypesByEquipment(equip);
        return (CardServices.Slot.Affixes ?? []).FindAll(a => suitable.Contains(a.Type));
    }

    /// <summary>The piece's own affix list, so that taking a gem out changes the piece.</summary>
    public static List<EquipmentAffix> GetExtractableAffixes(GameCardEquipment equip) => equip.Suffixes ??= [];

    /// <summary>The level requirement counts from level 2; each current attribute must reach its requirement.</summary>
    public static bool IsEquipmentEquippable(GameCardEquipment item, ICardWearer hero) =>
        item.IsEquippableBy(hero.CharLevel, hero.GetCurrentStats());

    /// <summary>Quest items, Ithral stones and gold go elsewhere when picked up; everything else fills the inventory.</summary>
    public static bool IsItemAddedToInventory(KDConsts.ItemCardTypes itemType) =>
        !GameCardItemHelper.IsQuestItem(itemType)
        && itemType is not (KDConsts.ItemCardTypes.IthralStone or KDConsts.ItemCardTypes.GoldCoins);

    public static bool IsPotion(KDConsts.ItemCardTypes itemType) =>
        itemType is >= KDConsts.ItemCardTypes.PotionHP01 and <= KDConsts.ItemCardTypes.PotionMP05;

    private static List<GameCardEquipment> SlotEquipments() => CardServices.Slot.Equipments ?? [];

    private static List<GameCardEquipment> WornCards() => CardServices.Slot.Hero?.EquipmentSlots.GetAsList() ?? [];

    private static int AffixCount(GameCardEquipment equip) => equip.Suffixes?.Count ?? 0;

    private static List<GameCardEquipment> ByGoldCost(IEnumerable<GameCardEquipment> cards) => cards.OrderBy(e => e.GoldCost).ToList();
}
