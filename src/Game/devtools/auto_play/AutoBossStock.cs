using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Status;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The potions a careful player carries to a fight no scroll can leave, bought in the last town visit before it:
/// every free place of the bag is filled with health potions (two weak magic ones kept for spells, bought for a
/// fifth of the budget at most, and one place kept for the scroll), each the strongest the budget still allows while
/// the places after it can be filled with the second weakest, which heals as much for its gold as the weakest and
/// more for its place. Potions take no turns to drink, so a bag of strong ones is health the boss must beat down
/// again; the weak ones heal less than a boss's blow, so while the budget would fill every place with strong ones
/// the weak ones carried are sold to make room. The budget is all the gold but a trip's worth.
/// </summary>
public static class AutoBossStock
{
    public const int MagicPotionsKept = 2;

    /// <summary>The strongest magic potion kept: spells want little mana beside what the boss takes in health.</summary>
    public const int MagicStrengthMax = 2;

    /// <summary>The potion every place must still be able to get: it heals as much for its gold as the weakest and more for its place.</summary>
    public const int FloorStrength = 2;

    /// <summary>The potion a weak one is sold for room for: the budget must buy one of these for every place.</summary>
    public const KDConsts.ItemCardTypes RoomFor = KDConsts.ItemCardTypes.PotionHP04;

    /// <summary>The gold the stock may take: all but a trip's worth.</summary>
    public static long Budget(SaveSlotStatus slot) => Math.Max(0, slot.PlayerGold - AutoResupply.TripGold);

    /// <summary>Health potions carried no stronger than the floor, the weakest first: the ones sold for room.</summary>
    public static List<GameCardItem> Weak(SaveSlotStatus slot)
    {
        float floor = Card("PotionHP0", FloorStrength).IncreaseLifePointsPct;
        return [.. (slot.Items ?? []).Where(i => i.IncreaseLifePointsPct > 0 && i.IncreaseLifePointsPct <= floor).OrderBy(i => i.IncreaseLifePointsPct)];
    }

    /// <summary>Fills the bag by the rule above within <paramref name="budget"/>; the number of potions bought.</summary>
    public static int Buy(SaveSlotStatus slot, Hero hero, AutoLogEngine log, long budget)
    {
        int places = hero.GetInventorySpace() - (AutoResupply.Scroll(slot) == null ? 1 : 0);
        long roomPrice = new GameCardItem(RoomFor).GoldCost;
        foreach (var weak in Weak(slot))
        {
            if (budget + weak.SellCost < (places + 1) * roomPrice)
                break;
            slot.Items!.Remove(weak);
            slot.PlayerGold += weak.SellCost;
            budget += weak.SellCost;
            places++;
            log.Log("SELL", weak.ItemType.ToString(), weak.SellCost);
        }
        int bought = 0;
        for (int mp = slot.GetPotionsCount(false); mp < MagicPotionsKept && places > 0; mp++, places--)
        {
            if (BuyOne(slot, log, "PotionMP0", MagicStrengthMax, budget / AutoPlayRules.PotionGoldShare, 1, 1) is not { } cost)
                break;
            budget -= cost;
            bought++;
        }
        for (places = (int)Math.Min(places, budget / Card("PotionHP0", FloorStrength).GoldCost); places > 0; places--)
        {
            if (BuyOne(slot, log, "PotionHP0", 5, budget, places, FloorStrength) is not { } cost)
                break;
            budget -= cost;
            bought++;
        }
        return bought;
    }

    /// <summary>
    /// The strongest potion of the kind, up to <paramref name="strongest"/>, whose price leaves the budget enough for
    /// the <paramref name="floor"/> strength in the other places; its price, or null when none is affordable.
    /// </summary>
    private static int? BuyOne(SaveSlotStatus slot, AutoLogEngine log, string kind, int strongest, long budget, int places, int floor)
    {
        long weakest = Card(kind, floor).GoldCost;
        for (int strength = strongest; strength >= 1; strength--)
        {
            var card = Card(kind, strength);
            if (card.GoldCost + (places - 1) * weakest > budget || card.GoldCost >= slot.PlayerGold)
                continue;
            slot.PlayerGold -= card.GoldCost;
            (slot.Items ??= []).Add(card);
            log.Log("PURCHASE", card.ItemType.ToString(), card.GoldCost);
            return card.GoldCost;
        }
        return null;
    }

    private static GameCardItem Card(string kind, int strength) => new(Enum.Parse<KDConsts.ItemCardTypes>(kind + strength));
}
