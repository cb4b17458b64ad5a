using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.common;

public class KDGameContextTests
{
    private static int Successes(int pct, int draws)
    {
        KDGameContext.Seed(1234);
        return Enumerable.Range(0, draws).Count(_ => KDGameContext.RndPct(pct));
    }

    [Theory]
    [InlineData(100)]
    [InlineData(250)]
    public void ChanceOfAHundredOrMoreAlwaysSucceeds(int pct) => Assert.Equal(5000, Successes(pct, 5000));

    [Fact]
    public void NegativeChanceNeverSucceeds() => Assert.Equal(0, Successes(-1, 5000));

    [Fact]
    public void ChanceOfZeroSucceedsAboutOnceInAHundredAndOne()
    {
        var wins = Successes(0, 101_000);
        Assert.InRange(wins, 800, 1200);
    }

    [Fact]
    public void ChanceOfFiftySucceedsFiftyOneTimesInAHundredAndOne()
    {
        var wins = Successes(50, 101_000);
        Assert.InRange(wins, 50_000, 52_000);
    }

    [Fact]
    public void SameSeedRepeatsTheRolls()
    {
        KDGameContext.Seed(77);
        var first = Enumerable.Range(0, 20).Select(_ => KDGameContext.Rnd.Next(1000)).ToArray();
        KDGameContext.Seed(77);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => KDGameContext.Rnd.Next(1000)));
    }

    [Fact]
    public void AGeneratorInstalledForAFlowServesItsRollsAndNoUnrelatedThread()
    {
        var script = new ScriptedRandom(0, 100, 51);
        using (KDGameContext.UseGeneratorInThisFlow(script))
        {
            using (ExecutionContext.SuppressFlow())
            {
                var elsewhere = new Thread(() => KDGameContext.Rnd.Next(101));
                elsewhere.Start();
                elsewhere.Join();
            }

            Assert.True(KDGameContext.RndPct(0));
            Assert.False(KDGameContext.RndPct(99));
            Assert.Equal(51, KDGameContext.Rnd.Next(101));
            Assert.Equal([101, 101, 101], script.AskedBounds);
        }
        Assert.NotSame(script, KDGameContext.Rnd);
    }
}
