using Vantor.KeldraARPG1.Engine.Stats;

namespace KeldraSaga.Game.Tests.rules;

public class FightingStatsTests
{
    private sealed class Fighter : IFighterOpponentStats
    {
        public int HPMax { get; set; } = 1;
        public float MoveSpeed { get; set; } = 1;
        public int DamageLow { get; set; } = 1;
        public int DamageMed { get; set; } = 1;
        public int DamageHigh { get; set; } = 1;
        public int BlockLowPct { get; set; } = 1;
        public int BlockMedPct { get; set; } = 1;
        public int BlockHighPct { get; set; } = 1;
    }

    [Theory]
    // quest, hero health, hero low and high damage, opponent health, opponent low and high damage, opponent low
    // and high block chance
    [InlineData("Q1_06F", 100, 4, 12, 100, 4, 12, 40, 60)]
    [InlineData("Q2_05F", 120, 5, 13, 120, 6, 14, 50, 60)]
    [InlineData("Q4_05F", 150, 6, 15, 160, 12, 26, 70, 80)]
    public void Each_fight_quest_sets_both_fighters(string quest, int heroHp, int heroLow, int heroHigh,
        int enemyHp, int enemyLow, int enemyHigh, int blockLow, int blockHigh)
    {
        var hero = new Fighter();
        var opponent = new Fighter();

        FightingStatsHelper.InitHero(quest, hero);
        FightingStatsHelper.InitEnemy(quest, opponent);

        Assert.Equal((heroHp, heroLow, heroHigh, 3f, 1), (hero.HPMax, hero.DamageLow, hero.DamageHigh, hero.MoveSpeed, hero.BlockLowPct));
        Assert.Equal((enemyHp, enemyLow, enemyHigh, blockLow, blockHigh, 3f),
            (opponent.HPMax, opponent.DamageLow, opponent.DamageHigh, opponent.BlockLowPct, opponent.BlockHighPct, opponent.MoveSpeed));
    }

    [Fact]
    public void Another_quest_leaves_the_fighters_as_their_templates_made_them()
    {
        var fighter = new Fighter();

        FightingStatsHelper.InitHero("Q1_01P", fighter);
        FightingStatsHelper.InitEnemy("Q1_01P", fighter);

        Assert.Equal((1, 1f, 1, 1), (fighter.HPMax, fighter.MoveSpeed, fighter.DamageMed, fighter.BlockMedPct));
    }
}
