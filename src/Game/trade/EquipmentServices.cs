using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Common.Trade;

/// <summary>
/// Identifying pieces and moving gems in and out of sockets, paid from the slot being played (a balance
/// never falls below 0) and reported to analytics; nothing here saves.
/// </summary>
public static class EquipmentServices
{
    public static void IdentifyEquipment(GameCardEquipment item)
    {
        var (gold, ithrals) = TradePrices.Identify(item);
        item.IsUnidentified = false;
        Charge(gold, ithrals);
        ReportService("ItemIdentified", item, gold, ithrals);
    }

    /// <summary>Takes the gem out into the slot's loose gems; false, changing nothing, when the piece does not carry it.</summary>
    public static bool ExtractAffix(GameCardEquipment equip, EquipmentAffix affix)
    {
        var (gold, ithrals) = TradePrices.Extract(affix);
        if (equip.Suffixes == null || !equip.Suffixes.Remove(affix))
            return false;
        (SlotStore.Current.Affixes ??= new List<EquipmentAffix>()).Add(affix);
        Charge(gold, ithrals);
        ReportService("SocketExtracted", equip, gold, ithrals);
        return true;
    }

    /// <summary>Sets a loose gem of the slot into the piece; false, changing nothing, when the slot does not have it.</summary>
    public static bool EnchantAffix(GameCardEquipment equip, EquipmentAffix affix)
    {
        var (gold, ithrals) = TradePrices.Enchant(affix);
        var current = SlotStore.Current;
        if (current.Affixes == null || !current.Affixes.Remove(affix))
            return false;
        (equip.Suffixes ??= new List<EquipmentAffix>()).Add(affix);
        Charge(gold, ithrals);
        ReportService("SocketEnchanted", equip, gold, ithrals);
        return true;
    }

    private static void Charge(int gold, int ithrals)
    {
        var current = SlotStore.Current;
        current.PlayerGold = Math.Max(0, current.PlayerGold - gold);
        current.PlayerIthrals = Math.Max(0, current.PlayerIthrals - ithrals);
    }

    private static void ReportService(string eventName, GameCardEquipment equip, int gold, int ithrals)
    {
        try
        {
            AnalyticsHelper.LogEvent(eventName, new Dictionary<string, object?>
            {
                ["EquipRarity"] = equip.Rarity.ToString(),
                ["GoldCost"] = gold,
                ["IthralsCost"] = ithrals,
            });
        }
        catch (Exception ex)
        {
            // The transaction stands whatever the report does.
            LogHelper.LogCaught(ex);
        }
    }
}
