using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Common.Trade;

/// <summary>
/// What each trade of the shops and the hero services charges or pays. A card's prices come with the card
/// (its definition table's price, raised for a piece by its set, affixes and free sockets); the service
/// prices come from the level rules.
/// </summary>
public static class TradePrices
{
    /// <summary>The gold a merchant asks for a card: <see cref="GameCard.GoldCost"/>.</summary>
    public static int Buy(GameCard card) => card.GoldCost;

    /// <summary>The gold a merchant pays for a piece, less while it is unidentified.</summary>
    public static int Sell(GameCardEquipment equip) => equip.SellCost;

    public static int Sell(GameCardItem item) => item.SellCost;

    /// <summary>A sold piece comes back at the price it fetched.</summary>
    public static int BuyBack(GameCardEquipment equip) => equip.SellCost;

    /// <summary>Identifying a piece, priced while it is still unidentified.</summary>
    public static (int Gold, int Ithrals) Identify(GameCardEquipment equip)
    {
        LevelHelper.GetIdentifyItemCosts(equip, out int gold, out int ithrals);
        return (gold, ithrals);
    }

    /// <summary>Setting a loose gem into a socket.</summary>
    public static (int Gold, int Ithrals) Enchant(EquipmentAffix gem)
    {
        LevelHelper.GetEnchantSocketsCosts(gem, out int gold, out int ithrals);
        return (gold, ithrals);
    }

    /// <summary>Taking a gem out of its socket.</summary>
    public static (int Gold, int Ithrals) Extract(EquipmentAffix gem)
    {
        LevelHelper.GetExtractSocketsCosts(gem, out int gold, out int ithrals);
        return (gold, ithrals);
    }

    /// <summary>The Ithrals of a respec by the active act; nothing for no respec.</summary>
    public static int Respec(KDConsts.GameRespecResults result)
    {
        LevelHelper.GetRespectCosts(out int stats, out int skills, out int both);
        return result switch
        {
            KDConsts.GameRespecResults.None => 0,
            KDConsts.GameRespecResults.Stats => stats,
            KDConsts.GameRespecResults.Skills => skills,
            _ => both,
        };
    }

    /// <summary>Hiring an ally at its own price; an ally type the slot has hired before comes back free.</summary>
    public static (int Gold, int Ithrals) Hire(Ally ally, bool isAlreadyHired) =>
        isAlreadyHired ? (0, 0) : (ally.HireGoldCost, ally.HireIthralsCost);
}
