using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>
/// The bot's restock between act-5 levels: due when the health potions run short and the gold and the bag can take
/// more, made at most once between two levels (out through the act selection to the replayed act's town, back
/// through it), and each act-5 level counted in the run report as a map of its own.
/// </summary>
public sealed class Act5RestockTests : IDisposable
{
    private readonly SlotScope scope = new();

    public Act5RestockTests()
    {
        Act5Restock.Reset();
        SlotScope.NewConfirmedGame();
        KDContext.Slot!.Items = [];
    }

    public void Dispose()
    {
        Act5Restock.Reset();
        scope.Dispose();
    }

    [Theory]
    [InlineData(0, 100000, true)]
    [InlineData(AutoPlayRules.PotionsWanted - 1, 100000, true)]
    [InlineData(AutoPlayRules.PotionsWanted, 100000, false)]
    [InlineData(0, 0, false)]
    public void A_trip_is_due_when_health_potions_run_short_and_the_gold_buys_more(int potions, int gold, bool due)
    {
        var slot = KDContext.Slot!;
        for (int i = 0; i < potions; i++)
            slot.Items!.Add(new GameCardItem(KDConsts.ItemCardTypes.PotionHP05));
        slot.PlayerGold = gold;

        Assert.Equal(due, Act5Restock.IsDue(slot, slot.Hero!));
    }

    [Fact]
    public void One_trip_goes_out_and_back_through_the_act_selection_and_the_next_is_due_only_after_a_level()
    {
        var slot = KDContext.Slot!;
        slot.PlayerGold = 100000;
        Act5Restock.Begin(slot);
        Assert.False(Act5Restock.IsDue(slot, slot.Hero!));

        Assert.True(Act5Restock.AtActSelection(null!, out var replay));
        Assert.NotNull(replay);
        Assert.Equal(Act5Restock.Phases.InTown, Act5Restock.Phase);

        Assert.False(Act5Restock.AtActSelection(null!, out _));
        Assert.Equal(Act5Restock.Phases.None, Act5Restock.Phase);
        Assert.False(Act5Restock.IsDue(slot, slot.Hero!));
        Act5Restock.LevelBegun();
        Assert.True(Act5Restock.IsDue(slot, slot.Hero!));
    }

    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, 1, false)]
    [InlineData(false, 0, false)]
    public void A_fall_sends_the_hero_to_town_only_from_an_act_five_level_with_no_health_potion_left(bool inActFive, int potions, bool due)
    {
        var slot = KDContext.Slot!;
        slot.PlayerGold = 100000;
        for (int i = 0; i < potions; i++)
            slot.Items!.Add(new GameCardItem(KDConsts.ItemCardTypes.PotionHP05));
        if (inActFive)
            KDContext.BeginAct5Quest(QuestsHelper.GetAct5Quests()[0]);
        else
            KDContext.BeginPrimaryQuest("Q1_01P");

        Assert.Equal(due, Act5Restock.IsDueAfterFall());
    }

    [Fact]
    public void Each_act_five_level_is_a_map_of_its_own_in_the_report()
    {
        Assert.Equal(KDConsts.QuestLocations.A5P1, AutoRunReport.PlaceOf(KDConsts.QuestLocations.A5P1));
        KDContext.BeginAct5Quest(QuestsHelper.GetAct5Quests()[1]);

        Assert.Equal("A5P1/Q5_02T", AutoRunReport.PlaceOf(KDConsts.QuestLocations.A5P1));
    }
}
