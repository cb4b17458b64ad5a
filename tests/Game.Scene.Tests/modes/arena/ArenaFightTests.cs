/*
 * Plays whole arena fights through ArenaWorld, from the opening countdown to the knock-out and the
 * scene change that follows. The constructor begins the quest, which sets the place that Open then
 * loads, so it has to run first. From there the tests step the host's clock, hold virtual controls
 * or force a loss, and read the outcome from the arena, from KDContext and, after a win, from the
 * save on disk. Time.timeScale shows whether the fight is running (1) or held (0).
 */
using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.common;
using Newtonsoft.Json.Linq;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Modes.Arena;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Domain;
using static Vantor.KeldraARPG1.Common.KDConsts.Fighting;

namespace KeldraSaga.Game.Tests.modes.arena;

/// <summary>
/// The act 1 arena played from quest "Q1_06F" as the map hands it over: the countdown, a fight won from the
/// controls the keys drive, the saved result, and a loss with its retry.
/// </summary>
public sealed class ArenaFightTests : IDisposable
{
    private readonly ArenaWorld world = new();

    public ArenaFightTests() => world.BeginFight("Q1_06F");

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_countdown_shows_three_two_one_zero_at_its_times_and_then_lets_the_fighters_go()
    {
        // Taken before Open, so the frames Open steps through count towards the expected times.
        float opened = Time.time;
        var arena = world.Open();
        var intro = arena.fightingCanvasIntro!;
        Assert.Equal("Get ready!", intro.txtIntro!.text);
        Assert.Equal(100, arena.heroInfoPanel!.ShownHp);
        Assert.Equal(100, arena.enemyInfoPanel!.ShownHp);

        // The numbers come 1.1 seconds apart after a first wait of 2.5, so the 3-second limit
        // covers each wait. The hero must still be locked at 3, 2 and 1; at 0 it is let go, hence
        // the exception.
        foreach (var (text, at) in new[] { ("3", 2.5f), ("2", 3.6f), ("1", 4.7f), ("0", 5.8f) })
        {
            Assert.True(world.Bed.Host.RunUntil(() => intro.txtIntro.text == text, 3f), "no " + text);
            Assert.Equal(at, Time.time - opened, 0.06f);
            if (text != "0")
                Assert.False(arena.heroController!.IsActivated);
        }
        Assert.True(arena.heroController!.IsActivated);
        Assert.Equal(FightingEnemyController.AIStatuses.Normal, arena.enemyController!.aiStatus);
        Assert.False(intro.gameObject.activeSelf);
    }

    [Fact]
    public void Closing_the_window_in_the_fight_asks_the_arenas_leave_question_no_fights_on_and_a_second_close_quits()
    {
        var arena = world.Open();
        world.WaitForTheFight();

        var question = WindowClosing.AsksFirst(world.Bed.Host, () => arena.confirmExitDlg, () => Time.timeScale == 1f);

        WindowClosing.NoRunsOnAndASecondCloseQuits(world.Bed.Host, question, () => arena.confirmExitDlg, () => Time.timeScale == 1f);
    }

    [Fact]
    public void A_pause_during_the_countdown_holds_it_and_closing_the_pause_goes_on_from_there()
    {
        var arena = world.Open();
        world.Bed.Host.StepSeconds(1f);
        VirtualInputScope.Hold(FightingGameActionsPanel.PauseControl);
        world.Bed.Host.Step();
        // Released after one frame, so that the control isn't still held when the pause window is
        // closed later.
        VirtualInputScope.ReleaseAll();
        Assert.True(arena.pauseDlg!.IsOpen);
        Assert.Equal(0f, Time.timeScale);

        // With the second already played this makes 6, past the 5.8 at which an unpaused countdown
        // reaches 0; the text must not have moved.
        world.Bed.Host.StepSeconds(5f);
        Assert.Equal("Get ready!", arena.fightingCanvasIntro!.txtIntro!.text);
        arena.pauseDlg.ButtonCloseClicked();
        Assert.True(world.Bed.Host.RunUntil(() => Time.timeScale == 1f, 2f));
        // About 1 of the 2.5 seconds before "3" had passed at the pause, so some 1.5 remain and 2
        // are enough. A countdown started afresh would miss this limit.
        Assert.True(world.Bed.Host.RunUntil(() => arena.fightingCanvasIntro.txtIntro.text == "3", 2f));
    }

