using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Game.Scenes;
using Xunit.Abstractions;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.story;

/// <summary>
/// The dungeon tasks the play-test bot once had to be set down for, walked on the stick with the ally from the
/// way in the story arrives by to the place the task sends the hero: its trigger, its exit, its quest item or
/// the spot its boss holds. The hero only walks; his health is kept up.
/// </summary>
public sealed class StoryTaskWalkTests(ITestOutputHelper output) : IDisposable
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
        var driver = new StoryDriver(bed) { KeepsHeroAlive = true };
        driver.WaitFor(() => scene.IsInputEnabled && !StoryDriver.IsCutscenePlaying() && scene.currentDialogue == null, "for the hero to be free to move");
        Vector3 goal = Goal(scene);

        bool reached = feet.WalkTo(bed, goal, () => KDContext.ActiveTask?.TaskId != task || GameScene.Instance != scene
            || (scene.heroController!.transform.position - goal with { Y = scene.heroController.transform.position.Y }).Length() < BesideTheGoal,
            120f, () => KeepAlive(scene), out string report);

        output.WriteLine(report);
        Assert.True(reached, $"{map} at {quest}/{task}, arriving from {from}: {report}");
    }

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

    private static void KeepAlive(GameScene scene)
    {
        if (scene.heroController is { IsDead: false, Char: { } hero })
            hero.IncreaseCurrentHealthPoints(hero.GetMaxHealthPoints());
    }
}
