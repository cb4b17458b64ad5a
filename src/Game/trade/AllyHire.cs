using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Chars;

namespace Vantor.KeldraARPG1.Common.Trade;

/// <summary>Hiring an ally into the slot being played; nothing here saves.</summary>
public static class AllyHire
{
    /// <summary>The ally joins the slot and the hire is recorded; it is paid for unless its type was hired before.</summary>
    public static void HireAllyAndActivate(Ally ally)
    {
        var current = SlotStore.Current;
        var (gold, ithrals) = TradePrices.Hire(ally, IsAllyAlreadyHired(ally.AllyType));
        current.PlayerGold -= gold;
        current.PlayerIthrals -= ithrals;

        current.Ally = ally;
        (current.HiredAllies ??= new List<HiredAllyStatus>()).Add(new HiredAllyStatus
        {
            HireCharLevel = ally.CharLevel,
            AllyType = ally.AllyType,
            HireGoldCost = ally.HireGoldCost,
            HireIthralsCost = ally.HireIthralsCost,
            HireLocationId = current.LocationId,
            HireQuestId = current.ActiveQuest?.QuestId ?? string.Empty,
        });
    }

    public static bool IsAllyAlreadyHired(KDConsts.AllyTypes allyType) =>
        SlotStore.Slot?.HiredAllies?.Exists(h => h != null && h.AllyType == allyType) ?? false;
}
