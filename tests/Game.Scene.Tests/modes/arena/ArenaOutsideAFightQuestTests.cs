using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.modes.arena;

/// <summary>The arena opened while the story's own quest is active, as a development stage opens it.</summary>
public sealed class ArenaOutsideAFightQuestTests : IDisposable
{
    private readonly ArenaWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ALossOffersNoRestartOfAQuestTheArenaCannotRestart()
    {
        KDContext.BeginPrimaryQuest("Q1_01P");
        KDContext.Slot!.LocationId = "A1O3F1";
        var arena = world.Open();
        world.LoseTheFight();

        Assert.True(world.Bed.Host.RunUntil(() => arena.gameOverPanel!.IsOpen, 8f));
        var panel = arena.gameOverPanel!;
        Assert.False(panel.btnRestartQuest!.gameObject.activeSelf);
        Assert.True(panel.btnReloadLastSave!.gameObject.activeSelf);
    }
}
