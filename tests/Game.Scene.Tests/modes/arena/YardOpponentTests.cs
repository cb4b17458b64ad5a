/*
 * Opens the act 2 yard under different quests and checks who stands there, or that nobody does.
 * The constructor redirects the static debug sink into a list for the tests to read, and Dispose
 * puts it back.
 */
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Modes.Arena;

namespace KeldraSaga.Game.Tests.modes.arena;

/// <summary>The act 2 yard stands the opponent of the active quest only, and with a quest that is none of its three it sets nothing up and goes back.</summary>
public sealed class YardOpponentTests : IDisposable
{
    private readonly ArenaWorld world = new();
    private readonly List<(LogType Type, string Message)> log = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the sink that was in place
    /// before the redirection.
    /// </summary>
    private readonly Action<LogType, string> sink = Debug.Sink;

    public YardOpponentTests() => Debug.Sink = (type, message) => log.Add((type, message));

    public void Dispose()
    {
        Debug.Sink = sink;
        world.Dispose();
    }

    [Theory]
    [InlineData("Q2_04F", "Enemy1", typeof(OrcHummerFightController))]
    [InlineData("Q2_05F", "Enemy2", typeof(ExterminatorFightController))]
    [InlineData("Q2_06F", "Enemy3", typeof(ShellFightController))]
    public void Each_quest_of_the_yard_meets_its_own_opponent_with_its_numbers(string questId, string marker, Type kind)
    {
        world.BeginFight(questId);
        var arena = world.Open();

        var opponent = arena.enemyController!;
        Assert.Equal(marker, opponent.gameObject.name);
        Assert.IsType(kind, opponent);
        Assert.Single(arena.GetComponentsInChildren<FightingEnemyController>(false));
        // The hero's maximum is checked against the same number as the opponent's health, for
        // example 110 against 110 in Q2_04F.
        int expectedHp = questId switch { "Q2_04F" => 110, "Q2_05F" => 120, _ => 130 };
        Assert.Equal(expectedHp, opponent.HPCurrent);
        Assert.Equal(expectedHp, arena.heroController!.HPMax);
    }

    [Fact]
    public void Entered_with_another_quest_the_yard_says_so_fights_no_one_and_goes_back_to_the_map()
    {
        world.BeginFight("Q1_06F");
        // The slot is placed in the yard by hand because the scene is loaded directly here.
        KDContext.Slot!.LocationId = "A2O1F1";
        SceneManager.LoadScene("A2O1F1");
        world.Bed.Host.Step(2);

        Assert.Contains(log, l => l.Type == LogType.Log && l.Message.Contains("A2O1F1", StringComparison.Ordinal) && l.Message.Contains("Q1_06F", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Type is LogType.Error or LogType.Exception);
        Assert.True(world.WentToLoading(3f));
        Assert.Equal("A2BASE", KDContext.TmpGameScene);
        Assert.Equal("A2O1F1", KDContext.MovingFromLocationId);
        // The slot still names the yard although the map is the next scene; the way back is held
        // in TmpGameScene and MovingFromLocationId.
        Assert.Equal("A2O1F1", KDContext.Slot.LocationId);
        Assert.Equal("Q1_06F", KDContext.ActiveQuest!.QuestId);
    }
}
