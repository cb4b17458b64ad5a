/*
 * Plays act 4 maps at the steps where their scripts move the story: the fort's opening and walls,
 * the marsh, the portal dungeons, the grave waves, the cult leader and the closing cut-scenes. A
 * test sets quest and task on the bed, opens the map, steps the host's clock and compares the
 * scene with KDContext's active task. Tests that need a stronger hero or the menu scenes go
 * through OpenAt. KDContext is static, so two beds must not be in use at once.
 */
using KeldraSaga.Game.Tests.maps.story;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps;
using Vantor.KeldraARPG1.Scenes;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.act4;

/// <summary>Act 4's maps played at the steps where their scripts turn the story.</summary>
public sealed class ActFourStoryTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    private static bool IsShown(GameScene map, string name) => map.gameObject.FindByName(name)?.activeSelf == true;

    /// <summary>
    /// Gathers the living enemies of the active regions with this code. The result is empty both
    /// when no such region is active and when its enemies have all died.
    /// </summary>
    private static EnemyController[] Standing(GameScene map, string regionCode)
        => map.GetComponentsInChildren<EnemyRegionSpawner>(false).Where(r => r.RegionCode == regionCode).SelectMany(r => r.Enemies).Where(e => !e.IsDead).ToArray();

    /// <summary>
    /// The order matters: the story is placed first, the hero is raised next, and the map opens
    /// last so that it starts with the raised hero.
    /// </summary>
    private GameScene OpenAt(string locationId, string questId, int taskId)
    {
        bed.WithMenuScenes().At(locationId, questId, taskId);
        ActFourHero.Raise();
        return bed.Open();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_forts_opening_completes_the_first_task_through_its_timeline_and_gives_the_hero_back(bool reopened)
    {
        if (reopened)
            bed.At(Loc.A4BASE, "Q4_01P", 0);
        else
            bed.WithoutQuest(Loc.A4BASE);
        var fort = Assert.IsType<A4BaseScene>(bed.Open());
        bed.Host.StepSeconds(2f);
        Assert.False(fort.IsInputEnabled);
        Assert.True(fort.EscortGenerated);
        // The Templar is away while the escort is present; a later test sees the two change places
        // when the second talk is completed.
        Assert.False(IsShown(fort, "Templar"));

        Assert.True(bed.Host.RunUntil(() => fort.IntroCutscene is { state: PlayState.Playing }, 10f), "the opening did not start");
        Assert.Equal(0, KDContext.ActiveTask!.TaskId);
        // The task and the hero's input are awaited together, since the opening is over for the
        // player only when both have changed.
        new StoryDriver(bed).WaitFor(() => KDContext.ActiveTask?.TaskId == 1 && fort.IsInputEnabled, "the opening to hand the fort over", 40f);
        Assert.Equal(A4BaseScene.HubMusic, fort.music?.CurrentMusicName);
        Assert.Empty(bed.Faults());
    }

    /// <summary>
    /// The columns are the fight wall and then walls 0 to 3. The fight wall and wall 0 fall
    /// together at task 3 of Q4_01P, wall 1 at task 2 of Q4_02P, wall 2 is down by task 1 of
    /// Q4_03P, and wall 3 goes at task 2 of Q4_04P.
    /// </summary>
    [Theory]
    [InlineData("Q4_01P", 2, true, true, true, true, true)]
    [InlineData("Q4_01P", 3, false, false, true, true, true)]
    [InlineData("Q4_02P", 1, false, false, true, true, true)]
    [InlineData("Q4_02P", 2, false, false, false, true, true)]
    [InlineData("Q4_03P", 1, false, false, false, false, true)]
    [InlineData("Q4_04P", 1, false, false, false, false, true)]
    [InlineData("Q4_04P", 2, false, false, false, false, false)]
    public void The_forts_walls_open_as_the_acts_quests_go_on(string questId, int taskId, bool fight, bool wall0, bool wall1, bool wall2, bool wall3)
    {
        var fort = bed.At(Loc.A4BASE, questId, taskId).Open();
        bed.Host.StepSeconds(0.5f);

        Assert.Equal([fight, wall0, wall1, wall2, wall3],
            new[] { "MagicWallFight", "MagicWall0", "MagicWall1", "MagicWall2", "MagicWall3" }.Select(n => IsShown(fort, n)).ToArray());
    }

    [Fact]
    public void Completing_the_second_talk_sends_the_escort_away_and_brings_the_Templar_back_while_the_hired_ally_stays()
    {
        var fort = Assert.IsType<A4BaseScene>(bed.At(Loc.A4BASE, "Q4_01P", 1).Open());
        bed.Host.StepSeconds(0.5f);
        Assert.True(fort.EscortGenerated);

        new StoryDriver(bed).CompleteActiveTask(60f);
        Assert.Equal(2, KDContext.ActiveTask!.TaskId);
        Assert.False(fort.EscortGenerated);
        Assert.False(IsShown(fort, "Allies1"));
        Assert.True(IsShown(fort, "Templar"));
        // The escort leaves but the hired ally must not, so he is looked for twice: in the saved
        // slot and as a controller in the scene.
        Assert.NotNull(KDContext.Slot!.Ally);
        Assert.NotNull(fort.allyController);
    }

    [Fact]
    public void The_leaders_soldiers_march_once_and_the_fort_ends_a_dungeons_return_on_arrival()
    {
        var fort = Assert.IsType<A4BaseScene>(bed.At(Loc.A4BASE, "Q4_04P", 2).Open());
        bed.Host.StepSeconds(0.5f);
        Assert.True(fort.MarchGenerated);
        Assert.True(IsShown(fort, "NpcsPart2"));
        Assert.False(IsShown(fort, "NpcsPart1"));
        // The first bed is closed before another opens, because both work on the same static
        // context. Dispose runs again when the test ends, so the bed has to accept a second call.
        bed.Dispose();

        using var second = new StoryMapBed();
        // Task 12 is the return to the fort, and finishing it must make Q4_03P the active quest
        // without anything being reported by the test.
        second.At(Loc.A4BASE, "Q4_02P", 12).Open();
        Assert.True(second.Host.RunUntil(() => KDContext.ActiveQuest?.QuestId == "Q4_03P", 10f), "the return to the fort was not finished on arrival");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void The_marsh_finishes_the_arrival_and_the_walk_to_Thalas_through_its_cut_scene_and_gives_the_hero_back_only_for_the_amulet(int taskId)
    {
        var marsh = Assert.IsType<A4O1Scene>(bed.At(Loc.A4O1, "Q4_01P", taskId).Open());
        bed.Host.StepSeconds(0.5f);
        Assert.Equal(PlayState.Playing, marsh.ArrivalCutscene?.state);
        Assert.False(marsh.IsInputEnabled);

        // Started at task 3, the cut-scene finishes two tasks in turn, and input must still be off
        // between them. Started at task 4, just the second step remains, and both cases end at
        // task 5 with input back.
        if (taskId == 3)
        {
            Assert.True(bed.Host.RunUntil(() => KDContext.ActiveTask?.TaskId == 4, 20f), "the arrival was not finished by its cut-scene");
            Assert.False(marsh.IsInputEnabled);
        }
        Assert.True(bed.Host.RunUntil(() => KDContext.ActiveTask?.TaskId == 5, 20f), "the walk to Thalas was not finished by the cut-scene");
        Assert.True(marsh.IsInputEnabled);
        Assert.Empty(bed.Faults());
    }

    [Theory]
    [InlineData(Loc.A4O1P1, "Q4_01P", 8)]
    [InlineData(Loc.A4O2P1, "Q4_02P", 12)]
    [InlineData(Loc.A4O3P1, "Q4_03P", 13)]
    [InlineData(Loc.A4O2P1, "Q4_03P", 1)]
    [InlineData(Loc.A4O3P1, "Q4_04P", 1)]
    public void A_portal_dungeon_done_keeps_its_teleport_to_the_fort_when_a_task_ends_there(string locationId, string questId, int taskId)
    {
        var map = OpenAt(locationId, questId, taskId);
        bed.Host.StepSeconds(0.5f);
        Assert.Equal(Loc.A4BASE, map.gameTeleport?.LocationId);

        // Ending a task must not remove or redirect the teleport, so its target is read before and
        // after. The rows cover both a dungeon's own quest and a later quest that returns to it.
        map.TaskCompleted(false);
        Assert.Equal(Loc.A4BASE, map.gameTeleport?.LocationId);
        Assert.True(map.gameTeleport?.isTeleportActive);
    }

    [Fact]
    public void The_grave_square_is_clear_only_after_the_fifth_wave_has_fallen()
    {
        var graves = Assert.IsType<A4O2P1Scene>(OpenAt(Loc.A4O2P1, "Q4_02P", 7));
        bed.Host.StepSeconds(1f);
        Assert.Equal(1, graves.CurrentWave);
        Assert.True(IsShown(graves, "Gate1Closed"));
        Assert.True(IsShown(graves, "MonstersEffects"));

        // Kills each wave but the last. With a LastWave of 5 the loop runs for waves 1 to 4, and
        // each time the task must stay at 7 while the next wave arrives within 35 seconds.
        for (int wave = 1; wave < A4O2P1Scene.LastWave; wave++)
        {
            graves.KillAllEnemies(true);
            bed.Host.StepSeconds(1f);
            Assert.Equal(7, KDContext.ActiveTask!.TaskId);
            Assert.True(bed.Host.RunUntil(() => graves.CurrentWave == wave + 1, 35f), "wave " + (wave + 1) + " did not come");
            Assert.NotEmpty(Standing(graves, (wave + 1).ToString()));
        }
        // The last wave is now standing. The effects have already stopped, yet the clearing task
        // is still active, so the end of the effects does not count as clearing the square.
        Assert.False(IsShown(graves, "MonstersEffects"));
        Assert.Equal("ClearArea1", KDContext.ActiveTask!.TaskCode);
        Assert.Equal(A4O2P1Scene.LastWave, graves.CurrentWave);

        // Only this kill may finish the task. The gate stays closed afterwards, because the second
        // mini-boss comes next.
        graves.KillAllEnemies(true);
        Assert.True(bed.Host.RunUntil(() => KDContext.ActiveTask?.TaskCode == "KillMiniBoss2", 5f), "the square was not cleared after the last wave");
        Assert.True(IsShown(graves, "Gate1Closed"));
    }

    [Fact]
    public void The_cult_leader_cannot_be_hurt_and_holding_out_for_the_countdown_brings_Cenon()
    {
        var hall = OpenAt(Loc.A4O4P1_1, "Q4_04P", 11);
        bed.Host.StepSeconds(1f);
        var leader = Assert.Single(hall.GetComponentsInChildren<BossCultleaderController>(false));
        Assert.True(leader.Char!.IsInvincible);

        var driver = new StoryDriver(bed) { KeepsHeroAlive = true };
        // This wait is meant to fail: the exception shows that the task did not change within 80
        // seconds. The next wait allows 60 more, so the countdown must end between 80 and 140
        // seconds after this point.
        Assert.Throws<Xunit.Sdk.TrueException>(() => driver.WaitFor(() => KDContext.ActiveTask?.TaskCode != "KillBoss43A", "the shield to fall early", 80f));
        Assert.True(leader.Char.IsInvincible);
        driver.WaitFor(() => KDContext.ActiveTask?.TaskCode == "KillBoss43C", "the countdown's end to bring Cenon", 60f);
        // Once the countdown is over the shielded leader's region has nobody left standing, and
        // the destroyer stands in the second region instead.
        Assert.Empty(Standing(hall, "BOSS1"));
        Assert.Contains(Standing(hall, "BOSS2"), e => e.Enemy?.EnemyType == KDConsts.EnemiesTypes.boss_destroyer);
    }

    [Fact]
    public void The_home_is_walked_alone_while_the_slot_keeps_the_hired_ally()
    {
        var home = bed.At(Loc.A4O4P1_HOME, "Q4_04P", 21).Open();
        bed.Host.StepSeconds(1f);

        // Leaving the ally out of this scene must not dismiss him: the controller is null while
        // the slot still holds him.
        Assert.Null(home.allyController);
        Assert.NotNull(KDContext.Slot!.Ally);
        Assert.True(home.IsInputEnabled);
    }

    [Theory]
    [InlineData(Loc.A4O4P1_HOME, 22, "KillGoddessA")]
    [InlineData(Loc.A4O4P1, 25, "DialogueFinal")]
    public void A_scene_reopened_during_its_last_cut_scene_plays_it_again_and_its_end_moves_the_story_on(string locationId, int taskId, string next)
    {
        var map = OpenAt(locationId, "Q4_04P", taskId);
        Assert.True(bed.Host.RunUntil(StoryDriver.IsCutscenePlaying, 5f), "the last cut-scene did not play again");

        // Each subtitle holds as long as a reader needs for it, so a long farewell plays for a minute.
        Assert.True(bed.Host.RunUntil(() => KDContext.ActiveTask?.TaskCode == next, 90f), "the cut-scene's end did not finish its task");
        Assert.Empty(bed.Faults());
    }

    [Fact]
    public void The_last_cut_scene_finishes_the_game_and_opens_the_act_complete_scene()
    {
        OpenAt(Loc.A4O4P1_FINAL, "Q4_04P", 26);

        // Searches the scene that is active at the moment of the call, inactive objects included.
        // It gives null until the act-complete scene has replaced the map, so it can be polled
        // while the change is under way.
        ActCompleteScene? Complete() => SceneManager.GetActiveScene().GetRootGameObjects().SelectMany(r => r.GetComponentsInChildren<ActCompleteScene>(true)).FirstOrDefault();
        Assert.True(bed.Host.RunUntil(() => Complete()?.Result != null, 60f), "the act-complete scene did not open with the act's result");
        Assert.True(Complete()!.Result!.IsGameCompleted);
        Assert.True(KDContext.IsGameCompletedAct4);
        Assert.True(KDContext.IsQuestCompleted("Q4_04P"));
    }
}
