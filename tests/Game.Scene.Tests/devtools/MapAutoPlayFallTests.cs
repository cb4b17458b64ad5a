/*
 * Checks how the bot keeps its hero alive, with real time steps on an opened map. The constructor
 * installs the bot, opens the map and takes away its quest, so that only health and the game-over
 * window are left to react to. Most tests let a second pass, set Ithrals and death counts, kill
 * the hero with one blow and wait until the bot has answered the window. What it chose is read
 * from the map status, the active quest and the static AutoPlay log, report and side quest
 * records.
 */
using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Game.Scenes;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>The bot keeping its hero alive on a map: potions below half health, and a fall answered on the game-over window as a player answers it.</summary>
public sealed class MapAutoPlayFallTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public MapAutoPlayFallTests()
    {
        AutoPlay.Install(new AutoPlayOptions());
        bed.WithoutQuest(Loc.A1O1);
        bed.Open();
        // Nothing to walk to or fight: the checks below are the bot's only work.
        KDContext.Slot!.ActiveQuest = null;
        // Cleared after opening, because opening the map is what could set a task controller.
        bed.Map.activeTaskController = null;
    }

    public void Dispose()
    {
        AutoPlay.Uninstall();
        bed.Dispose();
    }

    /// <summary>
    /// The first number counts revival prices held and the second is added to that sum. Two full
    /// prices buy a revival and leave one; exactly one price, or one Ithral less, is not enough
    /// away from a boss, so the save is loaded instead.
    /// </summary>
    [Theory]
    // Away from a boss a revival is bought only while the Ithrals would still pay one at the boss.
    [InlineData(2, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(1, -1, true)]
    public void A_fallen_hero_is_revived_on_the_window_when_the_ithrals_allow_else_the_last_save_is_loaded(int prices, int ithralsOver, bool reloads)
    {
        var map = bed.Map;
        // The bot's own controller takes the hero's place once it has started.
        bed.Host.StepSeconds(1f);
        var hero = map.heroController!;
        var slot = KDContext.Slot!;
        int price = KDContext.GetReviveIthralsCost();
        int held = prices * price + ithralsOver;
        slot.PlayerIthrals = held;

        // One point more than the health he has left is sure to bring him down.
        hero.RemoveHealthPoints(hero.Char!.HPCurrent + 1, null, false);
        // The wait depends on the status being GameOver already when it begins; otherwise its
        // condition would hold at once. Four panel delays give the window time to appear and the
        // bot time to answer.
        Assert.True(bed.Host.RunUntil(() => map.GameStatus != GameScene.GameStatuses.GameOver, 4f * GameScene.GameOverPanelDelay), "the game-over window was left unanswered");

        Assert.Equal(1, AutoPlay.Log.DeathsCount);
        Assert.Equal(1, AutoPlay.Report.For(map.SceneLocationId).Deaths);
        if (reloads)
        {
            // Loading a save leaves the map, so the status is Transition and not Normal, and the
            // Ithrals must be untouched.
            Assert.Equal(GameScene.GameStatuses.Transition, map.GameStatus);
            Assert.Equal(held, slot.PlayerIthrals);
            Assert.DoesNotContain(AutoPlay.Log.Lines, l => l.StartsWith("DEATH Revive", StringComparison.Ordinal));
            // The button is pressed once: pressed again while the map is left, it would cut the fade short.
            bed.Host.StepSeconds(0.5f);
            Assert.Single(AutoPlay.Log.Lines, l => l == "DEATH Load the last save");
            return;
        }
        Assert.False(hero.IsDead);
        Assert.Equal(held - price, slot.PlayerIthrals);
        Assert.Equal(GameScene.GameStatuses.Normal, map.GameStatus);
        Assert.False(map.gameOverPanel!.IsOpen, "the game-over window stayed open over a living hero");
        Assert.Contains("DEATH Revive for Ithrals " + price, AutoPlay.Log.Lines);
    }

    [Fact]
    public void More_deaths_on_one_map_than_the_run_allows_fail_it()
    {
        var map = bed.Map;
        bed.Host.StepSeconds(1f);
        var row = AutoPlay.Report.For(map.SceneLocationId);
        // The count stands at the limit, so the next death is the first one above it. The failure
        // line therefore names DeathsPerMap + 1.
        row.Deaths = AutoPlay.Options.DeathsPerMap;
        KDContext.Slot!.PlayerIthrals = 1000;

        map.heroController!.RemoveHealthPoints(map.heroController.Char!.HPCurrent + 1, null, false);
        // A failed run ends by asking the application to quit, so that request is awaited here
        // rather than a change of the map status.
        Assert.True(bed.Host.RunUntil(() => Keldra.Engine.Core.Application.isQuitRequested, 4f * GameScene.GameOverPanelDelay), "the run went on past its death ceiling");

        Assert.Contains(AutoPlay.Log.Lines, l => l.StartsWith("FAILED Died " + (AutoPlay.Options.DeathsPerMap + 1) + " times on " + map.SceneLocationId, StringComparison.Ordinal));
    }

    /// <summary>
    /// The blow below adds one death. Starting one short of the limit reaches it and the quest is
    /// given up; starting two short leaves it one below, and the quest goes on.
    /// </summary>
    [Theory]
    [InlineData(MapAutoPlay.SideQuestDeathsGivenUp - 1, true)]
    [InlineData(MapAutoPlay.SideQuestDeathsGivenUp - 2, false)]
    public void A_side_quest_that_keeps_killing_the_hero_is_given_up_on_the_window(int deathsBefore, bool givenUp)
    {
        var map = bed.Map;
        bed.Host.StepSeconds(1f);
        // The primary quest has to be running first, since it becomes active again when the side
        // quest is abandoned.
        KDContext.BeginPrimaryQuest("Q1_01P");
        var side = Vantor.KeldraARPG1.Engine.QuestsHelper.GetQuestInfo("Q1_02S");
        KDContext.BeginSideQuest(side, side.Tasks[0]);
        // Without Ithrals no revival can be bought, so the bot must choose between loading the
        // save and dropping the side quest.
        KDContext.Slot!.PlayerIthrals = 0;
        AutoPlay.SideQuestDeaths["Q1_02S"] = deathsBefore;
        // Deaths on the same map before the side quest began are not its own.
        AutoPlay.Report.For(map.SceneLocationId).Deaths = AutoPlay.Options.DeathsPerMap - 2;

        map.heroController!.RemoveHealthPoints(map.heroController.Char!.HPCurrent + 1, null, false);
        Assert.True(bed.Host.RunUntil(() => map.GameStatus != GameScene.GameStatuses.GameOver, 4f * GameScene.GameOverPanelDelay), "the game-over window was left unanswered");

        Assert.Equal(givenUp, AutoPlay.SideQuestsGivenUp.Contains("Q1_02S"));
        Assert.Equal(givenUp ? "Q1_01P" : "Q1_02S", KDContext.ActiveQuest?.QuestId);
        Assert.Equal(givenUp, AutoPlay.Log.Lines.Any(l => l.StartsWith("DEATH Abandon the side quest", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_side_quest_is_given_up_rather_than_let_its_map_pass_the_death_ceiling()
    {
        var map = bed.Map;
        bed.Host.StepSeconds(1f);
        KDContext.BeginPrimaryQuest("Q1_01P");
        var side = Vantor.KeldraARPG1.Engine.QuestsHelper.GetQuestInfo("Q1_02S");
        KDContext.BeginSideQuest(side, side.Tasks[0]);
        KDContext.Slot!.PlayerIthrals = 0;
        // The next death brings the map exactly to its limit, and one more would fail the run. The
        // side quest is dropped at this point although the test records no earlier deaths for it.
        AutoPlay.Report.For(map.SceneLocationId).Deaths = AutoPlay.Options.DeathsPerMap - 1;

        map.heroController!.RemoveHealthPoints(map.heroController.Char!.HPCurrent + 1, null, false);
        Assert.True(bed.Host.RunUntil(() => map.GameStatus != GameScene.GameStatuses.GameOver, 4f * GameScene.GameOverPanelDelay), "the game-over window was left unanswered");

        Assert.Contains("Q1_02S", AutoPlay.SideQuestsGivenUp);
        Assert.Equal("Q1_01P", KDContext.ActiveQuest?.QuestId);
    }

    [Theory]
    [InlineData(40, true)]
    [InlineData(60, false)]
    public void A_health_potion_is_drunk_below_half_health_only(int healthPct, bool drunk)
    {
        var slot = KDContext.Slot!;
        // Potions the slot started with are removed, so the single one added next is the only one
        // that can be counted or drunk.
        slot.Items!.RemoveAll(i => i.IncreaseLifePointsPct > 0 || i.IncreaseMagicPointsPct > 0);
        slot.Items.Add(new GameCardItem(KDConsts.ItemCardTypes.PotionHP01));
        var record = bed.Map.heroController!.Char!;
        record.HPCurrent = record.GetMaxHealthPoints() * healthPct / 100;

        // Long enough for the bot to start and look at the hero's health at least once.
        bed.Host.StepSeconds(1.5f);

        Assert.Equal(drunk ? 0 : 1, slot.GetPotionsCount(true));
    }
}
