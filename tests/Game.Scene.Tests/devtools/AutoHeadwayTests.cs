using System.Numerics;
using Vantor.KeldraARPG1.DevTools;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>The bot's headway clock: the way left along the path is its only measure, re-based when the way is planned anew.</summary>
public sealed class AutoHeadwayTests
{
    private static readonly Vector3 Target = new(10f, 0f, 0f);

    /// <summary>Each step is one second with the way left given (negative for no way at all), reaching the target, re-basing allowed.</summary>
    [Theory]
    [InlineData(new float[] { 30f, 29f, 28f, 27f }, 0f)]
    [InlineData(new float[] { 30f, 30f, 29.8f, 30f }, 3f)]
    [InlineData(new float[] { 10f, 40f, 39f, 38f }, 0f)]
    [InlineData(new float[] { 30f, -1f, -1f, -1f }, 3f)]
    [InlineData(new float[] { 0.8f, 0.8f, 0.8f, 0.8f }, 0f)]
    public void The_clock_runs_only_while_the_way_left_does_not_shrink(float[] ways, float stuck)
    {
        var clock = new AutoHeadway();
        foreach (float way in ways)
            clock.Update(Target, way < 0f ? null : way, true, true, 1f);

        Assert.Equal(stuck, clock.StuckSeconds);
    }

    [Fact]
    public void A_longer_way_while_stepping_aside_is_not_a_new_plan_and_the_straight_line_never_counts()
    {
        var clock = new AutoHeadway();
        clock.Update(Target, 30f, true, true, 1f);
        clock.Update(Target, 34f, true, false, 1f);
        clock.Update(Target, 30.2f, true, false, 1f);
        Assert.Equal(2f, clock.StuckSeconds);

        // A way that ends short of the target (the mesh ends) is no arrival, however near its end the hero stands.
        var shortWay = new AutoHeadway();
        shortWay.Update(Target, 0.5f, false, true, 1f);
        shortWay.Update(Target, 0.5f, false, true, 1f);
        Assert.Equal(1f, shortWay.StuckSeconds);

        clock.Update(Target + new Vector3(5f, 0f, 0f), 50f, true, true, 1f);
        Assert.Equal(0f, clock.StuckSeconds);
    }
}
