/*
 * Checks the descriptions of act 2's maps without opening a map. Most tests pass a table of
 * quests, ways or object names to MapLayoutChecks, while the boss regions are read straight from
 * MapCatalog. The tables here are the expectation, so a change to a map's exits, or to a name that
 * a script looks up, has to be made in them as well. Ways serves two tests: one wants its links
 * present, the other wants no exits beyond them.
 */
using KeldraSaga.Game.Tests.maps;
using Vantor.KeldraARPG1.Maps.Authoring;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.Maps.Act2;

/// <summary>
/// Act 2's maps hold what their quests and scripts look for: a task object for every task played on the map,
/// the ways between the maps, and the objects the scripts find by name.
/// </summary>
public class Act2MapLayoutTests
{
    /// <summary>
    /// The task rows below come from these quests, so a quest left out of the list gets no check of
    /// its task objects.
    /// </summary>
    private static readonly string[] Quests = ["Q2_01P", "Q2_02P", "Q2_03S", "Q2_04F", "Q2_05F", "Q2_06F", "Q2_07S", "Q2_08P"];

    public static TheoryData<string, string, int> TasksOnDescribedMaps()
        => MapLayoutChecks.TasksOnDescribedMaps(Quests);

    [Theory]
    [MemberData(nameof(TasksOnDescribedMaps))]
    public void Every_task_played_on_a_map_has_its_object_named_after_its_code_and_id_under_its_quest(string locationId, string questId, int taskId)
        => MapLayoutChecks.HasTaskObject(locationId, questId, taskId);

    /// <summary>The town to its roads and quarters, each place to the levels below it.</summary>
    public static TheoryData<string, string> Ways() => new()
    {
        { Loc.A2BASE, Loc.A2O1 }, { Loc.A2BASE, Loc.A2O2 }, { Loc.A2BASE, Loc.A2O3 }, { Loc.A2BASE, Loc.A2O1S1 },
        { Loc.A2O1, Loc.A2O1P1 }, { Loc.A2O2, Loc.A2O2P1_0 }, { Loc.A2O2, Loc.A2O2S1 }, { Loc.A2O2P1_0, Loc.A2O2P1_1 },
        { Loc.A2O2P1_1, Loc.A2O2P1 }, { Loc.A2O3, Loc.A2O3P1_0 }, { Loc.A2O3P1_0, Loc.A2O3P1 },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Linked_maps_have_exits_to_each_other_that_the_hero_arrives_through(string from, string to)
        => MapLayoutChecks.AreLinked(from, to);

    /// <summary>
    /// The two extra pairs are exits that are allowed without being ways, so the link test does not
    /// ask for an exit back. The filter limits the check to locations whose id starts with A2.
    /// </summary>
    [Fact]
    public void Every_exit_of_an_act_two_map_is_a_way_of_the_world_the_arena_or_the_road_out_of_the_barony()
        => MapLayoutChecks.HaveNoStrayExits(Ways(), [(Loc.A2BASE, Loc.A2O1F1), (Loc.A2BASE, Loc.A2H1)],
            id => id.StartsWith("A2", StringComparison.Ordinal));

    /// <summary>
    /// A name with a slash is a path, child under parent, as in NpcsBaron/Baron. Renaming or moving
    /// such an object in the layout breaks the row.
    /// </summary>
    public static TheoryData<string, string[]> ScriptObjects() => new()
    {
        { Loc.A2BASE, ["Cutscene1", "Cutscene2", "Cutscene3", "StartCamera", "Canvas_Intro/Text1", "MagicWall1", "MagicWall1A", "MagicWall2",
            "MagicWall3", "MagicWall3A", "Allies1", "NpcsBaron/Baron", "BaronDaughter"] },
        { Loc.A2O1, ["MagicWall1", "Allies1", "NpcDaughter"] },
        { Loc.A2O1P1, ["CutsceneBoss/CutsceneBossCompleteTrigger", "Task_4_NPCS/Prisoner1", "Task_4_NPCS/Prisoner5"] },
        { Loc.A2O1S1, ["Task_NPCS/Father", "Task_NPCS/Mother"] },
        { Loc.A2O2P1_0, ["NpcFatherThomas", "NpcChurchAid"] },
        { Loc.A2O2P1_1, ["Region_BOSS1"] },
        { Loc.A2O2P1, ["Region_BOSS1", "Region_BOSS2", "Region_BOSS3"] },
        { Loc.A2O3P1, ["CutsceneGhostToDragon/cutsceneGhostToDragonCompleteTrigger", "CutsceneDragonKilled/cutsceneDragonKilledCompleteTrigger",
            "Region_1", "Region_2"] },
    };

    [Theory]
    [MemberData(nameof(ScriptObjects))]
    public void The_objects_a_map_script_finds_by_name_are_in_its_layout(string locationId, string[] names)
        => MapLayoutChecks.HoldsObjects(locationId, names);

    [Theory]
    [InlineData(Loc.A2O1P1, "")]
    [InlineData(Loc.A2O3P1, "1")]
    [InlineData(Loc.A2O3P1, "2")]
    public void A_boss_of_a_dungeon_waits_in_a_region_only_its_script_spawns(string locationId, string regionCode)
    {
        var regions = MapCatalog.Get(locationId)!.Spawners.Where(s => s.IsSpawnedByCode).ToList();
        Assert.NotEmpty(regions);
        // An empty code asks only that the map has some region spawned by code. With a code, that
        // region must also name a boss or a miniboss: the pair differs from (none, none) as soon
        // as one of the two is set.
        if (regionCode != "")
            Assert.Contains(regions, s => s.RegionCode == regionCode && (s.Boss, s.MiniBoss) != (Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes.none, Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes.none));
    }
}
