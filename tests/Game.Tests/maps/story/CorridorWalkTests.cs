using System.Numerics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Game.Scenes;
using Xunit.Abstractions;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.story;

/// <summary>The dungeons' corridors walked on the stick, the hired ally following: from the entrance to the first checkpoint.</summary>
public sealed class CorridorWalkTests(ITestOutputHelper output) : IDisposable
{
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
        var driver = new StoryDriver(bed) { KeepsHeroAlive = true };
        driver.WaitFor(() => map.IsInputEnabled && !StoryDriver.IsCutscenePlaying() && map.currentDialogue == null, "for the hero to be free to move");
        Assert.NotNull(map.allyController);
        var checkpoint = map.saveCheckpoints[0];
        Vector3 at = checkpoint.transform.position;

        bool reached = feet.WalkTo(bed, at, () => !checkpoint.IsCheckpointActive, 90f,
            () => map.heroController?.Char?.IncreaseCurrentHealthPoints(map.heroController.Char.GetMaxHealthPoints()), out string report);

        output.WriteLine(report);
        Assert.True(reached, report);
        Assert.True(Vector3.Distance(map.allyController!.transform.position, map.heroController!.transform.position) < 8f, "the ally stayed behind");
    }

    [Fact]
    public void In_the_jungle_temples_escape_the_hero_and_his_ally_walk_the_back_way_out_to_the_town()
    {
        bed.At(Loc.A3O3P1, "Q3_03P", 7);
        GameScene map = bed.Open();
        var driver = new StoryDriver(bed) { KeepsHeroAlive = true };
        driver.WaitFor(() => map.IsInputEnabled && !StoryDriver.IsCutscenePlaying() && map.currentDialogue == null, "for the hero to be free to move");
        Assert.NotNull(map.allyController);
        var way = map.GetComponentsInChildren<GameLocation>(true).Single(l => l.LocationId == Loc.A3BASE).Exit!;
        Vector3 at = way.transform.position;

        bool reached = feet.WalkTo(bed, at, () => GameScene.Instance != map || Flat(map.heroController!.transform.position - at).Length() < 1.5f, 120f,
            () => map.heroController?.Char?.IncreaseCurrentHealthPoints(map.heroController.Char.GetMaxHealthPoints()), out string report);

        output.WriteLine(report);
        Assert.True(reached, report);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
