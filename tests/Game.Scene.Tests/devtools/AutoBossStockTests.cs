using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain.Cards;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>The potions the bot carries to a boss, on a confirmed hero of a fresh slot whose bag holds only a scroll.</summary>
public sealed class AutoBossStockTests : IDisposable
{
    private readonly SlotScope scope = new();

    public AutoBossStockTests()
    {
        SlotScope.NewConfirmedGame();
        var items = KDContext.Slot!.Items!;
        items.Clear();
        items.Add(new GameCardItem(KDConsts.ItemCardTypes.ScrollOfTeleportation));
    }

    public void Dispose() => scope.Dispose();

    private static string Health() => string.Concat(KDContext.Slot!.Items!.Where(i => i.IncreaseLifePointsPct > 0).Select(i => i.ItemType.ToString()[^1..]));

    [Theory]
    // Rich: two weak magic potions, then every other place the strongest health potion.
    [InlineData(20_000, "5555555", 2)]
    // Less gold: the first places the strongest that leave enough for the second weakest in the others.
    [InlineData(10_300, "5555543", 2)]
    // Little gold: the places it covers get the second weakest, which heals as much for its gold as the weakest.
    [InlineData(3_000, "222222", 2)]
    // Short of gold: magic potions wait, and only the places the budget covers get a health potion.
    [InlineData(1_300, "22", 0)]
    [InlineData(700, "", 0)]
    public void The_bag_is_filled_with_the_strongest_potions_the_budget_allows_for_every_place(int gold, string health, int magic)
    {
        var slot = KDContext.Slot!;
        var hero = slot.Hero!;
        slot.PlayerGold = gold;

        AutoBossStock.Buy(slot, hero, new AutoLogEngine(), AutoBossStock.Budget(slot));

        Assert.Equal(health, Health());
        Assert.Equal(magic, slot.GetPotionsCount(false));
        Assert.True(slot.PlayerGold >= Math.Min(gold, AutoResupply.TripGold), "gold left " + slot.PlayerGold);
        Assert.True(slot.Items!.Count <= hero.GetCurrentInventorySize());
    }

    [Theory]
    // Rich enough for a strong potion in every place: the weakest carried are sold to make room for them.
    [InlineData(20_000, "5555555")]
    // Too poor to fill the freed places better: the weak ones stay and nothing is bought.
    [InlineData(1_000, "111111111")]
    public void A_bag_full_of_the_weakest_potions_is_sold_to_make_room_only_when_the_budget_fills_it_better(int gold, string health)
    {
        var slot = KDContext.Slot!;
        var hero = slot.Hero!;
        for (int i = 0; i < 9; i++)
            slot.Items!.Add(new GameCardItem(KDConsts.ItemCardTypes.PotionHP01));
        slot.PlayerGold = gold;

        AutoBossStock.Buy(slot, hero, new AutoLogEngine(), AutoBossStock.Budget(slot));

        Assert.Equal(health, Health());
        Assert.Equal(hero.GetCurrentInventorySize(), slot.Items!.Count);
    }

    [Theory]
    // Three places free and the gold to fill them: the trip is due once for the fight, and again after a visit earlier in the quest.
    [InlineData(6, 0, 3_000, true)]
    [InlineData(6, 0, 2_999, false)]
    // Two places free: not worth a scroll, unless weak potions hold places the trip would fill better.
    [InlineData(7, 0, 10_000, false)]
    [InlineData(4, 3, 10_000, true)]
    public void A_trip_to_fill_the_bag_before_a_boss_is_made_once_while_it_has_places_and_gold(int strong, int weak, int gold, bool due)
    {
        var slot = KDContext.Slot!;
        var hero = slot.Hero!;
        for (int i = 0; i < strong; i++)
            slot.Items!.Add(new GameCardItem(KDConsts.ItemCardTypes.PotionHP05));
        for (int i = 0; i < weak; i++)
            slot.Items!.Add(new GameCardItem(KDConsts.ItemCardTypes.PotionHP02));
        slot.PlayerGold = gold;
        AutoResupply.Stocked(null);

        Assert.Equal(due, AutoResupply.IsStockingDue(slot, hero, "Q1_05P/4"));
        AutoResupply.Stocked("Q1_05P/4");
        Assert.False(AutoResupply.IsStockingDue(slot, hero, "Q1_05P/4"));
        Assert.Equal(due, AutoResupply.IsStockingDue(slot, hero, "Q1_03P/8"));
        AutoResupply.Stocked(null);
    }

    [Fact]
    public void The_last_visit_before_the_boss_buys_a_wider_belt_first_and_fills_every_place_it_adds()
    {
        var slot = KDContext.Slot!;
        var hero = slot.Hero!;
        hero.CharLevel = 8;
        KDContext.BeginPrimaryQuest("Q1_05P");
        while (slot.ActiveTask!.TaskId < 4)
            KDContext.ActiveTaskCompleted();
        slot.Items!.RemoveAll(i => i.ItemType != KDConsts.ItemCardTypes.ScrollOfTeleportation);
        slot.PlayerGold = 30_000;
        var belt = new GameCardEquipment(KDConsts.EquipCardTypes.Belt3, KDConsts.EquipRarities.A_Common, 0) { Suffixes = [] };

        AutoShop.Shop(slot, hero, [belt]);

        Assert.Equal(KDConsts.EquipCardTypes.Belt3, hero.GetCurrentEquipment(KDConsts.EquipSlots.Belt)?.EquipmentType);
        Assert.Equal(hero.GetCurrentInventorySize(), slot.Items.Count);
        Assert.Equal(new string('5', hero.GetCurrentInventorySize() - 1 - AutoBossStock.MagicPotionsKept), Health());
        Assert.False(AutoResupply.IsStockingDue(slot, hero, AutoResupply.TaskKey(slot)));
        AutoResupply.Stocked(null);
    }

    [Fact]
    public void A_side_quest_completed_after_the_trip_calls_for_the_bag_to_be_filled_again()
    {
        var slot = KDContext.Slot!;
        KDContext.BeginPrimaryQuest("Q1_03P");
        while (slot.ActiveTask!.TaskId < 8)
            KDContext.ActiveTaskCompleted();
        string before = AutoResupply.TaskKey(slot);

        (slot.CompletedQuests ??= []).Add(new Vantor.KeldraARPG1.Domain.Quests.CompletedQuestStatus(new Vantor.KeldraARPG1.Domain.Quests.QuestStatus { QuestId = "Q1_04S" }));

        Assert.NotEqual(before, AutoResupply.TaskKey(slot));
        Assert.StartsWith("Q1_03P/8/", AutoResupply.TaskKey(slot), StringComparison.Ordinal);
    }

    [Fact]
    public void A_bag_without_a_scroll_keeps_its_place_and_a_full_bag_buys_nothing()
    {
        var slot = KDContext.Slot!;
        var hero = slot.Hero!;
        slot.Items!.Clear();
        slot.PlayerGold = 100_000;

        AutoBossStock.Buy(slot, hero, new AutoLogEngine(), AutoBossStock.Budget(slot));
        Assert.Equal(hero.GetCurrentInventorySize() - 1, slot.Items.Count);

        slot.Items.Add(new GameCardItem(KDConsts.ItemCardTypes.ScrollOfTeleportation));
        long gold = slot.PlayerGold;
        Assert.Equal(0, AutoBossStock.Buy(slot, hero, new AutoLogEngine(), AutoBossStock.Budget(slot)));
        Assert.Equal(gold, slot.PlayerGold);
    }
}
