using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Engine.Stats;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>When the bot works for the act-1 board, and which job it takes, by the hero's level and the primary quest's place.</summary>
public sealed class AutoMercenaryJobsTests
{
    private static readonly List<MercenaryQuestInfo> Board = MercenaryStatsHelper.GetMercenaryQuestsInfo(1);

    [Theory]
    // The graveyard (monsters from 7): a level-4 hero takes the first collecting job, the knight's job is passed over.
    [InlineData(4, "A1O2P1", "Q1_09M")]
    // Still below the graveyard's monsters: the job is taken too.
    [InlineData(6, "A1O2P1", "Q1_09M")]
    // At the graveyard's monster minimum: no job.
    [InlineData(7, "A1O2P1", null)]
    // The fortress (monsters from 11): a level-10 hero still works, taking the first collecting job on offer.
    [InlineData(10, "A1O3P1", "Q1_09M")]
    // At the fortress's monster minimum: no job, whatever is on offer.
    [InlineData(11, "A1O3P1", null)]
    // An unknown place never sends the hero to the board.
    [InlineData(1, "NOWHERE", null)]
    public void A_job_is_due_only_while_the_hero_stands_below_the_monsters_of_the_quest_ahead(int heroLevel, string place, string? expected)
    {
        Assert.Equal(expected, AutoMercenaryJobs.Due(heroLevel, AutoResupply.PotionsLow, place, Board)?.QuestId);
        // Without a few health potions in the bag no job is taken.
        Assert.Null(AutoMercenaryJobs.Due(heroLevel, AutoResupply.PotionsLow - 1, place, Board));
    }

    [Fact]
    public void A_boss_job_waits_for_a_lead_over_its_monsters_and_a_job_too_far_above_the_hero_is_left()
    {
        var bossJobs = Board.Where(j => j.QuestId is "Q1_10M" or "Q1_13M").ToList();
        Assert.Null(AutoMercenaryJobs.Pick(bossJobs, 9));
        Assert.Equal("Q1_10M", AutoMercenaryJobs.Pick(bossJobs, 10)?.QuestId);

        var farCollect = Board.Where(j => j.QuestId == "Q1_12M").ToList();
        Assert.Null(AutoMercenaryJobs.Pick(farCollect, 6));
        Assert.Equal("Q1_12M", AutoMercenaryJobs.Pick(farCollect, 7)?.QuestId);
    }
}
