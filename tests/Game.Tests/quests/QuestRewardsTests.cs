using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;

namespace KeldraSaga.Game.Tests.quests;

public class QuestRewardsTests
{
    /// <summary>A quest whose place lets every reward level through unclamped.</summary>
    private static QuestInfo QuestOfKind(KDConsts.QuestTypes kind) => new() { QuestType = kind, LocationId = "A5P1" };

    /// <summary>While acts are replayed the reward level is the hero's own, so the hero's level picks L.</summary>
    private static QuestServicesScope AtRewardLevel(long span = 1000) =>
        new(new FakeSlotView { IsReplayActs = true }, span);

    [Theory]
    [InlineData(KDConsts.QuestTypes.Primary, 10, 18900)]
    [InlineData(KDConsts.QuestTypes.Side, 10, 5400)]
    [InlineData(KDConsts.QuestTypes.Fight, 10, 2520)]
    [InlineData(KDConsts.QuestTypes.Primary, 1, 1500)]
    [InlineData(KDConsts.QuestTypes.Side, 1, 500)]
    [InlineData(KDConsts.QuestTypes.Fight, 1, 200)]
    [InlineData(KDConsts.QuestTypes.Primary, 2, 2100)]
    [InlineData(KDConsts.QuestTypes.Primary, 3, 4200)]
    [InlineData(KDConsts.QuestTypes.Primary, 20, 39900)]
    [InlineData(KDConsts.QuestTypes.Mercenary, 10, 5400)]
    public void Quest_gold_grows_with_the_reward_level(KDConsts.QuestTypes kind, int level, long gold)
    {
        using var scope = AtRewardLevel();

        Assert.Equal(gold, QuestsHelper.GetQuestReward(level, QuestOfKind(kind)).Gold);
    }

    [Theory]
    [InlineData(KDConsts.QuestTypes.Primary, 6000, 3)]
    [InlineData(KDConsts.QuestTypes.Side, 3000, 1)]
    [InlineData(KDConsts.QuestTypes.Fight, 1800, 1)]
    [InlineData(KDConsts.QuestTypes.HorseRiding, 3000, 1)]
    public void Quest_experience_is_a_share_of_the_level_span(KDConsts.QuestTypes kind, long experience, long ithrals)
    {
        using var scope = AtRewardLevel(span: 6000);
        var reward = QuestsHelper.GetQuestReward(10, QuestOfKind(kind));

        Assert.Equal((experience, ithrals), (reward.XP, (long)reward.Ithrals));
    }

    [Theory]
    [InlineData(10, 1500, 3780)]
    [InlineData(1, 1500, 300)]
    public void A_mercenary_job_pays_a_quarter_span_and_its_own_gold(int level, long experience, long gold)
    {
        using var scope = AtRewardLevel(span: 6000);

        Assert.Equal(new QuestReward(experience, (int)gold, 2), QuestsHelper.GetMercenaryQuestReward(level, MercenaryStatsHelper.GetMercenaryQuestsInfo(1)[0]));
    }

    [Theory]
    [InlineData(10, 3000, 27000)]
    [InlineData(1, 3000, 1500)]
    public void A_completed_act_pays_half_a_span_and_its_own_gold(int level, long experience, long gold)
    {
        using var scope = AtRewardLevel(span: 6000);

        Assert.Equal(new QuestReward(experience, (int)gold, 5), QuestsHelper.GetActReward(level, QuestOfKind(KDConsts.QuestTypes.Primary)));
    }

    [Fact]
    public void An_act_five_level_pays_at_the_heros_own_level_with_its_factors()
    {
        using var scope = new QuestServicesScope(new FakeSlotView(), levelSpan: 6000);
        var level2 = QuestsHelper.GetAct5QuestById("Q5_02T")!;

        Assert.Equal(new QuestReward(2400, 3217, 2), QuestsHelper.GetAct5QuestReward(10, level2));
        Assert.Equal(250, QuestsHelper.GetAct5QuestReward(1, QuestsHelper.GetAct5QuestById("Q5_01T")!).Gold);
    }

    [Theory]
    [InlineData(10, 55f, 2770)]
    [InlineData(10, 9.9f, 0)]
    [InlineData(10, 90f, 4530)]
    [InlineData(10, 95f, 5040)]
    [InlineData(1, 10f, 40)]
    [InlineData(1, 2.5f, 0)]
    public void A_horse_ride_pays_the_share_of_the_ride_completed(int level, float pct, int gold)
    {
        using var scope = AtRewardLevel();

        Assert.Equal(gold, QuestsHelper.GetHorseQuestReward(level, QuestOfKind(KDConsts.QuestTypes.HorseRiding), pct));
    }

    [Theory]
    [InlineData(5, false, 11)]
    [InlineData(12, false, 12)]
    [InlineData(20, false, 13)]
    [InlineData(20, true, 20)]
    public void The_reward_level_is_the_heros_level_held_in_the_places_range_except_in_a_replay(int heroLevel, bool replay, int rewardLevel)
    {
        using var scope = new QuestServicesScope(new FakeSlotView { IsReplayActs = replay });
        var levels = new TableRewardLevels();

        Assert.Equal(rewardLevel, levels.GetRewardAreaLevel(heroLevel, "A1O4"));
        Assert.Equal(heroLevel, levels.GetRewardAreaLevel(heroLevel, "NOWHERE"));
    }

    [Theory]
    [InlineData(18900, 1890)]
    [InlineData(2100, 300)]
    [InlineData(3333, 330)]
    public void The_video_gold_is_a_tenth_of_the_quest_gold_at_least_300_in_fives(long questGold, int videoGold)
    {
        Assert.Equal(videoGold, QuestRewards.ForInGameVideo(questGold));
    }

    [Fact]
    public void The_video_gold_follows_the_active_quest_of_the_slot()
    {
        var slot = new FakeSlotView { HeroName = "Aria", HeroLevel = 10, IsReplayActs = true }.Playing("Q1_01P");
        using var scope = new QuestServicesScope(slot);

        Assert.Equal(1890, QuestsHelper.GetInGameVideoRewardGold());
    }

    [Fact]
    public void Without_an_active_quest_the_video_pays_nothing_and_says_why()
    {
        using var errors = new ErrorLogCapture();

        Assert.Equal(0, QuestsHelper.GetInGameVideoRewardGold());
        Assert.Single(errors.Lines);
    }
}
