using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Modes.Arena;

namespace KeldraSaga.Game.Tests.modes.arena;

/// <summary>
/// The play-test bot in the act 1 arena: the fight is fought on its buttons and ends as the fists decide it, never by
/// declaring the opponent beaten; a lost fight is fought again from the last save until it has cost as many lost
/// fights as a side quest may, and then given up on the game-over window.
/// </summary>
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

    [Theory]
    [InlineData(0, false)]
    [InlineData(MapAutoPlay.SideQuestDeathsGivenUp - 1, true)]
    public void A_lost_fight_is_fought_again_until_it_has_cost_what_a_side_quest_may_then_given_up(int lostBefore, bool givenUp)
    {
        AutoPlay.Install(new AutoPlayOptions());
        if (lostBefore > 0)
            AutoPlay.SideQuestDeaths["Q1_06F"] = lostBefore;
        world.Open();
        world.LoseTheFight();

        Assert.True(world.Bed.Host.RunUntil(() => KDContext.ActiveQuest?.QuestId != "Q1_06F" || world.WentToLoading(0f), 30f), string.Join(" | ", AutoPlay.Log.Lines));

        Assert.Equal(givenUp, AutoPlay.SideQuestsGivenUp.Contains("Q1_06F"));
        Assert.Equal(givenUp ? "Q1_01P" : "Q1_06F", KDContext.ActiveQuest?.QuestId);
    }
}
