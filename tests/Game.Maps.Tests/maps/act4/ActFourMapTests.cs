/*
 * Checks the described layouts of act 4's maps against what quests and scripts expect, without
 * opening a scene. Most tests pass a location to MapLayoutChecks, which looks for task objects,
 * exits in both directions and objects by name; the last two read MapCatalog directly. The tables
 * here are the expectation, so a change to a map's exits or to a name its script looks up has to
 * be made here too.
 */
using Vantor.KeldraARPG1.Maps.Authoring;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.act4;

/// <summary>
/// Act 4's maps hold what their quests and scripts look for: a task object for every task played on a map, the
/// ways between the fort, the portal worlds, the dungeons, the city and the citadel, and the objects the scripts
/// find by name.
/// </summary>
public class ActFourMapTests
{
    private static readonly string[] ActQuests = ["Q4_01P", "Q4_02P", "Q4_03P", "Q4_04P", "Q4_05F"];

    /// <summary>
    /// The rows are drawn from the five quests' own tasks and narrowed to locations whose id starts
    /// with A4, so a task added to one of these quests on such a map is covered without a change
    /// here.
    /// </summary>
    public static TheoryData<string, string, int> TasksOnActFourMaps()
        => MapLayoutChecks.TasksOnDescribedMaps(ActQuests, id => id.StartsWith("A4", StringComparison.Ordinal));

    [Theory]
    [MemberData(nameof(TasksOnActFourMaps))]
    public void Every_task_played_on_an_act_four_map_has_its_object_under_its_quest(string locationId, string questId, int taskId)
        => MapLayoutChecks.HasTaskObject(locationId, questId, taskId);

