using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;

namespace KeldraSaga.Game.Tests.quests;

public class Act5QuestsTests
{
    [Fact]
    public void The_ladder_has_fifteen_levels_in_order_with_growing_rewards()
    {
        var levels = Act5StatsHelper.GetAct5QuestInfos();

        Assert.Equal(Enumerable.Range(1, 15), levels.Select(l => l.QuestNumber));
        Assert.Equal(Enumerable.Range(1, 15).Select(n => $"Q5_{n:00}T"), levels.Select(l => l.QuestId));
        Assert.Equal(Enumerable.Range(0, 15), levels.Select(l => l.EnemyLevelIncrease));
        Assert.All(levels.Zip(levels.Skip(1)), p => Assert.True(p.First.RewardGoldFactor < p.Second.RewardGoldFactor));
        Assert.All(levels, l => Assert.Null(l.Info));
    }

    [Theory]
    [InlineData("Q5_01T", 0.8f, 4, 1, KDConsts.EnemiesTypes.hellrot, KDConsts.EnemiesTypes.demon_dark, KDConsts.EnemiesTypes.a5_cyclop)]
    [InlineData("Q5_05T", 1.2f, 4, 2, KDConsts.EnemiesTypes.demon_dog, KDConsts.EnemiesTypes.none, KDConsts.EnemiesTypes.a5_helldog)]
    [InlineData("Q5_10T", 1.0f, 5, 1, KDConsts.EnemiesTypes.parazite_spider, KDConsts.EnemiesTypes.parazite_soldier, KDConsts.EnemiesTypes.a5_lord_king)]
    [InlineData("Q5_15T", 1.2f, 6, 1, KDConsts.EnemiesTypes.armor_fighter, KDConsts.EnemiesTypes.none, KDConsts.EnemiesTypes.a5_death)]
    public void A_level_row_shapes_its_dungeon_and_its_enemies(string questId, float length, int rooms, int profile,
        KDConsts.EnemiesTypes melee, KDConsts.EnemiesTypes ranged, KDConsts.EnemiesTypes boss)
    {
        var level = QuestsHelper.GetAct5QuestById(questId)!;

        Assert.Equal((length, rooms, profile, melee, ranged, boss),
            (level.LengthFactor, level.RoomsCount, level.PostEffectProfile, level.EnemyMelee, level.EnemyRanged, level.BossType));
    }

    [Theory]
    [InlineData("Q1_01P")]
    [InlineData("q5_01t")]
    [InlineData("Q5_16T")]
    public void An_id_that_is_not_a_level_finds_no_row(string questId)
    {
        Assert.Null(QuestsHelper.GetAct5QuestById(questId));
    }

    [Theory]
    [InlineData(new string[0], new[] { 1 }, new int[0])]
    [InlineData(new[] { "Q5_01T", "Q5_02T" }, new[] { 1, 2, 3 }, new[] { 1, 2 })]
    [InlineData(new[] { "Q5_01T", "Q5_02T", "Q5_03T", "Q5_05T" }, new[] { 1, 2, 3, 4, 6 }, new[] { 1, 2, 3, 5 })]
    public void The_first_level_is_always_open_and_each_next_once_the_one_before_is_completed(
        string[] completed, int[] enabled, int[] shownCompleted)
    {
        using var scope = new QuestServicesScope(new FakeSlotView().Completed(completed));
        var levels = QuestsHelper.GetAct5Quests();

        Assert.Equal(enabled, levels.Where(l => l.IsEnabled).Select(l => l.QuestNumber));
        Assert.Equal(shownCompleted, levels.Where(l => l.IsCompleted).Select(l => l.QuestNumber));
        Assert.All(levels, l => Assert.Equal(l.QuestId, l.Info!.Id));
    }

    [Theory]
    [InlineData("Q5_01T", "lb_act5_level1")]
    [InlineData("Q5_12T", "lb_act5_level12")]
    public void Each_level_has_its_own_score_board(string questId, string board)
    {
        Assert.Equal(board, QuestsHelper.GetAct5LeaderboardName(QuestsHelper.GetAct5QuestById(questId)!));
    }
}
