using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.progression;

public sealed class Act5RunTests
{
    [Theory]
    [InlineData(600, 2, 0, 40, 3, 120, 70, 55, 12535)]
    [InlineData(1100, 51, 2, 0, 0, 10, 20, 50, 0)]
    [InlineData(1099.9, 0, 3, 0, 0, 0, 0, 1, 1010)]
    [InlineData(-30, 0, 1, 0, 0, 0, 0, 1, 12500)]
    public void TheActFiveScoreAddsItsSevenParts(double seconds, int consumables, int revives, int enemies, int leaders,
        int heroHits, int enemyHits, int level, int score)
    {
        var stats = new Act5Stats
        {
            TimeStartTicks = 1_000_000_000, TimeEndTicks = 1_000_000_000 + (long)(seconds * TimeSpan.TicksPerSecond),
            ConsumablesUsed = consumables, ReviveCount = revives, EnemiesKilled = enemies, LeadersKilled = leaders,
            HeroDealtHits = heroHits, EnemyDealtHits = enemyHits, HeroLevel = level,
        };
        Assert.Equal(score, KDContext.A5CalculateScore(new KDConsts.TaskCompletedResult { A5Stats = stats }));
        Assert.Equal(0, KDContext.A5CalculateScore(new KDConsts.TaskCompletedResult()));
    }
}
