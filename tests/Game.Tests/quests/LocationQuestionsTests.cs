using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.quests;

public sealed class LocationQuestionsTests
{
    [Theory]
    [InlineData("A1BASE", true, false)]
    [InlineData("A4BASE", true, false)]
    [InlineData("A2O1", true, false)]
    [InlineData("A2O2P1_0", true, false)]
    [InlineData("A4O4P1_FINAL", true, false)]
    [InlineData("A4O4P1_HOME", true, false)]
    [InlineData("A0BASE", false, false)]
    [InlineData("", false, false)]
    [InlineData(null, false, false)]
    [InlineData("A1O1", false, false)]
    [InlineData("A1O1X1", false, true)]
    [InlineData("A1O2X1", false, true)]
    [InlineData("a1base", false, false)]
    public void MapsAnswerWhetherActionsAreOffAndWhetherTheyAreOnceOnly(string? locationId, bool actionsDisabled, bool onceOnly)
    {
        Assert.Equal(actionsDisabled, KDContext.IsActionsDisabledLocation(locationId));
        Assert.Equal(onceOnly, KDContext.IsNonRepetableLocation(locationId));
    }
}
