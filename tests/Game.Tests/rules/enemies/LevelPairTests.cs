using Vantor.KeldraARPG1.Engine.Stats;

namespace KeldraSaga.Game.Tests.rules.enemies;

public class LevelPairTests
{
    [Theory]
    [InlineData(0.1f, 3f, 1, 3)]
    [InlineData(0.1f, 3f, 6, 4)] // 3.5 goes to the even 4
    [InlineData(0.1f, 3f, 16, 4)] // 4.5 goes to the even 4
    [InlineData(0.1f, 3f, 26, 6)] // 5.5
    [InlineData(0.1f, 3f, 36, 6)] // 6.5
    [InlineData(0.1f, 0f, 6, 0)] // 0.5
    [InlineData(0.1f, 0f, 16, 2)] // 1.5
    [InlineData(3.5f, 12.5f, 1, 12)]
    [InlineData(3.5f, 12.5f, 2, 16)]
    [InlineData(3.5f, 12.5f, 3, 20)]
    [InlineData(1.21f, 20f, 10, 31)] // 30.89
    [InlineData(3.3f, 200f, 30, 296)] // 295.7
    public void GrowsPerLevelAndRoundsTiesToEven(float perLevel, float baseValue, int level, int expected) =>
        Assert.Equal(expected, new LevelPair(perLevel, baseValue).ValueAt(level));

    [Fact]
    public void WorksInSinglePrecision()
    {
        // 0.1f is a little above 0.1 and 0.3f a little above 0.3: in single precision the products land
        // exactly on the halves, which go to even; double precision would round them up.
        Assert.Equal(4, new LevelPair(0.1f, 0f).ValueAt(46));
        Assert.Equal(4, LevelPair.RoundHalfEven((float)(15 * 0.3f)));
    }
}
