using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Game.Scenes;
using Xunit.Abstractions;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.story;

/// <summary>
/// Dungeons walked on the stick with the ally: the Webbed Caverns' first corridor to its checkpoint, the jungle
/// temple's escape out by the back way, and the tasks the play-test bot once had to be set down for, from the way
/// in the story arrives by to the place the task sends the hero (its trigger, its exit, its quest item or the
/// spot its boss holds). The hero only walks; his health is kept up.
/// </summary>
public sealed class DungeonWalkTests(ITestOutputHelper output) : IDisposable
{
    public const float BesideTheGoal = 2.5f;

    /// <summary>A hero strong enough that act 4's blows do not fell him while he only walks.</summary>
    public const int HeroLevel = 30;

    private readonly StoryMapBed bed = new();
    private readonly HeroOnFoot feet = new();

    public void Dispose()
    {
        feet.Dispose();
        bed.Dispose();
    }

    [Fact]
    public void The_hero_and_his_ally_walk_through_the_webbed_caverns_first_corridor_to_its_checkpoint()
    {
        bed.At(Loc.A1O1P1, "Q1_01P", 3);
        KDContext.MovingFromLocationId = Loc.A1O1;
        GameScene map = bed.Open();
        HeroOnFoot.WaitUntilFree(bed, map);
        Assert.NotNull(map.allyController);
        var checkpoint = map.saveCheckpoints[0];
        Vector3 at = checkpoint.transform.position;

        bool reached = feet.WalkTo(bed, at, () => !checkpoint.IsCheckpointActive, 90f,
            () => HeroOnFoot.KeepAlive(map), out string report);

        output.WriteLine(report);
        Assert.True(reached, report);
        Assert.True(Vector3.Distance(map.allyController!.transform.position, map.heroController!.transform.position) < 8f, "the ally stayed behind");
    }

    [Fact]
    public void In_the_jungle_temples_escape_the_hero_and_his_ally_walk_the_back_way_out_to_the_town()
    {
        bed.At(Loc.A3O3P1, "Q3_03P", 7);
        GameScene map = bed.Open();
        HeroOnFoot.WaitUntilFree(bed, map);
        Assert.NotNull(map.allyController);
        var way = map.GetComponentsInChildren<GameLocation>(true).Single(l => l.LocationId == Loc.A3BASE).Exit!;
        Vector3 at = way.transform.position;

        bool reached = feet.WalkTo(bed, at, () => GameScene.Instance != map || Flat(map.heroController!.transform.position - at).Length() < 1.5f, 120f,
            () => HeroOnFoot.KeepAlive(map), out string report);

        output.WriteLine(report);
        Assert.True(reached, report);
    }

    public static TheoryData<string, string, int, string> Tasks() => new()
    {
        { Loc.A1O2P1_0, "Q1_03P", 5, Loc.A1O2 },
        { Loc.A2O2P1_1, "Q2_02P", 6, Loc.A2O2P1_0 },
        { Loc.A2O3P1_0, "Q2_08P", 3, Loc.A2O3 },
        { Loc.A3O2P1, "Q3_02P", 7, Loc.A3O2 },
        { Loc.A4O1P1, "Q4_01P", 6, Loc.A4O1 },
        { Loc.A4O3, "Q4_03P", 4, Loc.A4BASE },
        { Loc.A4O4P1_0, "Q4_04P", 7, Loc.A4O4 },
    };

    [Theory]
    [MemberData(nameof(Tasks))]
    public void The_hero_walks_from_the_way_in_to_where_the_task_sends_him(string map, string quest, int task, string from)
    {
        bed.At(map, quest, task).WithHeroLevel(HeroLevel);
        KDContext.MovingFromLocationId = from;
        GameScene scene = bed.Open();
        HeroOnFoot.WaitUntilFree(bed, scene);
        Vector3 goal = Goal(scene);

        bool reached = feet.WalkTo(bed, goal, () => KDContext.ActiveTask?.TaskId != task || GameScene.Instance != scene
            || Flat(scene.heroController!.transform.position - goal).Length() < BesideTheGoal,
            120f, () => HeroOnFoot.KeepAlive(scene), out string report);

        output.WriteLine(report);
        Assert.True(reached, $"{map} at {quest}/{task}, arriving from {from}: {report}");
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    /// <summary>Where the active task sends the hero: its trigger, the exit it ends at, its first quest item, else its own place.</summary>
    private static Vector3 Goal(GameScene scene)
    {
        var task = scene.activeTaskController ?? throw new InvalidOperationException("no active task object");
        if (task.CompleteOnTrigger is { } trigger)
            return trigger.transform.position;
        if (task.CompleteOnLocationEnter is { Length: > 0 } place
            && scene.GetComponentsInChildren<GameLocation>(true).LastOrDefault(l => l.LocationId == place)?.Exit is { } exit)
            return exit.transform.position;
        if (task.CompleteOnPickablePicked is { } container && container.GetComponentInChildren<PickableObject>(true) is { } item)
            return item.transform.position;
        return task.transform.position;
    }

}
