using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;

namespace KeldraSaga.Game.Tests.quests;

public class MercenaryQuestsTests
{
    private static string[] Offered() => QuestsHelper.GetEnabledMercenaryQuests()!.Select(q => q.QuestId).ToArray();

    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, 3)]
    [InlineData(3, 6)]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    public void Only_the_hub_towns_of_acts_one_to_three_have_boards(int act, int jobs)
    {
        var table = MercenaryStatsHelper.GetMercenaryQuestsInfo(act);

        Assert.Equal(jobs, table.Count);
        Assert.Equal(QuestsHelper.GetActInfo(act).MercenaryQuestIds, table.Select(q => q.QuestId));
        Assert.All(table, q => Assert.Equal(q.QuestType == KDConsts.QuestMercenaryTypes.DefeatBoss, q.BossType != KDConsts.EnemiesTypes.none && q.BossRegionCode.Length == 1));
        Assert.All(table, q => Assert.Equal(QuestsHelper.GetBaseLocationByAct(act), q.EnabledLocationId));
    }

    [Fact]
    public void Before_the_second_story_quest_of_act_one_no_job_is_offered()
    {
        using var scope = new QuestServicesScope(new FakeSlotView().InAct(1).Playing("Q1_01P"));

        Assert.Empty(Offered());
    }

    [Fact]
    public void A_follow_up_job_is_offered_only_after_the_job_it_depends_on()
    {
        var slot = new FakeSlotView().InAct(1).Playing("Q1_03P");
        using var scope = new QuestServicesScope(slot);

        Assert.Equal(["Q1_09M", "Q1_10M"], Offered());
        slot.Completed("Q1_10M");
        Assert.Equal(["Q1_09M", "Q1_11M"], Offered());
        Assert.All(QuestsHelper.GetEnabledMercenaryQuests()!, q => Assert.Equal(q.QuestId, q.Info!.Id));
    }

    [Fact]
    public void While_a_job_is_played_the_offer_follows_the_parked_story_quest()
    {
        var slot = new FakeSlotView().InAct(1).Playing("Q1_09M");
        slot.CurrentPrimaryQuest = new QuestStatus { QuestId = "Q1_05P", Info = QuestsHelper.GetQuestInfo("Q1_05P") };
        using var scope = new QuestServicesScope(slot);

        Assert.Equal(["Q1_09M", "Q1_10M", "Q1_12M", "Q1_13M"], Offered());
    }

    [Fact]
    public void The_jobs_of_act_two_open_with_its_last_story_quest()
    {
        var slot = new FakeSlotView().InAct(2).Playing("Q2_08P");
        using var scope = new QuestServicesScope(slot);

        Assert.Equal(["Q2_10M", "Q2_11M"], Offered());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_an_act_or_a_quest_nothing_is_offered(bool hasAct, bool hasQuest)
    {
        var slot = new FakeSlotView();
        if (hasAct)
            slot.InAct(1);
        if (hasQuest)
            slot.Playing("Q1_05P");
        using var scope = new QuestServicesScope(slot);

        Assert.Null(QuestsHelper.GetEnabledMercenaryQuests());
    }

    [Fact]
    public void A_job_is_found_only_on_the_board_of_the_active_act()
    {
        using (new QuestServicesScope(new FakeSlotView().InAct(3)))
        {
            Assert.Null(QuestsHelper.GetMercenaryQuestById("Q2_10M"));
            Assert.Equal(KDConsts.EnemiesTypes.merc_golem4, QuestsHelper.GetMercenaryQuestById("Q3_15M")!.BossType);
        }
        using var errors = new ErrorLogCapture();
        Assert.Null(QuestsHelper.GetMercenaryQuestById("Q3_15M"));
        Assert.Single(errors.Lines);
    }
}
