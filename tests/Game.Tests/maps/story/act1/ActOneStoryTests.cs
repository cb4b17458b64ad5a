using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.story.act1;

/// <summary>
/// Act 1 played from its start on the hub, one slot through every map its primary quests pass, with the hero's
/// health topped up before each move so that a level-1 hero lives through the fights.
/// </summary>
public sealed class ActOneStoryTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    private static GameScene Map => GameScene.Instance!;

    private static string? Music => GameScene.Instance?.music?.CurrentMusicName;

    private static readonly string[] WallNames = ["MagicWall1", "MagicWall2", "MagicWall3"];

    private static bool[] Walls() => WallNames.Select(n => Map.gameObject.FindByName(n)!.activeSelf).ToArray();

    [Fact]
    public void The_first_quest_goes_from_the_hub_through_the_forest_into_the_spiders_cave_and_back()
    {
        bed.WithMenuScenes().WithoutQuest(Loc.A1BASE);
        bed.Open();
        var driver = new StoryDriver(bed) { KeepsHeroAlive = true };
        Assert.Equal(("Q1_01P", 0), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));

        driver.CompleteActiveTask();
        Assert.Equal([true, true, true], Walls());
        Assert.NotNull(Map.allyController);
        driver.PlayUntilOnMap(Loc.A1O1);
        Assert.Equal("FindCave", KDContext.ActiveTask?.TaskCode);
        driver.PlayUntilOnMap(Loc.A1O1P1);
        Assert.Equal("ExploreCave", KDContext.ActiveTask?.TaskCode);
        driver.CompleteActiveTask();
        Assert.Equal("KillSpider", KDContext.ActiveTask?.TaskCode);
        driver.PlayUntilOnMap(Loc.A1BASE);
        driver.PlayUntil(() => driver.CompletedWindows.Contains("Q1_01P"), "to see the first quest completed");
        Assert.Equal("Q1_03P", KDContext.ActiveQuest?.QuestId);
        Assert.NotNull(KDContext.Slot!.Ally);
        Assert.Empty(bed.Faults());
    }
}
