/*
 * Follows a hero's death from the fatal hit to the game over window and out of it again by revive
 * or reload. The constructor registers the area, starts the quest and points the slot at the area;
 * each test then opens that place and usually calls KillHero. The window opens only after a delay,
 * so tests step the host past it before using the window's choices. Costs are read from the shared
 * KDContext.Slot, or from the slot's file once saves are flushed.
 */
using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.scene.quest_flow;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.scene.pause;

/// <summary>The hero's death on an outdoor map of the first quest: the delayed window, what the death costs, and its ways on.</summary>
public sealed class GameOverTests : IDisposable
{
    private const string Area = KDConsts.QuestLocations.A1O1;

    private readonly QuestWorld world = new();

    public GameOverTests()
    {
        world.Place(Area);
        // The act selection scene is registered as an empty object, so that a reload with no act
        // in progress has somewhere to land.
        SceneManager.RegisterScene(GameScene.ActSelectionSceneName, _ => new GameObject("ActSelection"));
        KDContext.BeginPrimaryQuest("Q1_01P");
        KDContext.Slot!.LocationId = Area;
    }

    public void Dispose()
    {
        SceneManager.UnregisterScene(GameScene.ActSelectionSceneName);
        world.Dispose();
    }

    private GameScene Map => world.Map;

    private void KillHero()
    {
        var hero = Map.heroController!;
        // One point more than the current health is removed, so the hit is fatal whatever the
        // hero's health is.
        hero.RemoveHealthPoints(hero.Char!.HPCurrent + 1, null, false);
    }

