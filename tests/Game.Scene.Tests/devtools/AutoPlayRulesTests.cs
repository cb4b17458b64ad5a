/*
 * Checks the bot's spending rules on a saved game alone, without opening a map: AutoPlayRules
 * spends stat points and buys potions, AutoResupply decides on trips to town and handles the
 * scrolls they need. The constructor makes a confirmed game, so KDContext.Slot, its hero and its
 * items exist before a test body runs, and Dispose closes the slot scope afterwards. A test sets
 * stock, gold or points on that shared slot, calls one rule, then reads the same slot back. Gold
 * and stock must be set before the call, because the rules take their decisions from them.
 */
using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain.Cards;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>The bot's rules for points and potions on a confirmed hero of a fresh slot.</summary>
public sealed class AutoPlayRulesTests : IDisposable
{
    private readonly SlotScope scope = new();

    public AutoPlayRulesTests() => SlotScope.NewConfirmedGame();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// In the first row 12 points hold two fives, which come to 4 strength, 2 dexterity and 4
    /// constitution; the 2 left over go to strength and make it 6. At level 2 part of the same ten
    /// goes to intelligence instead of constitution. With 3 points there is no full five, so
    /// strength takes them, and 0 points change nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 12, 6, 2, 4, 0)]
    [InlineData(2, 10, 4, 2, 2, 2)]
    [InlineData(1, 3, 3, 0, 0, 0)]
    [InlineData(1, 0, 0, 0, 0, 0)]
    public void Points_are_spent_five_at_a_time_and_the_rest_on_strength_never_below_zero(int level, int points, int str, int dex, int con, int intel)
    {
        var hero = KDContext.Slot!.Hero!;
        hero.CharLevel = level;
        hero.AvailableStatsPoints = points;
        // A fresh hero already has stats of his own, so the gains are measured against these
        // starting values.
        var (s0, d0, c0, i0) = (hero.Stats.UserStr, hero.Stats.UserDex, hero.Stats.UserCon, hero.Stats.UserInt);

        AutoPlayRules.AutoIncreaseHeroesStats(hero);

        Assert.Equal(0, hero.AvailableStatsPoints);
        Assert.Equal((str, dex, con, intel), (hero.Stats.UserStr - s0, hero.Stats.UserDex - d0, hero.Stats.UserCon - c0, hero.Stats.UserInt - i0));
        // The maximum is computed after the spending, so a hero whose maximum grew with his
        // constitution must have been filled up to the new one.
        Assert.Equal(hero.GetMaxHealthPoints(), hero.HPCurrent);
    }

    /// <summary>
    /// Replaces the potions in the bag rather than adding to them: whatever raises life or magic is
    /// removed first, so the counts are exact. Other items stay, and the new potions go to the end
    /// of the list, health ones before magic ones.
    /// </summary>
    private static void GivePotions(int hp, int mp)
    {
        var items = KDContext.Slot!.Items!;
        items.RemoveAll(i => i.IncreaseLifePointsPct > 0 || i.IncreaseMagicPointsPct > 0);
        for (int i = 0; i < hp; i++)
            items.Add(new GameCardItem(KDConsts.ItemCardTypes.PotionHP01));
        for (int i = 0; i < mp; i++)
            items.Add(new GameCardItem(KDConsts.ItemCardTypes.PotionMP01));
    }

    [Fact]
    public void Short_of_magic_potions_only_magic_ones_are_bought_four_at_most()
    {
        var slot = KDContext.Slot!;
        slot.Items!.Clear();
        GivePotions(5, 0);
        slot.PlayerGold = 1_000_000;
        // Five places are free, so a full bag is not what stops the buying at four below.
        Assert.Equal(5, slot.Hero!.GetInventorySpace());

        int bought = AutoPlayRules.AutoBuyPotions(slot, slot.Hero!, new AutoLogEngine(), _ => false);

        Assert.Equal(4, bought);
        Assert.Equal((5, 4), (slot.GetPotionsCount(true), slot.GetPotionsCount(false)));
        Assert.Contains(slot.Items!, i => i.ItemType == KDConsts.ItemCardTypes.PotionMP05);
    }

    [Fact]
    public void Running_low_of_health_potions_buys_health_ones_else_the_draw_chooses_and_enough_of_both_buys_nothing()
    {
        var slot = KDContext.Slot!;
        slot.PlayerGold = 1_000_000;
        slot.Items!.Clear();
        GivePotions(2, 2);
        // A draw answering true picks magic potions, as the next purchase shows. Here only 2
        // health potions are left, so health is bought without regard to the draw: 2 + 4 = 6.
        AutoPlayRules.AutoBuyPotions(slot, slot.Hero!, new AutoLogEngine(), _ => true);
        Assert.Equal((6, 2), (slot.GetPotionsCount(true), slot.GetPotionsCount(false)));
        // This throws away the six health potions of the first purchase. With 3 health and 2 magic
        // neither shortage decides, so the draw does, and magic goes from 2 to 6.
        GivePotions(3, 2);
        AutoPlayRules.AutoBuyPotions(slot, slot.Hero!, new AutoLogEngine(), _ => true);
        Assert.Equal((3, 6), (slot.GetPotionsCount(true), slot.GetPotionsCount(false)));

        GivePotions(5, 5);
        Assert.Equal(0, AutoPlayRules.AutoBuyPotions(slot, slot.Hero!, new AutoLogEngine(), _ => true));
    }

