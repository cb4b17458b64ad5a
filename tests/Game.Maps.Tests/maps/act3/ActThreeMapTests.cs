/*
 * Checks act 3's map descriptions against what quests and scripts need, without running a map.
 * Task objects, links, exits and script names go through MapLayoutChecks with the tables kept
 * here. The jungle temple's spawners and the arrival distances are worked out from MapCatalog.
 * Ways feeds both the link test and the stray-exit test, so a new road belongs there, while an
 * exit that needs no way back goes into the extra list.
 */
using Vantor.KeldraARPG1.Maps.Authoring;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.act3;

/// <summary>
/// Act 3's maps hold what their quests and scripts look for: a task object for every task played on a map, the
/// ways between the town, the outlands and the temples, and the objects the scripts find by name.
/// </summary>
public class ActThreeMapTests
{
    private static readonly string[] ActQuests = ["Q3_01P", "Q3_02P", "Q3_03P", "Q3_04F", "Q3_05S"];

    public static TheoryData<string, string, int> TasksOnActThreeMaps()
        => MapLayoutChecks.TasksOnDescribedMaps(ActQuests);

    [Theory]
    [MemberData(nameof(TasksOnActThreeMaps))]
    public void Every_task_played_on_an_act_three_map_has_its_object_under_its_quest(string locationId, string questId, int taskId)
        => MapLayoutChecks.HasTaskObject(locationId, questId, taskId);

    public static TheoryData<string, string> Ways() => new()
    {
        { Loc.A3BASE, Loc.A3O1 }, { Loc.A3BASE, Loc.A3O2 }, { Loc.A3BASE, Loc.A3O3 },
        { Loc.A3O1, Loc.A3O1P1 }, { Loc.A3O2, Loc.A3O2P1 }, { Loc.A3O2, Loc.A3O2S1 }, { Loc.A3O3, Loc.A3O3P1 },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Linked_act_three_maps_have_exits_to_each_other(string from, string to)
        => MapLayoutChecks.AreLinked(from, to);

    /// <summary>
    /// The arena and the temple's escape to the town are allowed as exits only. They are not in
    /// Ways, so no exit in the other direction is asked for.
    /// </summary>
    [Fact]
    public void Every_exit_of_an_act_three_map_is_a_way_the_arena_or_the_jungle_temple_escape()
        => MapLayoutChecks.HaveNoStrayExits(Ways(), [(Loc.A3BASE, Loc.A3F1), (Loc.A3O3P1, Loc.A3BASE)],
            id => id.StartsWith("A3", StringComparison.Ordinal));

    /// <summary>
    /// These are the names the scripts look up, with a slash for a child under its parent. Case
    /// counts in names such as cutscene1CompleteTrigger, so copy them exactly from the script.
    /// </summary>
    public static TheoryData<string, string[]> ScriptObjects() => new()
    {
        { Loc.A3BASE, ["Cutscene1", "StartCamera", "Canvas_Intro/Text1", "MagicWall0", "MagicWall1", "MagicWall2", "MagicWall3", "Allies1"] },
        { Loc.A3O1, ["Region_LEADER"] },
        { Loc.A3O2, ["Region_MINIBOSS", "MagicWall", "MiniBossEnemy"] },
        { Loc.A3O3, ["Region_MINIBOSS", "MagicWall", "MiniBossEnemy"] },
        { Loc.A3O1P1, ["CutsceneBoss", "CutsceneBossCompleteTrigger"] },
        { Loc.A3O2P1, ["CutsceneBoss", "CutsceneBossCompleteTrigger", "MagicWallFinal"] },
        { Loc.A3O3P1, ["Cutscene1", "cutscene1CompleteTrigger", "Cutscene2", "cutscene2CompleteTrigger", "AlliesGroup", "WallBoss1", "WallBoss2",
            "FinalRocks", "Locations/A3O3", "Locations/A3BASE"] },
    };

    [Theory]
    [MemberData(nameof(ScriptObjects))]
    public void The_objects_an_act_three_script_finds_by_name_are_in_its_layout(string locationId, string[] names)
        => MapLayoutChecks.HoldsObjects(locationId, names);

    /// <summary>
    /// Both bosses carry one region code, so a script that asks for BossCode reaches the two
    /// together.
    /// </summary>
    [Fact]
    public void The_jungle_temple_raises_two_bosses_of_one_code_and_keeps_its_escape_groups_asleep_until_asked()
    {
        MapDescription map = MapCatalog.Get(Loc.A3O3P1)!;
        Assert.Equal(2, map.Spawners.Count(s => s.RegionCode == A3O3P1Map.BossCode && s.IsSpawnedByCode && s.Boss != Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes.none));
        Assert.Contains(map.Spawners, s => s.RegionCode == A3O3P1Map.EscapeCode && s.IsSpawnedByCode);
        // Since a code can be shared, object names are what tell spawners apart, and so no two on
        // this map may be the same.
        Assert.Equal(map.Spawners.Count, map.Spawners.Select(s => s.ObjectName).Distinct().Count());
    }

    /// <summary>
    /// One row for each exit a hero can arrive by. Exits marked IsExitOnly are skipped because
    /// nobody comes in through them, and maps without spawners have nothing to rise.
    /// </summary>
    public static TheoryData<string, string> ArrivalsOnActThreeMaps()
    {
        var data = new TheoryData<string, string>();
        foreach (var map in MapCatalog.All.Where(m => m.LocationId.StartsWith("A3", StringComparison.Ordinal) && m.Spawners.Count > 0))
        {
            foreach (var exit in map.Exits.Where(e => !e.IsExitOnly))
                data.Add(map.LocationId, exit.LocationId);
        }
        return data;
    }

    /// <summary>
    /// A hero coming in through an exit stands outside every group's rising volume, so the group rises as he walks
    /// on and not around him before he has seen the place; the scripted groups rise when the story asks.
    /// </summary>
    [Theory]
    [MemberData(nameof(ArrivalsOnActThreeMaps))]
    public void No_enemy_group_rises_around_a_hero_arriving_through_an_exit(string locationId, string fromLocationId)
    {
        MapDescription map = MapCatalog.Get(locationId)!;
        // The arrival spot comes from ExitBuilder, so the distances are measured from where it
        // places the hero and not from the exit itself.
        MapSpot arrival = ExitBuilder.Arrival(map.Exits.First(e => e.LocationId == fromLocationId));
        // A group rises within its radius plus its spawn distance. With a radius of 5 and a spawn
        // distance of 10, a hero arriving 15 m away is still caught, as the limit counts, and one
        // at 15.1 m is not. Groups spawned by code are left out because distance does not raise
        // them.
        var rising = map.Spawners.Where(s => !s.IsSpawnedByCode && s.At.DistanceTo(arrival) <= s.Radius + s.SpawnDistance)
            .Select(s => $"{s.ObjectName} ({s.At.DistanceTo(arrival):0.0} m, rises within {s.Radius + s.SpawnDistance:0.0} m)").ToList();
        // The offending groups are gathered first, so that one failure names each of them with its
        // distance and its limit.
        Assert.True(rising.Count == 0, $"{locationId} from {fromLocationId}: " + string.Join(", ", rising));
    }
}