    [Fact]
    public void TheWindowComesAfterOneAndAHalfSecondsOfGameTimeAndOnlyThenStopsTime()
    {
        world.OpenSlotsPlace();
        KillHero();

        Assert.Equal(GameScene.GameStatuses.GameOver, Map.GameStatus);
        Assert.False(Map.IsInputEnabled);
        // After 1.3 seconds the 1.5 second delay is still running; the further 0.4 brings the
        // total to 1.7, just past it. Time must keep running until then, because the delay itself
        // counts game time.
        world.Bed.Host.StepSeconds(1.3f);
        Assert.False(Map.gameOverPanel!.IsOpen);
        Assert.Equal(1f, Time.timeScale);

        world.Bed.Host.StepSeconds(0.4f);
        Assert.True(Map.gameOverPanel.IsOpen);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void ASecondGameOverChangesNothing()
    {
        world.OpenSlotsPlace();
        KDContext.Slot!.GameDifficulty = KDConsts.GameDifficulties.HARDCORE;
        KDContext.Slot.PlayerGold = 1000;
        KillHero();
        // The second game over comes while the first is still waiting. Hardcore takes a tenth, so
        // 1000 becomes 900, and a second charge would leave 810. The revive button staying visible
        // shows that the later call's arguments are ignored too.
        Map.ShowGameOver("gameTooLate", false);
        world.Bed.Host.StepSeconds(2f);

        Assert.Equal(900, KDContext.Slot.PlayerGold);
        Assert.True(Map.gameOverPanel!.IsOpen);
        Assert.True(Map.gameOverPanel.btnReviveHero!.gameObject.activeSelf);
    }

    /// <summary>
    /// Hardcore takes a tenth and nightmare a fifth of both gold and experience: 1000 gold becomes
    /// 900 or 800, and 100 points become 90 or 80. Normal and easy take nothing.
    /// </summary>
    [Theory]
    [InlineData(KDConsts.GameDifficulties.HARDCORE, 1000, 900, 100, 90)]
    [InlineData(KDConsts.GameDifficulties.NIGHTMARE, 1000, 800, 100, 80)]
    [InlineData(KDConsts.GameDifficulties.NORMAL, 1000, 1000, 100, 100)]
    [InlineData(KDConsts.GameDifficulties.EASY, 1000, 1000, 100, 100)]
    public void TheDeathCostsGoldAndTheExperienceOfTheLevelByDifficulty(int difficulty, int gold, int goldAfter, int xpInLevel, int xpInLevelAfter)
    {
        world.OpenSlotsPlace();
        var slot = KDContext.Slot!;
        slot.GameDifficulty = difficulty;
        slot.PlayerGold = gold;
        // Experience is set relative to the start of the level, because the loss applies only to
        // what was earned within it. A share of the total would take more than the 10 or 20 points
        // expected.
        slot.Hero!.CurrentXP = slot.Hero.StartLevelRequiredXP + xpInLevel;

        KillHero();

        Assert.Equal(goldAfter, slot.PlayerGold);
        Assert.Equal(xpInLevelAfter, slot.Hero.CurrentXP - slot.Hero.StartLevelRequiredXP);
    }

    /// <summary>
    /// The second row has exactly the price, which is enough and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(25, 10, 15)]
    [InlineData(10, 10, 0)]
    public void ReviveTakesExactlyItsPriceSavesAndGivesTheMapBack(int ithrals, int price, int left)
    {
        world.OpenSlotsPlace();
        Assert.Equal(price, KDContext.GetReviveIthralsCost());
        KDContext.Slot!.PlayerIthrals = ithrals;
        KillHero();
        world.Bed.Host.StepSeconds(1.6f);

        Map.gameOverPanel!.ButtonReviveHeroClicked();
        // Pending saves must be written out before the file is read, or SavedSlot could load the
        // state from before the revive.
        KDContext.FlushSaves();

        Assert.Equal(left, KDContext.Slot.PlayerIthrals);
        Assert.Equal(left, SavedSlot().PlayerIthrals);
        Assert.Equal(GameScene.GameStatuses.Normal, Map.GameStatus);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(Map.IsInputEnabled);
        Assert.True(Map.heroController!.enabled);
        // The map is usable straight after the click, but the window needs a moment to close, so
        // its state is checked later.
        world.Bed.Host.StepSeconds(0.5f);
        Assert.False(Map.gameOverPanel.IsOpen);
    }

    [Fact]
    public void ReviveWithFewerIthralsThanThePriceChangesNothing()
    {
        world.OpenSlotsPlace();
        // One below the price of 10 that the revive test expects, so this is the nearest amount
        // that must be refused. The click handler is called directly, which tests the map's own
        // check without relying on the button.
        KDContext.Slot!.PlayerIthrals = 9;
        KillHero();
        world.Bed.Host.StepSeconds(1.6f);

        Map.GameOverPanel_ReviveHeroClicked();

        Assert.Equal(9, KDContext.Slot.PlayerIthrals);
        Assert.Equal(GameScene.GameStatuses.GameOver, Map.GameStatus);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void AReviveResumesTheRoutinesAndTweensThatWereRunningWhenTheHeroDied()
    {
        world.OpenSlotsPlace();
        KDContext.Slot!.PlayerIthrals = 50;
        // The probe starts half a second before the death, so its routine and its tween are both
        // under way when the game over interrupts them.
        var probe = RoutineProbe.StartOn(Map.gameObject, 3f);
        world.Bed.Host.StepSeconds(0.5f);
        KillHero();
        world.Bed.Host.StepSeconds(1.6f);

        Map.GameOverPanel_ReviveHeroClicked();
        world.Bed.Host.StepSeconds(1.5f);

        Assert.True(probe.RoutineDone);
        Assert.True(probe.TweenDone);
    }

    [Fact]
    public void ReloadLoadsTheMapAgainFromTheGameOversSave()
    {
        world.OpenSlotsPlace();
        // The dying map is kept in a local, because world.Map may refer to the new one after the
        // reload. The wait below needs the old instance to recognise its successor.
        var lost = Map;
        KillHero();
        world.Bed.Host.StepSeconds(1.6f);

        Map.GameOverPanel_ReloadLastSaveClicked();
        Assert.Equal(GameScene.GameStatuses.Transition, lost.GameStatus);
        Assert.True(world.Bed.Host.RunUntil(() => GameScene.Instance != null && GameScene.Instance != lost, 5f));
        var again = world.WaitForPlace(Area);

        Assert.Equal(GameScene.GameStatuses.Normal, again.GameStatus);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void ReloadWithNoActInProgressGoesToActSelection()
    {
        world.OpenSlotsPlace();
        KillHero();
        world.Bed.Host.StepSeconds(1.6f);
        // The save type is changed after the game over window is up, so it is the value at the
        // moment of the click that sends the player to act selection instead of the map.
        KDContext.Slot!.SaveType = KDConsts.SlotSaveTypes.ActCompleted;

        Map.GameOverPanel_ReloadLastSaveClicked();

        Assert.True(world.Bed.Host.RunUntil(() => SceneManager.GetActiveScene().name == GameScene.ActSelectionSceneName, 5f));
    }

    private static Vantor.KeldraARPG1.Domain.Status.SaveSlotStatus SavedSlot()
    {
        // Loads a fresh copy of the current slot from its file, so that a test can tell what was
        // saved from what is only in memory. The file name is worked out from the slot id. Saves
        // have to be flushed before the call.
        var slot = KDContext.Slot!;
        return Vantor.KeldraARPG1.Domain.Status.SaveSlotStatus.Load(new Vantor.KeldraARPG1.Domain.Status.SaveSlotInfo
        {
            SlotId = slot.SlotId,
            FileName = Vantor.KeldraARPG1.Domain.Status.SlotFiles.FileNameOf(slot.SlotId),
        })!;
    }
}
