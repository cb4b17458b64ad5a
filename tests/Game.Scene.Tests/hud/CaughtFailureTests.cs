using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Utilities;

namespace KeldraSaga.Game.Tests.hud;

/// <summary>A failure the hero's bars catch and survive every frame still fails the test that ran into it.</summary>
public sealed class CaughtFailureTests
{
    [Fact]
    public void AThrowInTheHeroBarsUpdateFailsTheTestWhenItsBedIsDisposed()
    {
        var bed = new MapTestBed();
        bed.Open();
        bed.Host.Step();
        var hero = KDContext.Hero!;
        hero.Stats = null!;
        hero.HPCurrent--;
        bed.Host.Step();

        var failure = Assert.Throws<InvalidOperationException>(bed.Dispose);

        Assert.Contains(LogHelper.CaughtFailurePrefix, failure.Message);
        Assert.Contains(nameof(NullReferenceException), failure.Message);
        Assert.Contains("GameCharacterInfoPanel.Update", failure.Message);
        Assert.False(LogHelper.ShowCaughtFailures);
    }
}
