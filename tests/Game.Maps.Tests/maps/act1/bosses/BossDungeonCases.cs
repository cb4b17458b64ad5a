/*
 * Holds the task numbers of the act 1 boss dungeons and the queries their tests share. A test
 * takes its location from Locations, looks up the row with Of, and reads the opened map through
 * the region, scene and music helpers.
 */
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.act1.bosses;

/// <summary>The three act 1 boss dungeons as the tests play them: the task before the boss, the boss's, the one whose activation ends in the final cut-scene.</summary>
internal static class BossDungeonCases
{
    /// <summary>
    /// BeforeExit equals Boss where the kill itself opens the exit task (4 and 4, 5 and 5). In
    /// A1O2P1 task 10 lies between boss 9 and exit 11, so it must be reported instead.
    /// </summary>
    public static readonly (string Location, string Quest, int BeforeBoss, int Boss, int Exit, int BeforeExit)[] All =
    [
        (Loc.A1O1P1, "Q1_01P", 3, 4, 5, 4),
        (Loc.A1O2P1, "Q1_03P", 8, 9, 11, 10),
        (Loc.A1O3P1, "Q1_05P", 4, 5, 6, 5),
    ];

    public static TheoryData<string> Locations() => new(All.Select(c => c.Location));

    /// <summary>
    /// Single throws unless exactly one row has the location, so locations must stay unique.
    /// </summary>
    public static (string Location, string Quest, int BeforeBoss, int Boss, int Exit, int BeforeExit) Of(string location) => All.Single(c => c.Location == location);

    public static EnemyRegionSpawner[] BossRegions(GameScene map) => map.GetComponentsInChildren<EnemyRegionSpawner>(false).Where(r => r.IsSpawnedByCode).ToArray();

    public static EnemyRegionSpawner[] OtherRegions(GameScene map) => map.GetComponentsInChildren<EnemyRegionSpawner>(false).Where(r => !r.IsSpawnedByCode).ToArray();

    public static BossDungeonScene Dungeon(GameScene map) => Assert.IsAssignableFrom<BossDungeonScene>(map);

    public static string? Music(GameScene map) => map.music?.CurrentMusicName;
}