    [Fact]
    public void A_fight_won_from_the_keys_controls_saves_the_slot_with_Finish_active_back_at_A1O3()
    {
        var arena = world.Open();
        world.WaitForTheFight();
        var hero = arena.heroController!;
        var opponent = arena.enemyController!;

        // The player's plan: walk up and keep a guard; when the opponent's blocked swing is spent it is still
        // locked, and a jab lands before it can move.
        bool heroLost = false;
        // The condition doubles as the player: whenever RunUntil evaluates it, it picks one
        // control from the fighters' present state, then reports whether the fight is over.
        bool won = world.Bed.Host.RunUntil(() =>
        {
            // Clears the previous choice first, otherwise block, walk and attack would pile up.
            VirtualInputScope.ReleaseAll();
            // Assumes the opponent stands to the right. Walking stops once the gap is 0.25 or
            // less, which is 1.05 between the two positions.
            float gap = opponent.transform.position.X - hero.transform.position.X - 0.8f;
            bool swinging = opponent.HitColliders.Any(fist => fist.gameObject.activeSelf);
            if (opponent.IsAttacking && !swinging)
                VirtualInputScope.Hold(FightingHeroController.Attack1Control);
            else if (gap > 0.25f && !opponent.IsAttacking)
                VirtualInputScope.Hold(FightingHeroController.RightControl);
            else
                VirtualInputScope.Hold(FightingHeroController.BlockControl);
            // Game over comes for either fighter's fall, so the hero's state is noted here to tell
            // a win from a loss afterwards.
            heroLost = hero.IsDead;
            return arena.GameStatus == FightingGameScene.GameStatuses.GameOver;
        }, 180f);
        VirtualInputScope.ReleaseAll();

        Assert.True(won, $"no knock-out: hero {hero.HPCurrent}, opponent {opponent.HPCurrent}");
        Assert.False(heroLost, $"the hero lost with the opponent at {opponent.HPCurrent}");
        Assert.False(arena.actionsPanel!.AreControlsEnabled);
        Assert.True(world.WentToLoading(5f), $"still in {SceneManager.GetActiveScene().name}; task {KDContext.ActiveTask?.TaskId}, place {KDContext.LocationId}, time {Time.timeScale}");
        Assert.Equal("A1O3", KDContext.TmpGameScene);
        Assert.Equal("A1O3F1", KDContext.MovingFromLocationId);

        // Pending saves have to be written out before the slot list and its file are read.
        KDContext.FlushSaves();
        // Single also fails the test if the win left more than one slot.
        var saved = GameSlots.Load().SavedSlotsInfos.Single();
        Assert.Equal(KDConsts.SlotSaveTypes.TaskCompleted, saved.SaveType);
        var file = JObject.Parse(File.ReadAllText(Path.Combine(DataFolder.Current, "svs", saved.FileName!)));
        // The quotes are part of the search, so "A1O3F1" can't pass for "A1O3".
        Assert.Contains("\"A1O3\"", file.ToString());
        // Loading replaces the state left by the fight, so the checks below judge what was really
        // saved.
        Assert.True(KDContext.LoadSavedSlot(saved));
        Assert.Equal("A1O3", KDContext.Slot!.LocationId);
        Assert.Equal("Q1_06F", KDContext.ActiveQuest!.QuestId);
        Assert.Equal("Finish", KDContext.ActiveTask!.Info!.TaskCode);
    }

    [Fact]
    public void A_loss_pays_the_game_over_keeps_the_fight_and_offers_its_retry()
    {
        var arena = world.Open();
        var hero = arena.heroController!;
        world.LoseTheFight();

        // LoseTheFight merely starts the fatal punch; the blow still needs some frames to land.
        Assert.True(world.Bed.Host.RunUntil(() => arena.GameStatus == FightingGameScene.GameStatuses.GameOver, 2f));
        Assert.True(hero.IsDead);
        // The slot stays at the arena and on the fight's task, which is what lets the reload below
        // lead back to A1O3F1.
        Assert.Equal("A1O3F1", KDContext.Slot!.LocationId);
        Assert.Equal(1, KDContext.ActiveTask!.TaskId);
        Assert.True(world.Bed.Host.RunUntil(() => arena.gameOverPanel!.IsOpen, 5f));
        Assert.Equal(0f, Time.timeScale);

        arena.gameOverPanel!.ButtonReloadLastSaveClicked();
        Assert.True(world.WentToLoading(3f));
        Assert.Equal("A1O3F1", KDContext.TmpGameScene);
    }
}
