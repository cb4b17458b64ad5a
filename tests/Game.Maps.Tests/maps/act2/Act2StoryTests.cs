/*
 * Opens act 2's maps at chosen points of the story and checks what the player would meet there. A
 * test sets location, quest and task on the bed, opens the map, and either looks at once or
 * reports the active task to push the story over a turn. Shown and CodeRegions read the live map
 * on each call, so they can be asked before and after such a turn. Several turns are tested twice,
 * once played through and once reopened just past them, because a map must reach the same state
 * from a loaded slot.
 */
using KeldraSaga.Game.Tests.maps.story;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.Maps.Act2;

/// <summary>Act 2's maps at the turns of their story: what stands, what is offered, what spawns, what plays.</summary>
public sealed class Act2StoryTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// An object that is missing counts as not shown, the same as one that is off or under a parent
    /// that is off.
    /// </summary>
    private bool Shown(string name) => bed.Map.gameObject.FindByName(name)?.activeInHierarchy == true;

    /// <summary>
    /// Regions that wait for the script, such as those of bosses. The array is a snapshot, so call
    /// this again after the story has moved.
    /// </summary>
    private EnemyRegionSpawner[] CodeRegions() => bed.Map.GetComponentsInChildren<EnemyRegionSpawner>(false).Where(r => r.IsSpawnedByCode).ToArray();

    /// <summary>
    /// Tells the map that its active task is done, without walking the hero or fighting. The kind
    /// matters to the scripts: a boss's death is reported as BossKilled, a place reached as
    /// Trigger.
    /// </summary>
    private void ReportActiveTask(KDConsts.QuestTaskCompletionTypes kind = KDConsts.QuestTaskCompletionTypes.Trigger)
    {
        Assert.NotNull(bed.Map.activeTaskController);
        bed.Map.QuestTask_TaskCompleted(bed.Map.activeTaskController, kind, false);
    }

    [Fact]
    public void The_escort_to_the_castle_takes_the_hired_allys_place_on_the_map_but_leaves_it_in_the_slot()
    {
        var hub = Assert.IsType<A2BaseScene>(bed.At(Loc.A2BASE, "Q2_01P", 1).Open());
        bed.Host.StepSeconds(1f);
        Assert.True(hub.AlliesGenerated);
        // The escort stands on the map in the hired ally's place, and the slot must still hold him
        // or he would be lost after the quest.
        Assert.NotNull(KDContext.Slot!.Ally);
        Assert.Empty(bed.Faults());
    }

    [Fact]
    public void In_the_castle_the_escort_and_the_daughter_fight_beside_the_hero_and_the_hired_ally_stays_in_the_slot()
    {
        var castle = Assert.IsType<A2O1Scene>(bed.At(Loc.A2O1, "Q2_01P", 2).Open());
        bed.Host.StepSeconds(1f);
        Assert.True(castle.AlliesGenerated);
        // The daughter fights as an ally in this task, so her standing figure must be hidden, or
        // she would be seen twice.
        Assert.False(Shown("NpcDaughter"));
        Assert.NotNull(KDContext.Slot!.Ally);
        Assert.Empty(bed.Faults());
    }

    [Fact]
    public void Sent_below_the_castle_the_escort_is_dismissed_the_daughter_returns_and_the_cellar_wall_comes_down()
    {
        var castle = Assert.IsType<A2O1Scene>(bed.At(Loc.A2O1, "Q2_01P", 2).Open());
        // Seen up before the report, so that its absence afterwards is the work of the task
        // change.
        Assert.True(Shown("MagicWall1"));
        ReportActiveTask();
        // Runs up to 60 seconds for task 3; the assert after it reports the id that was reached.
        // The extra half second lets the map settle before the objects are read.
        bed.RunReading(() => KDContext.ActiveTask?.TaskId == 3, 60f);
        Assert.Equal(3, KDContext.ActiveTask?.TaskId);
        bed.Host.StepSeconds(0.5f);

        Assert.False(castle.AlliesGenerated);
        Assert.False(Shown("MagicWall1"));
        Assert.True(Shown("NpcDaughter"));
        Assert.False(Shown("Allies1"));
    }

    /// <summary>
    /// The wall and the side quests swap together: at Q2_02P task 0 the wall is up and nothing is
    /// offered, at task 1 the wall is down and both quests are offered. Q2_01P task 5, earlier in
    /// the story, looks like the first row.
    /// </summary>
    [Theory]
    [InlineData("Q2_02P", 0, true, false)]
    [InlineData("Q2_02P", 1, false, true)]
    [InlineData("Q2_01P", 5, true, false)]
    public void The_first_wall_and_the_towns_side_quests_change_once_the_church_quest_is_under_way(string questId, int taskId, bool wallUp, bool sideOffered)
    {
        bed.At(Loc.A2BASE, questId, taskId).Open();
        bed.Host.StepSeconds(0.5f);

        Assert.Equal(wallUp, Shown("MagicWall1"));
        Assert.Equal(sideOffered, Shown("Quests/Q2_03S"));
        Assert.Equal(sideOffered, Shown("Quests/Q2_04F"));
        Assert.False(Shown("Quests/Q2_06F"), "the last arena fight is offered before the second is won");
    }

    /// <summary>
    /// The baron's group is shown at both tasks and only the daughter leaves, between 7 and 8.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void During_the_fort_quest_the_barons_daughter_stands_in_town_up_to_the_fort_fights(int taskId, bool daughter)
    {
        bed.At(Loc.A2BASE, "Q2_08P", taskId).Open();
        bed.Host.StepSeconds(0.5f);

        Assert.True(Shown("NpcsBaron"));
        Assert.Equal(daughter, Shown("BaronDaughter"));
    }

    [Fact]
    public void Back_in_town_with_the_mine_quests_finish_it_is_completed_at_once_as_a_boss_kill()
    {
        bed.At(Loc.A2BASE, "Q2_03S", 5, primaryQuestId: "Q2_02P").Open();
        // Nothing is reported here: opening the town at the quest's task 5 has to complete it by
        // itself. Q2_02P is then active again, being the primary quest given to At.
        bed.RunReading(() => KDContext.IsQuestCompleted("Q2_03S"), 30f);

        Assert.True(KDContext.IsQuestCompleted("Q2_03S"));
        Assert.Equal("Q2_02P", KDContext.ActiveQuest?.QuestId);
    }

    [Fact]
    public void The_castle_underground_visited_in_another_quest_holds_no_guardian()
    {
        bed.At(Loc.A2O1P1, "Q2_03S", 1, primaryQuestId: "Q2_02P").Open();
        bed.Host.StepSeconds(1f);

        // The guardian's region is tied to his own quest, so a visit during Q2_03S must find no
        // region spawned by code.
        Assert.Empty(CodeRegions());
        Assert.Empty(bed.Faults());
    }

    [Fact]
    public void Reaching_the_guardian_plays_his_cut_scene_and_its_end_brings_him_up()
    {
        var map = Assert.IsType<A2O1P1Scene>(bed.At(Loc.A2O1P1, "Q2_01P", 5).Open());
        var cutscene = map.BossCutscene!;
        // Reporting task 5 is what starts the cut-scene; the input, spawn and music checks below
        // hold only once it has been destroyed.
        ReportActiveTask();
        Assert.True(bed.Host.RunUntil(() => cutscene.gameObject.activeSelf && cutscene.state == PlayState.Playing, 4f), "the guardian's cut-scene did not start");
        Assert.True(bed.Host.RunUntil(() => cutscene == null, 40f), "the guardian's cut-scene never ended");
        Assert.True(map.IsInputEnabled);
        Assert.All(CodeRegions(), r => Assert.True(r.IsSpawnCompleted));
        Assert.Equal(A2O1P1Scene.BossMusic, map.music?.CurrentMusicName);
    }

    [Fact]
    public void Reopened_at_the_guardians_fight_the_underground_brings_him_up_at_once()
    {
        bed.At(Loc.A2O1P1, "Q2_01P", 6).Open();
        bed.Host.StepSeconds(1f);
        // Task 6 is the fight itself, so the guardian is spawned on opening, with no task
        // reported. Without this a player who reloads here would have no boss to kill.
        Assert.Contains(CodeRegions(), r => r.IsSpawnCompleted);
        Assert.Empty(bed.Faults());
    }

    [Fact]
    public void Opened_at_the_way_out_the_underground_is_empty_and_its_teleport_leads_up_to_the_castle()
    {
        var map = bed.At(Loc.A2O1P1, "Q2_01P", 7).Open();
        bed.Host.StepSeconds(1f);

        // Covers ordinary groups as well as scripted ones, so nothing is left to fight on the way
        // out.
        Assert.Empty(map.GetComponentsInChildren<EnemyRegionSpawner>(false));
        Assert.Equal(Loc.A2O1, map.gameTeleport!.LocationId);
    }

    /// <summary>
    /// Each keeper drops out in turn: at task 8 three stand, at 10 the first is gone, at 12 only
    /// the third is left, at 14 none.
    /// </summary>
    [Theory]
    [InlineData(8, true, true, true)]
    [InlineData(10, false, true, true)]
    [InlineData(12, false, false, true)]
    [InlineData(14, false, false, false)]
    public void The_church_dungeons_keepers_stand_only_until_their_task_is_passed(int taskId, bool boss1, bool boss2, bool boss3)
    {
        bed.At(Loc.A2O2P1, "Q2_02P", taskId).Open();
        bed.Host.StepSeconds(0.5f);

        // The three names are turned into three booleans in the same order as the expected ones,
        // so a failure shows which keeper is wrong.
        Assert.Equal([boss1, boss2, boss3], new[] { "Region_BOSS1", "Region_BOSS2", "Region_BOSS3" }.Select(Shown));
        if (taskId == 14)
            Assert.Empty(bed.Map.GetComponentsInChildren<EnemyRegionSpawner>(false));
    }

    /// <summary>
    /// BattleMusicFor is static and needs no open map. Two codes share game_boss_battle1, so a
    /// track does not identify its fight.
    /// </summary>
    [Theory]
    [InlineData("KillChurchBoss", "game_boss_battle1")]
    [InlineData("ClearChurchDung4", "game_boss_battle1")]
    [InlineData("KillMiniboss3", "game_battle2")]
    [InlineData("KillMiniboss2", "game_boss_battle4")]
    public void Each_fight_of_the_church_dungeon_has_its_own_track(string taskCode, string track)
        => Assert.Equal(track, A2O2P1Scene.BattleMusicFor(taskCode));

    [Fact]
    public void In_the_sunken_grave_only_the_second_wardens_death_finishes_the_boss_task()
    {
        var grave = Assert.IsType<A2O2S1Scene>(bed.At(Loc.A2O2S1, "Q2_07S", 2, primaryQuestId: "Q2_02P").Open());
        // The same task controller is used for both reports, since the task stays active after the
        // first.
        var task = grave.activeTaskController;

        grave.QuestTask_TaskCompleted(task, KDConsts.QuestTaskCompletionTypes.BossKilled, false);
        bed.Host.StepSeconds(0.5f);
        // One death must leave the task at 2. The script has to count the reports, because each of
        // them looks the same to it: same controller, same kind.
        Assert.Equal(2, KDContext.ActiveTask?.TaskId);

        grave.QuestTask_TaskCompleted(task, KDConsts.QuestTaskCompletionTypes.BossKilled, false);
        Assert.True(bed.Host.RunUntil(() => KDContext.ActiveTask?.TaskId == 3, 30f), "the second warden's death did not finish the boss task");
    }

    /// <summary>
    /// In Q2_02P the teleport is closed at task 15 and open at 16. In Q2_08P it is open at task 11,
    /// and the church aid stands there in place of Father Thomas.
    /// </summary>
    [Theory]
    [InlineData("Q2_02P", 15, false)]
    [InlineData("Q2_02P", 16, true)]
    [InlineData("Q2_08P", 11, true)]
    public void The_cathedrals_teleport_home_opens_once_father_thomas_lets_the_hero_go(string questId, int taskId, bool open)
    {
        var map = bed.At(Loc.A2O2P1_0, questId, taskId).Open();
        bed.Host.StepSeconds(0.5f);

        Assert.Equal(open, map.gameTeleport!.gameObject.activeInHierarchy);
        // The destination is checked only when the teleport is open.
        if (open)
            Assert.Equal(Loc.A2BASE, map.gameTeleport.LocationId);
        Assert.Equal(questId == "Q2_02P", Shown("NpcFatherThomas"));
        Assert.Equal(questId == "Q2_08P", Shown("NpcChurchAid"));
    }

    [Fact]
    public void The_ghosts_death_plays_the_dragons_cut_scene_and_its_end_brings_the_dragon()
    {
        var fort = Assert.IsType<A2O3P1Scene>(bed.At(Loc.A2O3P1, "Q2_08P", 6).Open());
        var cutscene = fort.GhostToDragonCutscene!;
        // This turn hangs on a kill, so the report is BossKilled and not the default Trigger.
        ReportActiveTask(KDConsts.QuestTaskCompletionTypes.BossKilled);
        Assert.True(bed.Host.RunUntil(() => cutscene.gameObject.activeSelf && cutscene.state == PlayState.Playing, 4f), "the dragon's cut-scene did not start");
        Assert.True(bed.Host.RunUntil(() => cutscene == null, 40f), "the dragon's cut-scene never ended");
        Assert.True(fort.IsInputEnabled);
        // Region 2 holds the dragon and must have spawned; region 1, the ghost's, must be gone, so
        // the two are never left standing together.
        Assert.Contains(CodeRegions(), r => r.RegionCode == "2" && r.IsSpawnCompleted);
        Assert.DoesNotContain(CodeRegions(), r => r.RegionCode == "1");
    }

    [Fact]
    public void Reopened_at_the_dragon_the_fort_brings_him_up_at_once_without_the_cut_scene()
    {
        var fort = Assert.IsType<A2O3P1Scene>(bed.At(Loc.A2O3P1, "Q2_08P", 7).Open());
        bed.Host.StepSeconds(1f);
        Assert.Contains(CodeRegions(), r => r.RegionCode == "2" && r.IsSpawnCompleted);
        // Opened past the ghost's death, the fort skips the cut-scene: its object stays off while
        // the dragon is already up.
        Assert.False(fort.GhostToDragonCutscene!.gameObject.activeSelf);
        Assert.Empty(bed.Faults());
    }
}
