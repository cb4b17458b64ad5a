using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.quests;

public class PlacesAndActsTests
{
    [Fact]
    public void The_place_table_holds_sixty_places_and_one_hub_town_per_story_act()
    {
        var places = QuestsHelper.GetLocations();

        Assert.Equal(60, places.Count);
        Assert.Equal(["A0BASE", "A1BASE", "A2BASE", "A3BASE", "A4BASE"], places.Values.Where(p => p.IsBaseLocation).Select(p => p.Id));
        Assert.All(places.Values, p => Assert.True(p.MonsterMinAreaLevel <= p.MonsterMaxAreaLevel && p.RewardMinAreaLevel <= p.RewardMaxAreaLevel, p.Id));
        Assert.All(places.Values, p => Assert.Equal(p.Id[1] - '0', p.ActNumber));
    }

    [Theory]
    [InlineData("A1O2P1", 1, 7, 10, 8, 5, 7)]
    [InlineData("A3BASE", 3, 29, 32, 30, 26, 29)]
    [InlineData("A4O3P1_DEATH", 4, 42, 50, 46, 39, 42)]
    [InlineData("A5P1", 5, 54, 80, 58, 51, 54)]
    public void A_place_has_its_levels(string id, int act, int monsterMin, int monsterMax, int ally, int rewardMin, int rewardMax)
    {
        var place = QuestsHelper.GetLocationById(id)!;

        Assert.Equal((act, monsterMin, monsterMax, ally, rewardMin, rewardMax),
            (place.ActNumber, place.MonsterMinAreaLevel, place.MonsterMaxAreaLevel, place.AllyLevel, place.RewardMinAreaLevel, place.RewardMaxAreaLevel));
        Assert.Equal(id.EndsWith("BASE"), place.IsBaseLocation);
    }

    [Theory]
    [InlineData("A9O9")]
    [InlineData("a1base")]
    [InlineData(null)]
    public void An_unknown_place_logs_one_line_and_shows_a_marked_id(string? id)
    {
        using var errors = new ErrorLogCapture();

        Assert.Null(QuestsHelper.GetLocationById(id));
        Assert.Equal("* " + id + " *", QuestsHelper.GetLocationNameById(id));
        Assert.Equal(["ATTENTION LOCATION NOT FOUND:" + id, "ATTENTION LOCATION NAME NOT FOUND:" + id], errors.Lines);
    }

    [Fact]
    public void A_known_place_is_named_from_the_place_texts()
    {
        Assert.Equal("Thornwall", QuestsHelper.GetLocationNameById("A1BASE"));
    }

