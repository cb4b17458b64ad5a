/*
 * Checks the story maps as data, without opening a scene: MapCatalog gives the described map,
 * MapBuilder turns it into a layout, and QuestsHelper and MercenaryStatsHelper say what quests and
 * jobs expect of it. The checks of tasks, exits and script objects pass their cases on to
 * MapLayoutChecks, while those of mercenary jobs, boss dungeons and the way home from a cave are
 * written out here. Ways() serves twice, as the exits that must exist and as the list of exits
 * that may.
 */
using KeldraSaga.Game.Tests.maps;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Maps.Authoring;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.Maps;

/// <summary>
/// The prologue's and act 1's maps hold what their quests and scripts look for: a task object for every task
/// played on the map, named after its code and id under its quest; the ways between the maps; the mercenary
/// content where the jobs of every hub's board send the hero; and the objects the scripts find by name.
/// </summary>
public class StoryMapTests
{
    private static readonly string[] StoryQuests = ["Q0_01P", "Q1_01P", "Q1_02S", "Q1_03S", "Q1_03P", "Q1_04S", "Q1_05P", "Q1_06F", "Q1_07P"];

    /// <summary>
    /// Tasks set at a place without a description are skipped, not failed, and a quest missing from
    /// StoryQuests is not checked by this theory at all.
    /// </summary>
    public static TheoryData<string, string, int> TasksOnDescribedMaps()
        => MapLayoutChecks.TasksOnDescribedMaps(StoryQuests);

    [Theory]
    [MemberData(nameof(TasksOnDescribedMaps))]
    public void Every_task_played_on_a_map_has_its_object_named_after_its_code_and_id_under_its_quest(string locationId, string questId, int taskId)
        => MapLayoutChecks.HasTaskObject(locationId, questId, taskId);

