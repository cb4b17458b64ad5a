using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Status;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>The bot's rules for spending the hero's points and keeping it supplied.</summary>
public static class AutoPlayRules
{
    public const int PointsPerPass = 5;
    public const int PotionsWanted = 5;
    public const int PurchasesPerCall = 4;

    /// <summary>A potion stronger than the weakest is bought only while it costs at most this fraction of the gold, so gear is still paid for.</summary>
    public const int PotionGoldShare = 5;

    /// <summary>
    /// Spends the free attribute points five at a time: on an odd level Strength +2, Dexterity +1, Constitution +2,
    /// on an even one Strength +2, Dexterity +1, Intelligence +1, Constitution +1. Fewer than five points left go to
    /// Strength one by one, so the points never end below 0. Health and magic are filled after each pass.
    /// </summary>
    public static void AutoIncreaseHeroesStats(Hero hero)
    {
        while (hero.AvailableStatsPoints >= PointsPerPass)
        {
            hero.AvailableStatsPoints -= PointsPerPass;
            hero.Stats.UserStr += 2;
            hero.Stats.UserDex += 1;
            if (hero.CharLevel % 2 == 1)
            {
                hero.Stats.UserCon += 2;
            }
            else
            {
                hero.Stats.UserInt += 1;
                hero.Stats.UserCon += 1;
            }
            Refill(hero);
        }
        if (hero.AvailableStatsPoints > 0)
        {
            hero.Stats.UserStr += hero.AvailableStatsPoints;
            hero.AvailableStatsPoints = 0;
            Refill(hero);
        }
    }

    private static void Refill(Hero hero)
    {
        hero.HPCurrent = hero.GetMaxHealthPoints();
        hero.MPCurrent = hero.GetMaxMagicPoints();
    }

    /// <summary>
    /// Buys up to four potions when either kind is short (under five), the strongest the gold comfortably affords
    /// (a fifth of the gold; the weakest at any price below the gold), a magic potion while magic ones are short
    /// and health ones are not, or on a 30 % draw while the health ones are not running low.
    /// </summary>
    public static int AutoBuyPotions(SaveSlotStatus slot, Hero hero, AutoLogEngine log, Func<int, bool>? draw = null)
    {
        draw ??= KDGameContext.RndPct;
        int space = hero.GetInventorySpace();
        int hp = slot.GetPotionsCount(true), mp = slot.GetPotionsCount(false);
        if ((hp >= PotionsWanted && mp >= PotionsWanted) || space <= 0)
            return 0;
        int bought = 0;
        for (int i = 0; i < Math.Min(space, PurchasesPerCall); i++)
        {
            bool magic = mp < PotionsWanted && (hp >= PotionsWanted || (hp >= AutoResupply.PotionsLow && draw(30)));
            for (int strength = 5; strength >= 1; strength--)
            {
                var type = Enum.Parse<KDConsts.ItemCardTypes>((magic ? "PotionMP0" : "PotionHP0") + strength);
                var card = new GameCardItem(type);
                if (card.GoldCost < slot.PlayerGold && (strength == 1 || card.GoldCost * PotionGoldShare <= slot.PlayerGold))
                {
                    slot.PlayerGold -= card.GoldCost;
                    (slot.Items ??= []).Add(card);
                    log.Log("PURCHASE", type.ToString(), card.GoldCost);
                    bought++;
                    break;
                }
            }
        }
        return bought;
    }
}