    [Theory]
    [InlineData(0, "A0BASE")]
    [InlineData(1, "A1BASE")]
    [InlineData(4, "A4BASE")]
    public void Each_story_act_has_its_hub_town(int act, string hubId)
    {
        Assert.Equal(hubId, QuestsHelper.GetBaseLocationByAct(act));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void An_act_without_a_hub_town_fails_with_its_number(int act)
    {
        var failure = Assert.Throws<NotImplementedException>(() => QuestsHelper.GetBaseLocationByAct(act));

        Assert.Equal("ACT NUMBER " + act + " DOES NOT HAVE BASE LOCATION!", failure.Message);
    }

    [Theory]
    [InlineData(1, false, true, false)]
    [InlineData(2, true, false, false)]
    [InlineData(3, false, false, false)]
    [InlineData(4, false, false, false)]
    [InlineData(5, false, false, true)]
    public void With_act_two_active_earlier_acts_are_completed_and_later_ones_not(int act, bool current, bool completed, bool notInGame)
    {
        using var scope = new QuestServicesScope(new FakeSlotView().InAct(2));
        var info = QuestsHelper.GetActInfo(act);

        Assert.Equal((current, completed, notInGame, true), (info.IsCurrent, info.IsCompleted, info.IsNotAvailableInGame, info.IsEnabled));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void With_the_game_finished_and_no_act_active_the_story_acts_are_completed(int act, bool completed)
    {
        using var scope = new QuestServicesScope(new FakeSlotView { IsGameCompletedAct4 = true });
        var info = QuestsHelper.GetActInfo(act);

        Assert.Equal(completed, info.IsCompleted);
        Assert.Equal(act >= 5, info.IsNotAvailableInGame);
        Assert.True(info.IsEnabled);
    }

    [Fact]
    public void An_act_outside_the_table_is_empty_and_not_in_the_game()
    {
        var info = QuestsHelper.GetActInfo(7);

        Assert.Equal("", info.Description);
        Assert.Empty(info.PrimaryQuestIds.Concat(info.SideQuestIds).Concat(info.FightQuestIds).Concat(info.HorseQuestIds).Concat(info.MercenaryQuestIds));
        Assert.True(info.IsNotAvailableInGame);
    }

    [Fact]
    public void The_act_table_lists_each_acts_quests_by_kind()
    {
        var act1 = QuestsHelper.GetActInfo(1);
        var act5 = QuestsHelper.GetActInfo(5);

        Assert.Equal((4, 3, 1, 1, 6), (act1.PrimaryQuestIds.Count, act1.SideQuestIds.Count, act1.FightQuestIds.Count, act1.HorseQuestIds.Count, act1.MercenaryQuestIds.Count));
        Assert.Equal(15, act5.PrimaryQuestIds.Count);
        Assert.Equal(("Q5_01T", "Q5_15T"), (act5.PrimaryQuestIds[0], act5.PrimaryQuestIds[^1]));
        Assert.Empty(QuestsHelper.GetActInfo(6).PrimaryQuestIds);
        Assert.Equal(QuestsHelper.GetLocations().Count, QuestsHelper.GetLocations().Values.Select(p => p.Name).Distinct().Count());
    }

    [Fact]
    public void A_completed_act_counts_distinct_completed_quests_and_reads_its_record()
    {
        var slot = new FakeSlotView().InAct(2).Completed("Q1_01P", "Q1_01P", "Q1_03P", "Q1_02S", "Q1_08H", "Q1_10M", "Q2_01P");
        slot.CompletedActsList.Add(new CompletedActStatus { ActNumber = 1, EnemiesKilled = 412, TotalPlayTimeTicks = 36_000_000_000 });
        using var scope = new QuestServicesScope(slot);

        var act1 = QuestsHelper.GetActInfo(1);

        Assert.Equal((2, 1, 0, 1), (act1.CompletedPrimaryQuests, act1.CompletedSideQuests, act1.CompletedFightQuests, act1.CompletedMercenaryQuests));
        Assert.Equal((412, 36_000_000_000L), (act1.EnemiesKilled, act1.CompletedPlayTimeTicks));
    }

    [Fact]
    public void A_completed_act_without_its_record_still_counts_its_quests()
    {
        using var scope = new QuestServicesScope(new FakeSlotView().InAct(3).Completed("Q2_04F", "Q2_05F"));
        var act2 = QuestsHelper.GetActInfo(2);

        Assert.Equal(2, act2.CompletedFightQuests);
        Assert.Equal((0, 0L), (act2.EnemiesKilled, act2.CompletedPlayTimeTicks));
        Assert.Equal(0, QuestsHelper.GetActInfo(3).CompletedFightQuests);
    }

    [Theory]
    [InlineData(0, "Q0_01P")]
    [InlineData(3, "Q3_01P")]
    [InlineData(4, "Q4_01P")]
    [InlineData(5, "Q5_01T")]
    [InlineData(6, null)]
    public void An_act_starts_with_the_first_quest_of_its_story_chain(int act, string? questId)
    {
        Assert.Equal(questId, QuestsHelper.GetFirstQuestIdByAct(act));
    }

    [Theory]
    [InlineData("Free {0} of {1}", new object[] { 3, 5 }, "Free 3 of 5")]
    [InlineData("Free {1}", new object[] { 3 }, "Free {1}")]
    [InlineData("Broken {brace", new object[] { 3 }, "Broken {brace")]
    [InlineData("No placeholder", new object[0], "No placeholder")]
    public void Formatting_gives_the_text_back_when_it_cannot_be_formatted(string value, object[] parameters, string expected)
    {
        Assert.Equal(expected, QuestsHelper.FormatString(value, parameters));
    }
}
