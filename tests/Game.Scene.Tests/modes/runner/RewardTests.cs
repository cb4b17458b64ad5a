/*
 * Checks the runner's reward from score to percentage to gold, and the text that shows it.
 */
using Vantor.KeldraARPG1.Modes.Runner;

namespace KeldraSaga.Game.Tests.modes.runner;

public class RewardTests
{
    [Theory]
    [InlineData(true, 560)]
    [InlineData(false, 440)]
    public void AScoreOf2400With100CoinsAnd50ObstaclesAtRewardLevel3(bool success, int gold)
    {
        // Success adds ten points, 40.134 becoming 50.134. With the level 3 base of 1,120, half
        // gives 560, and 0.4 gives 448, paid as 440.
        float p = HorseRunReward.Percentage(2400, 100, 50, success);
        Assert.Equal(success ? 50.134f : 40.134f, p, 2);
        Assert.Equal(gold, HorseRunReward.Gold(3, p));
    }

    /// <summary>A success at exactly 80 gets 0.9 of the base (1,008, down to 1,000), one above 80 all of it; below 10 nothing.</summary>
    [Theory]
    [InlineData(80f, true, 1000)]
    [InlineData(80.5f, true, 1120)]
    [InlineData(9.9f, false, 0)]
    [InlineData(9.9f, true, 220)]
    public void TheSuccessBonusCountsBeforeTheThresholds(float percentage, bool success, int gold)
        => Assert.Equal(gold, HorseRunReward.Gold(3, success ? percentage + HorseRunReward.SuccessBonus : percentage));

    /// <summary>
    /// Zero is shown bare; a gain gets the plus and a comma between thousands.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1250, "+1,250")]
    public void TheResultShowsAPlusOnlyForGold(long gold, string text) => Assert.Equal(text, HorseGameOverPanel.GoldText(gold));
}