    /// <summary>
    /// Each pair is listed once, though the test using it wants exits both ways. The fort is the
    /// hub for four maps, three of those lead to one dungeon each, and A4O4 starts a chain from
    /// A4O4P1_0 to A4O4P1_3. The stray exit test reads the same list, so a new exit missing here
    /// fails there.
    /// </summary>
    public static TheoryData<string, string> Ways() => new()
    {
        { Loc.A4BASE, Loc.A4O1 }, { Loc.A4BASE, Loc.A4O2 }, { Loc.A4BASE, Loc.A4O3 }, { Loc.A4BASE, Loc.A4O4 },
        { Loc.A4O1, Loc.A4O1P1 }, { Loc.A4O2, Loc.A4O2P1 }, { Loc.A4O3, Loc.A4O3P1 },
        { Loc.A4O4, Loc.A4O4P1_0 }, { Loc.A4O4P1_0, Loc.A4O4P1_1 }, { Loc.A4O4P1_1, Loc.A4O4P1_2 }, { Loc.A4O4P1_2, Loc.A4O4P1_3 },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Linked_act_four_maps_have_exits_to_each_other(string from, string to)
        => MapLayoutChecks.AreLinked(from, to);

    /// <summary>
    /// Takes the opposite view of the test above: an exit must be one of the ways. The gate from
    /// the fort to A4F1 is the one extra pair allowed, and A4F1 itself is left out by the filter,
    /// so its own exits are not judged here.
    /// </summary>
    [Fact]
    public void Every_exit_of_an_act_four_map_is_a_way_or_the_arena_gate()
        => MapLayoutChecks.HaveNoStrayExits(Ways(), [(Loc.A4BASE, Loc.A4F1)],
            id => id.StartsWith("A4", StringComparison.Ordinal) && id != Loc.A4F1);

    /// <summary>
    /// These names must match the layout letter for letter. A slash gives a path through a parent,
    /// so Locations/A4O2P1 is the object A4O2P1 under Locations.
    /// </summary>
    public static TheoryData<string, string[]> ScriptObjects() => new()
    {
        { Loc.A4BASE, ["Cutscene1", "StartCamera", "Canvas_Intro/Text1", "MagicWall0", "MagicWall1", "MagicWall2", "MagicWall3", "MagicWallFight",
            "Allies1", "Allies2", "Allies2Target", "Templar", "NpcsPart1", "NpcsPart2", "NpcsPart2ToDisable", "Teleport"] },
        { Loc.A4O1, ["Cutscene1", "Thalas"] },
        { Loc.A4O2, ["Cutscene1", "MagicWall1", "Task_3_NPCS", "Task_Portal_NPCS", "Locations/A4O2P1", "Soldier1", "Soldier4", "Rovas"] },
        { Loc.A4O3, ["Cutscene1", "DoorOpen", "DoorClosed", "Locations/A4O3P1", "Region_SLEEPERS"] },
        { Loc.A4O1P1, ["CutsceneBoss", "CutsceneBossCompleteTrigger", "Region_BOSS"] },
        { Loc.A4O2P1, ["CutsceneMonsters", "CutsceneMonstersCompleteTrigger", "CutsceneMiniBoss", "CutsceneMiniBossCompleteTrigger", "CutsceneBoss",
            "CutsceneBossCompleteTrigger", "Gate1Open", "Gate1Closed", "MonstersEffects", "WavesContainer", "Region_1", "Region_5", "Region_MINIBOSS", "Region_BOSS"] },
        { Loc.A4O3P1, ["CutsceneMiniBoss1", "CutsceneMiniBoss1CompleteTrigger", "CutsceneMiniBoss2", "CutsceneMiniBoss2CompleteTrigger", "CutsceneBoss",
            "CutsceneBossCompleteTrigger", "Region_MINIBOSS1", "Region_MINIBOSS2", "Region_BOSS"] },
        { Loc.A4O3P1_DEATH, ["CutsceneDeath", "CutsceneDeathCompleteTrigger"] },
        { Loc.A4O4, ["Cutscene1", "Cutscene1CompleteTrigger", "NpcsPart1", "Allies1", "Allies1Target", "Region_FINAL1", "Region_FINAL_BOSS"] },
        { Loc.A4O4P1_0, ["Region_BOSS"] },
        { Loc.A4O4P1_1, ["CutsceneBoss", "CutsceneBossCompleteTrigger", "CutsceneCenon", "CutsceneCenonCompleteTrigger", "Region_BOSS1", "Region_BOSS2"] },
        { Loc.A4O4P1_3, ["CutsceneBoss", "CutsceneBossCompleteTrigger", "CutSceneFinal", "CutSceneFinalCompleteTrigger", "Region_BOSS"] },
        { Loc.A4O4P1_HOME, ["Cutscene1", "CutSceneFinal", "CutSceneFinalCompleteTrigger"] },
        { Loc.A4O4P1, ["CutsceneBoss", "CutsceneBossCompleteTrigger", "CutSceneFinal", "CutSceneFinalCompleteTrigger", "Region_BOSS"] },
        { Loc.A4O4P1_FINAL, ["CutSceneFinal", "CutSceneFinalCompleteTrigger"] },
    };

    [Theory]
    [MemberData(nameof(ScriptObjects))]
    public void The_objects_an_act_four_script_finds_by_name_are_in_its_layout(string locationId, string[] names)
        => MapLayoutChecks.HoldsObjects(locationId, names);

    [Fact]
    public void The_grave_world_has_five_waves_the_code_raises_one_by_one_and_the_great_hall_a_shielded_cult_leader()
    {
        MapDescription graves = MapCatalog.Get(Loc.A4O2P1)!;
        // A wave's region code is its number written as text, so wave 3 needs a spawner coded "3"
        // that is raised by code. The count comes from A4O2P1Map.Waves, and raising it there calls
        // for another spawner in the layout.
        Assert.All(Enumerable.Range(1, A4O2P1Map.Waves), w => Assert.Contains(graves.Spawners, s => s.RegionCode == w.ToString() && s.IsSpawnedByCode));
        MapDescription hall = MapCatalog.Get(Loc.A4O4P1_1)!;
        // A single spawner has to meet all three conditions: the shielded boss's code, spawning by
        // code and the cult leader as its boss.
        Assert.Contains(hall.Spawners, s => s.RegionCode == A4O4P1_1Map.ShieldedBossCode && s.IsSpawnedByCode && s.Boss == Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes.boss_cultleader);
    }

    [Fact]
    public void Each_act_four_map_has_a_look_of_its_own()
    {
        // A look is the palette, the kind and the colour of the first light, or null for a map
        // without lights. Tuples compare part by part, so two maps clash just when all three
        // agree; sharing a palette alone is allowed.
        var looks = MapCatalog.All.Where(m => m.LocationId.StartsWith("A4", StringComparison.Ordinal) && m.LocationId != Loc.A4F1)
            .Select(m => (m.Palette, m.Kind, m.Lights.FirstOrDefault()?.Color)).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }
}