    [Fact]
    public void A_potion_priced_at_exactly_the_gold_is_not_bought()
    {
        var slot = KDContext.Slot!;
        GivePotions(0, 5);
        // No health potion is held, so one is wanted, but the price has to be below the gold and
        // not equal to it. The gold must then come out untouched.
        slot.PlayerGold = new GameCardItem(KDConsts.ItemCardTypes.PotionHP01).GoldCost;

        Assert.Equal(0, AutoPlayRules.AutoBuyPotions(slot, slot.Hero!, new AutoLogEngine(), _ => false));
        Assert.Equal(new GameCardItem(KDConsts.ItemCardTypes.PotionHP01).GoldCost, slot.PlayerGold);
    }

    /// <summary>
    /// A fifth of the gold is 1,140, 1,500, about 431 and 200 in these rows, and that share limits
    /// the price of one potion. More gold therefore means a stronger first potion, not only more of
    /// them.
    /// </summary>
    [Theory]
    [InlineData(5_700, KDConsts.ItemCardTypes.PotionHP04)]
    [InlineData(7_500, KDConsts.ItemCardTypes.PotionHP05)]
    [InlineData(2_157, KDConsts.ItemCardTypes.PotionHP02)]
    [InlineData(1_000, KDConsts.ItemCardTypes.PotionHP01)]
    public void The_first_potion_bought_is_the_strongest_costing_a_fifth_of_the_gold(int gold, KDConsts.ItemCardTypes first)
    {
        var slot = KDContext.Slot!;
        slot.Items!.Clear();
        GivePotions(0, 5);
        slot.PlayerGold = gold;

        AutoPlayRules.AutoBuyPotions(slot, slot.Hero!, new AutoLogEngine(), _ => false);

        // The five magic potions fill places 0 to 4 of the emptied bag, so the first purchase
        // lands at index 5. Later ones are not checked, as the gold has shrunk by then and may
        // allow only weaker potions.
        Assert.Equal(first, slot.Items![5].ItemType);
        Assert.True(slot.PlayerGold >= 0);
    }

    [Fact]
    public void A_trip_to_town_needs_few_health_potions_the_gold_for_more_and_a_scroll_bought_only_with_a_potion_to_spare()
    {
        var slot = KDContext.Slot!;
        slot.Items!.Clear();
        // One potion under the limit makes the slot short, yet no trip is due while the bag holds
        // no scroll to travel with.
        GivePotions(AutoResupply.PotionsLow - 1, 0);
        slot.PlayerGold = AutoResupply.TripGold;
        Assert.True(AutoResupply.IsShort(slot));
        Assert.False(AutoResupply.IsTripDue(slot));

        // The scroll is bought only if a health potion can still be paid for afterwards: one gold
        // less than the two prices together is refused, the exact sum is enough.
        int scrollAndPotion = new GameCardItem(KDConsts.ItemCardTypes.ScrollOfTeleportation).GoldCost + new GameCardItem(KDConsts.ItemCardTypes.PotionHP01).GoldCost;
        slot.PlayerGold = scrollAndPotion - 1;
        Assert.False(AutoResupply.BuyScroll(slot, slot.Hero!, new AutoLogEngine()));
        slot.PlayerGold = scrollAndPotion;
        Assert.True(AutoResupply.BuyScroll(slot, slot.Hero!, new AutoLogEngine()));
        // The scroll is taken out again because one in the bag stops the next purchase, which the
        // second of the two calls below confirms.
        Assert.True(slot.Items.Remove(AutoResupply.Scroll(slot)!));
        slot.PlayerGold = 10_000;
        Assert.True(AutoResupply.BuyScroll(slot, slot.Hero!, new AutoLogEngine()));
        Assert.False(AutoResupply.BuyScroll(slot, slot.Hero!, new AutoLogEngine()));
        Assert.True(AutoResupply.IsTripDue(slot));

        // Only the potions are replaced and the scroll stays, so the stock alone calls the trip
        // off: exactly PotionsLow is no longer low.
        GivePotions(AutoResupply.PotionsLow, 0);
        Assert.False(AutoResupply.IsTripDue(slot));
    }

    [Fact]
    public void Spare_scrolls_are_let_go_of_one_at_a_time_down_to_those_kept()
    {
        var slot = KDContext.Slot!;
        slot.Items!.Clear();
        for (int i = 0; i < AutoResupply.ScrollsKept + 2; i++)
            slot.Items.Add(new GameCardItem(KDConsts.ItemCardTypes.ScrollOfTeleportation));

        // Two scrolls are spare but four calls are made, so the last two must leave the kept ones
        // alone.
        for (int i = 0; i < 4; i++)
            AutoResupply.LetGoOfSpareScroll(slot);

        Assert.Equal(AutoResupply.ScrollsKept, slot.Items.Count);
    }

    [Theory]
    [InlineData("Q1_05P", 4, true)]
    [InlineData("Q1_05P", 3, false)]
    [InlineData("Q1_05P", 5, false)]
    [InlineData("Q1_01P", 3, true)]
    public void Before_a_task_that_shuts_the_way_to_town_a_full_stock_of_potions_is_wanted(string questId, int taskId, bool fightAhead)
    {
        var slot = KDContext.Slot!;
        slot.Items!.Clear();
        // PotionsLow potions are enough for no ordinary trip to be due, so with gold and a scroll
        // at hand the answer below depends on the fight ahead alone.
        GivePotions(AutoResupply.PotionsLow, 0);
        slot.PlayerGold = 10_000;
        slot.Items.Add(new GameCardItem(KDConsts.ItemCardTypes.ScrollOfTeleportation));

        bool ahead = AutoResupply.IsFightAhead(Vantor.KeldraARPG1.Engine.QuestsHelper.GetQuestInfo(questId), taskId);

        Assert.Equal(fightAhead, ahead);
        Assert.Equal(fightAhead, AutoResupply.IsTripDue(slot, ahead));
    }
}
