/*
 * Plays act 3 maps at the tasks where their scripts change something: cut-scenes, magic walls,
 * boss fights, temple exits and the timed escape. A test places the story on the bed with a quest
 * and task, opens the map, steps the host's clock and reads the result from the scene, from
 * KDContext's active task and from objects found by name. Progress is made either by a StoryDriver
 * or by reporting the active task straight to the map. KDContext and Time are static, so the bed
 * must be disposed after each test.
 */
using KeldraSaga.Game.Tests.maps.story;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.act3;

/// <summary>Act 3's maps played at the steps where their scripts turn the story.</summary>
public sealed class ActThreeStoryTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Passing false leaves regions on inactive objects out, so callers judge just the code-raised
    /// regions that are active when they ask.
    /// </summary>
    private static EnemyRegionSpawner[] CodeRegions(GameScene map) => map.GetComponentsInChildren<EnemyRegionSpawner>(false).Where(r => r.IsSpawnedByCode).ToArray();

    /// <summary>
    /// Reads the object's own active flag and not that of its parents. A name that is not found
    /// gives null, which counts as not shown, so a false result covers both a hidden and an absent
    /// object.
    /// </summary>
    private static bool IsShown(GameScene map, string name) => map.gameObject.FindByName(name)?.activeSelf == true;

    /// <summary>
    /// Completes the active task by calling the map's handler directly, so a test need not walk the
    /// hero to a trigger or win a fight. It fails first if the map has no active task controller.
    /// </summary>
    private static void ReportActiveTask(GameScene map, KDConsts.QuestTaskCompletionTypes kind = KDConsts.QuestTaskCompletionTypes.Trigger)
    {
        Assert.NotNull(map.activeTaskController);
        map.QuestTask_TaskCompleted(map.activeTaskController, kind, false);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_towns_intro_completes_the_first_task_through_its_timeline_and_plays_again_when_the_town_reopens_on_it(bool reopened)
    {
        // The intro has two ways in: a story with no quest yet, and one already standing on task 0
        // of Q3_01P. Both must lead to the same checks below.
        if (reopened)
            bed.At(Loc.A3BASE, "Q3_01P", 0).Open();
        else
            bed.WithoutQuest(Loc.A3BASE).Open();
        var town = Assert.IsType<A3BaseScene>(bed.Map);
        bed.Host.StepSeconds(2f);
        Assert.False(town.IsInputEnabled);
        Assert.True(IsShown(town, "MagicWall0"));

        Assert.True(bed.Host.RunUntil(() => town.IntroCutscene is { state: PlayState.Playing }, 10f), "the intro cut-scene did not start");
        // Task 0 is still active once the timeline plays, which shows that the task is completed
        // during the intro and not by the opening of the map.
        Assert.Equal(0, KDContext.ActiveTask!.TaskId);
        // Both conditions are awaited together, because the next task alone does not prove that
        // the hero can be controlled again.
        new StoryDriver(bed).WaitFor(() => KDContext.ActiveTask?.TaskId == 1 && town.IsInputEnabled, "the intro to hand the town over", 40f);
        Assert.Equal(1f, Time.timeScale);
        Assert.Empty(bed.Faults());
    }

    /// <summary>
    /// Each row gives the four walls' state at one step, and a wall that is down stays down in
    /// later rows. Wall 0 falls at task 2 of Q3_01P, wall 1 at task 1 of Q3_02P and wall 2 at task
    /// 1 of Q3_03P; wall 3 is down in the side quest's row.
    /// </summary>
    [Theory]
    [InlineData("Q3_01P", 1, true, true, true, true)]
    [InlineData("Q3_01P", 2, false, true, true, true)]
    [InlineData("Q3_02P", 0, false, true, true, true)]
    [InlineData("Q3_02P", 1, false, false, true, true)]
    [InlineData("Q3_03P", 0, false, false, true, true)]
    [InlineData("Q3_03P", 1, false, false, false, true)]
    [InlineData("Q3_05S", 1, false, false, false, false)]
    public void The_towns_walls_open_as_the_acts_quests_go_on(string questId, int taskId, bool wall0, bool wall1, bool wall2, bool wall3)
    {
        var town = bed.At(Loc.A3BASE, questId, taskId, primaryQuestId: "Q3_03P").Open();
        bed.Host.StepSeconds(0.5f);

        Assert.Equal([wall0, wall1, wall2, wall3], Enumerable.Range(0, 4).Select(i => IsShown(town, "MagicWall" + i)).ToArray());
    }

    [Fact]
    public void Reaching_the_town_after_the_escape_completes_it_runs_the_Templars_talk_and_brings_his_knights_once()
    {
        // The story starts at task 7 and the wait below ends at task 9, so the arrival and the
        // task after it must both finish without the test reporting either.
        var town = Assert.IsType<A3BaseScene>(bed.At(Loc.A3BASE, "Q3_03P", 7).Open());

        var driver = new StoryDriver(bed);
        driver.WaitFor(() => KDContext.ActiveTask?.TaskId == 9, "the Templar's talk after the escape", 60f);
        Assert.True(town.AlliesGenerated);
        Assert.False(IsShown(town, "MagicWall3"));
        Assert.Empty(bed.Faults());
    }

    [Fact]
    public void The_fort_opened_during_the_mini_boss_fight_raises_it_at_once_behind_the_wall_with_the_battle_track()
    {
        var fort = bed.At(Loc.A3O2, "Q3_02P", 3).Open();
        bed.Host.StepSeconds(1f);

        Assert.All(CodeRegions(fort), r => Assert.True(r.IsSpawnCompleted));
        Assert.True(IsShown(fort, "MagicWall"));
        Assert.Equal("game_battle1", fort.music?.CurrentMusicName);
    }

    [Fact]
    public void Reaching_the_fort_gate_raises_the_mini_boss_with_the_camera_on_it_and_its_death_opens_the_wall()
    {
        // Starts one task before the fight. The region and the wall are already in place, but
        // nothing has been raised until the task is reported.
        var fort = bed.At(Loc.A3O2, "Q3_02P", 2).Open();
        bed.Host.StepSeconds(0.5f);
        Assert.True(IsShown(fort, "Region_MINIBOSS"));
        Assert.True(IsShown(fort, "MagicWall"));
        Assert.All(CodeRegions(fort), r => Assert.False(r.IsSpawnCompleted));

        ReportActiveTask(fort);
        bed.Host.StepSeconds(1f);
        Assert.All(CodeRegions(fort), r => Assert.True(r.IsSpawnCompleted));
        // The battle track comes later than the enemies: one second after the report they have
        // spawned and the track is not playing, and by five seconds it is.
        Assert.NotEqual("game_battle1", fort.music?.CurrentMusicName);
        bed.Host.StepSeconds(4f);
        Assert.Equal("game_battle1", fort.music?.CurrentMusicName);

        fort.KillAllEnemies(true);
        Assert.True(bed.Host.RunUntil(() => KDContext.ActiveTask?.TaskId == 4, 5f), "the mini-boss's death did not complete its task");
        Assert.False(IsShown(fort, "MagicWall"));
        Assert.Empty(bed.Faults());
    }

    [Fact]
    public void Back_in_the_fort_from_the_cellar_the_nomads_errand_is_finished_at_once()
    {
        bed.At(Loc.A3O2, "Q3_05S", 3, primaryQuestId: "Q3_03P").Open();

        Assert.True(bed.RunReading(() => KDContext.IsQuestCompleted("Q3_05S"), 10f), "the side quest was not finished on arrival");
    }

    /// <summary>
    /// Task 3 shows the leader's region and task 4 hides it, so the two rows sit on either side of
    /// the step where he leaves.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_raiders_leader_waits_in_the_hills_only_while_the_hero_seeks_the_temple(int taskId, bool shown)
    {
        var hills = bed.At(Loc.A3O1, "Q3_01P", taskId).Open();
        bed.Host.StepSeconds(0.5f);

        Assert.Equal(shown, IsShown(hills, "Region_LEADER"));
    }

    [Theory]
    [InlineData(Loc.A3O1P1, "Q3_01P", 6, "game_boss_battle2")]
    [InlineData(Loc.A3O2P1, "Q3_02P", 8, "game_boss_battle4")]
    public void A_temple_reopened_during_its_boss_fight_raises_the_boss_at_once_without_the_cut_scene(string location, string questId, int bossTask, string bossMusic)
    {
        // Both temples share the base scene ActThreeTempleScene, so the check accepts a derived
        // type where IsType would refuse it.
        var temple = Assert.IsAssignableFrom<ActThreeTempleScene>(bed.At(location, questId, bossTask).Open());
        bed.Host.StepSeconds(1f);

        Assert.All(CodeRegions(temple), r => Assert.True(r.IsSpawnCompleted));
        // The pattern is false for a null cut-scene as well as for one that is not playing, so
        // either state passes.
        Assert.False(temple.BossCutscene is { state: PlayState.Playing });
        Assert.Equal(bossMusic, temple.music?.CurrentMusicName);
        Assert.Empty(bed.Faults());
    }

    [Theory]
    [InlineData(Loc.A3O1P1, "Q3_01P", 5)]
    [InlineData(Loc.A3O2P1, "Q3_02P", 7)]
    public void Reaching_a_temples_boss_plays_the_cut_scene_and_its_end_raises_the_boss_at_normal_speed(string location, string questId, int beforeBoss)
    {
        var temple = Assert.IsAssignableFrom<ActThreeTempleScene>(bed.At(location, questId, beforeBoss).Open());
        // Taken before the task is reported, because the wait below needs this same object after
        // the scene has finished with it.
        var cutscene = temple.BossCutscene!;
        ReportActiveTask(temple);

        Assert.True(bed.Host.RunUntil(() => cutscene.state == PlayState.Playing, 3f), "the boss cut-scene did not start");
        // Speeds play up so the cut-scene ends sooner, and also sets a value that the cut-scene's
        // end has to undo: the check for a scale of 1 fails if it stays at 15.
        Time.timeScale = 15f;
        // The local is never assigned again, so it can equal null only through the engine's own
        // equality, which treats a destroyed object as null.
        Assert.True(bed.Host.RunUntil(() => cutscene == null, 40f), "the boss cut-scene never ended");
        Assert.Equal(1f, Time.timeScale);
        Assert.True(temple.IsInputEnabled);
        Assert.All(CodeRegions(temple), r => Assert.True(r.IsSpawnCompleted));
        Assert.Empty(bed.Faults());
    }

    [Theory]
    [InlineData(Loc.A3O1P1)]
    [InlineData(Loc.A3O2P1)]
    public void A_temple_entered_on_another_quest_opens_its_teleport_to_the_town_at_once(string location)
    {
        // Q3_03P is not the quest of either temple, so no boss fight is due and the way back must
        // be open from the start.
        var temple = bed.At(location, "Q3_03P", 2).Open();
        bed.Host.StepSeconds(0.5f);

        Assert.NotNull(temple.gameTeleport);
        Assert.True(temple.gameTeleport.gameObject.activeSelf);
        Assert.Equal(Loc.A3BASE, temple.gameTeleport.LocationId);
    }

    [Fact]
    public void In_the_jungle_temple_only_the_second_demons_death_ends_the_fight_and_the_escape_then_leaves_only_the_way_to_the_town()
    {
        var temple = Assert.IsType<A3O3P1Scene>(bed.At(Loc.A3O3P1, "Q3_03P", 6).Open());
        bed.Host.StepSeconds(1f);
        Assert.True(IsShown(temple, "WallBoss1"));

        // The fight needs two kills. The first report leaves task 6 active, and the second moves
        // the story to task 7, which starts the escape.
        ReportActiveTask(temple, KDConsts.QuestTaskCompletionTypes.BossKilled);
        Assert.Equal(6, KDContext.ActiveTask!.TaskId);
        ReportActiveTask(temple, KDConsts.QuestTaskCompletionTypes.BossKilled);
        Assert.Equal(7, KDContext.ActiveTask!.TaskId);

        Assert.True(bed.Host.RunUntil(() => IsShown(temple, "FinalRocks") && temple.IsInputEnabled, 40f), "the escape cut-scene never handed over");
        // The temple's exits are objects named after the location they lead to, so these two lines
        // check that the way back to A3O3 is closed and the way to the town is open.
        Assert.False(IsShown(temple, Loc.A3O3));
        Assert.True(IsShown(temple, Loc.A3BASE));
        Assert.False(IsShown(temple, "WallBoss1"));
        Assert.Empty(bed.Faults());
    }

    [Fact]
    public void The_escape_that_runs_out_of_time_ends_the_game_too_late_without_a_revive()
    {
        var temple = bed.At(Loc.A3O3P1, "Q3_03P", 7).Open();
        // Only the clock may end this escape: the temple's last foes stay away from the hero who waits it out.
        foreach (var region in Keldra.Engine.Core.Object.FindObjectsOfType<EnemyRegionSpawner>())
            region.gameObject.SetActive(false);
        bed.Host.StepSeconds(1f);
        Assert.True(IsShown(temple, "FinalRocks"));
        // Rules out a game over at the start, so the one awaited below must come from the time
        // that passes afterwards.
        Assert.NotEqual(GameScene.GameStatuses.GameOver, temple.GameStatus);

        Assert.True(bed.Host.RunUntil(() => temple.GameStatus == GameScene.GameStatuses.GameOver, 170f), "the escape's time ran out without a game over");
        var panel = temple.gameOverPanel!;
        Assert.True(bed.Host.RunUntil(() => panel.IsOpen, 5f), "the game-over window never opened");
        Assert.Equal(KRes.GetString(A3O3P1Scene.GameOverText), panel.txtSubtitle!.text);
        Assert.False(panel.btnReviveHero!.gameObject.activeSelf);
    }
}