    /// <summary>The ways of the world as far as these maps go: the hub to its forests, each forest to its dungeons, upper levels to lower ones.</summary>
    public static TheoryData<string, string> Ways() => new()
    {
        { Loc.A1BASE, Loc.A1O1 }, { Loc.A1BASE, Loc.A1O2 }, { Loc.A1BASE, Loc.A1O3 }, { Loc.A1BASE, Loc.A1O4 },
        { Loc.A1O1, Loc.A1O1P1 }, { Loc.A1O1, Loc.A1O1S1 }, { Loc.A1O1, Loc.A1O1S2 }, { Loc.A1O1, Loc.A1O1X1 },
        { Loc.A1O2, Loc.A1O2P1_0 }, { Loc.A1O2, Loc.A1O2P1 }, { Loc.A1O2, Loc.A1O2X1 }, { Loc.A1O2P1, Loc.A1O2S1 },
        { Loc.A1O3, Loc.A1O3P1_0 }, { Loc.A1O3P1_0, Loc.A1O3P1 },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Linked_maps_have_exits_to_each_other_that_the_hero_arrives_through(string from, string to)
        => MapLayoutChecks.AreLinked(from, to);

    /// <summary>
    /// Ways count in both directions, but the extras only as written: A1O3 may lead to A1O3F1,
    /// while an exit from A1O3F1 back to A1O3 would be stray. No way or extra names a prologue
    /// place, so any exit on a map whose id starts with A0 fails too. A new exit therefore needs an
    /// entry in Ways() or among the extras.
    /// </summary>
    [Fact]
    public void Every_exit_of_a_story_map_is_a_way_of_the_world_the_arena_the_fortress_escape_or_a_mercenary_way_home()
        => MapLayoutChecks.HaveNoStrayExits(Ways(), [(Loc.A1O3, Loc.A1O3F1), (Loc.A1O3P1, Loc.A1BASE), (Loc.A1O2P1, Loc.A1BASE)],
            id => id.StartsWith("A1", StringComparison.Ordinal) || id.StartsWith("A0", StringComparison.Ordinal));

    /// <summary>
    /// Pairs each job of the first three acts with the place that enables it, which the theory
    /// below takes as the hub the job's map must lead back to.
    /// </summary>
    public static TheoryData<string, string> MercenaryJobs()
    {
        var jobs = new TheoryData<string, string>();
        foreach (int act in new[] { 1, 2, 3 })
        {
            foreach (var job in MercenaryStatsHelper.GetMercenaryQuestsInfo(act))
                jobs.Add(job.QuestId, job.EnabledLocationId);
        }
        return jobs;
    }

    [Theory]
    [MemberData(nameof(MercenaryJobs))]
    public void A_mercenary_job_finds_enemy_regions_for_both_boss_codes_and_ten_item_points_on_its_map(string questId, string hub)
    {
        // The job's map is the place of the second task in its list, taken by position and not by
        // task id.
        string place = QuestsHelper.GetQuestInfo(questId).Tasks[1].TaskLocationId;
        MapMercenaryArea? area = MapCatalog.Get(place)?.Mercenary;
        Assert.True(area is not null, $"{place} holds no mercenary content");
        Assert.Contains(area.Regions, r => r.BossRegionCode == "1");
        Assert.Contains(area.Regions, r => r.BossRegionCode == "2");
        Assert.True(area.Pickups.Count >= 10, $"{place} has {area.Pickups.Count} item points for a job that collects ten");
        // One way is enough here: the job's map needs an exit to the hub, but the hub needs none
        // to the map.
        Assert.Contains(MapCatalog.Get(place)!.Exits, e => e.LocationId == hub);
    }

    /// <summary>
    /// Each name is matched as the end of an object's path after a slash. "Canvas_Intro/Text1" thus
    /// needs a Text1 directly under a Canvas_Intro, at whatever depth, and "Cutscene1" isn't
    /// satisfied by an object whose name merely ends in it.
    /// </summary>
    public static TheoryData<string, string[]> ScriptObjects() => new()
    {
        { Loc.A0BASE, ["Cutscene1", "CutsceneFinal1", "startCamera", "Canvas_Intro/Text1", "Canvas_Intro/Text2", "NPC_Mother", "NPC_Father",
            "NPC_Mother_Cutscene", "NPC_Father_Cutscene", "NPC_CultLeader", "NPC_Aid1", "NPC_Aid2",
            "CutsceneTriggerMusicStop", "CutsceneTriggerMusic", "CutsceneTrigger2"] },
        { Loc.A1BASE, ["Cutscene1", "Cutscene2", "Cutscene3", "Cutscene4", "startCamera", "Canvas_Intro/Text1",
            "MagicWall0", "MagicWall1", "MagicWall2", "MagicWall3", "Allies1"] },
        { Loc.A1O1P1, ["CutsceneBoss", "CutsceneFinal", "CutsceneBossCompleteTrigger", "CutsceneFinalCompleteTrigger"] },
        { Loc.A1O2P1, ["CutsceneBoss", "CutsceneFinal", "CutsceneBossCompleteTrigger", "CutsceneFinalCompleteTrigger"] },
        { Loc.A1O3P1, ["CutsceneBoss", "CutsceneFinal", "CutsceneBossCompleteTrigger", "CutsceneFinalCompleteTrigger",
            "CutsceneFinalCompleteTriggerMid", "FinalEffects", "BloodEffects"] },
        { Loc.A1O2, ["DungeonEntranceBloom", "GraveyardEntranceBloom"] },
        { Loc.A1O2P1_0, ["Region_" + A1O2P1_0Map.GhostRegion] },
        { Loc.A1O4, ["CutsceneFinal", "CutsceneFinalCompleteTrigger", "Allies1", "Allies2", "Allies3"] },
    };

    [Theory]
    [MemberData(nameof(ScriptObjects))]
    public void The_objects_a_map_script_finds_by_name_are_in_its_layout(string locationId, string[] names)
        => MapLayoutChecks.HoldsObjects(locationId, names);

    [Theory]
    [InlineData(Loc.A1O1P1, KDConsts.EnemiesTypes.boss_arachnya)]
    [InlineData(Loc.A1O2P1, KDConsts.EnemiesTypes.boss_axemaster)]
    [InlineData(Loc.A1O3P1, KDConsts.EnemiesTypes.boss_fire_demon)]
    public void A_boss_dungeon_spawns_its_boss_only_when_its_script_asks_and_its_boss_task_waits_for_that_boss(string locationId, KDConsts.EnemiesTypes boss)
    {
        MapDescription map = MapCatalog.Get(locationId)!;
        // Assert.Single fails on no match as well as on two, so the boss has exactly one spawner
        // on its map, and the checks below all speak of that one.
        MapSpawner region = Assert.Single(map.Spawners, s => s.Boss == boss);
        Assert.True(region.IsSpawnedByCode);
        // The boss stands at the place's level: hand-placed with the boss grade, not a mini-boss six levels above it.
        var placed = MapBuilder.Build(map).Find(map.LocationId + "/Enemies/" + region.ObjectName + "/EnemyBoss")!.Component(LevelClasses.EnemySpawner)!.Fields;
        Assert.Equal((boss.ToString(), "boss"), (placed.Value<string>("EnemyType"), placed.Value<string>("Grade")));
        // With the boss's own region left out, no other spawner may wait for the script, so the
        // remaining enemies don't depend on it.
        Assert.All(map.Spawners.Where(s => s != region), s => Assert.False(s.IsSpawnedByCode));
        Assert.Contains(map.Quests.SelectMany(q => q.Tasks), t => t.Goal == MapTaskGoal.KillBoss && t.Boss == boss);
    }

    [Theory]
    [InlineData(Loc.A1O1P1, "ExitCave_5")]
    [InlineData(Loc.A1O2P1, "ExitGrave_11")]
    public void The_way_home_from_a_boss_cave_is_its_teleport_and_its_exit_task_is_left_to_the_hub(string locationId, string exitTask)
    {
        MapDescription map = MapCatalog.Get(locationId)!;
        // Single throws unless exactly one task on the map bears this name, across all its quests.
        MapTask task = map.Quests.SelectMany(q => q.Tasks).Single(t => t.ObjectName == exitTask);
        Assert.NotNull(map.Teleport);
        Assert.Equal(MapTaskGoal.Scripted, task.Goal);
        // The task has to stand practically on the teleport, less than 0.1 away, so moving one of
        // them in the description means moving the other.
        Assert.True(task.At.DistanceTo(map.Teleport.At) < 0.1f);
    }
}
