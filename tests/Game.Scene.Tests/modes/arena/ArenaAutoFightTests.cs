using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Modes.Arena;

namespace KeldraSaga.Game.Tests.modes.arena;

/// <summary>The play-test bot in the act 1 arena: the fight is fought on its buttons and ends as the fists decide it, never by declaring the opponent beaten.</summary>
public sealed class ArenaAutoFightTests : IDisposable
{
    private readonly ArenaWorld world = new();

    public ArenaAutoFightTests() => world.BeginFight("Q1_06F");

    public void Dispose()
    {
        AutoPlay.Uninstall();
        world.Dispose();
    }

    [Fact]
    public void The_bot_walks_up_and_punches_until_one_fighter_falls()
    {
        AutoPlay.Install(new AutoPlayOptions());
        var arena = world.Open();

        Assert.True(world.Bed.Host.RunUntil(() => arena.GameStatus != FightingGameScene.GameStatuses.Normal, 240f), "the fight never ended");

        var hero = arena.heroController!;
        var foe = arena.enemyController!;
        Assert.True(hero.IsDead || foe.IsDead);
        Assert.True(foe.HPCurrent < foe.HPMax, "the opponent was never hit");
        Assert.True(world.Bed.Host.RunUntil(() => AutoPlay.Log.Lines.Contains(foe.IsDead ? "ARENA Won" : "ARENA Lost"), 2f), string.Join(" | ", AutoPlay.Log.Lines));
    }
}
