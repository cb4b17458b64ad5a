using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.story.act3;

/// <summary>
/// Act 3 played from its start in the oasis town with one slot, quest after quest, through every map its primary
/// quests pass: the desert and its sunken temple, the fort's mini-boss and the way-stone temple, the jungle's
/// mini-boss and the jungle temple's twin demons with the escape back to the town in time. The hero has the
/// act's level and is topped up before each move; the story, not the balance, is under test.
/// </summary>
public sealed class ActThreeStoryTests() : ActStoryRun("MagicWall0", "MagicWall1", "MagicWall2", "MagicWall3")
{
    public const int HeroLevel = 42;

    private static bool IsShown(string name) => Map.gameObject.FindByName(name)?.activeSelf == true;

    /// <summary>A boss or mini-boss of a region the script raised stands: the sentries of that grade, and the boss waiting unspawned, do not count.</summary>
    protected override bool BossUp() => BossStands(Map, r => r.IsSpawnedByCode && r.IsSpawnCompleted);

    [Fact]
    public void Act_three_plays_from_the_town_through_its_three_primary_quests()
    {
        OpenHub(Loc.A3BASE, () => bed.WithHeroLevel(HeroLevel));

        TheSunkenTemple();
        TheWayStoneTemple();
        TheJungleTemple();
        Assert.Empty(bed.Faults());
    }

    private void TheSunkenTemple()
    {
        Assert.Equal(("Q3_01P", 0), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));
        Assert.False(Map.IsInputEnabled);
        driver.CompleteActiveTask();
        Assert.Equal("FindSurvivors", Task);
        Assert.Equal([true, true, true, true], Walls());
        driver.PlayUntil(() => Task == "EnterDesert1", "to hear the survivors");
        Assert.Equal([false, true, true, true], Walls());
        Assert.Equal(A3BaseScene.HubMusic, Music);

        driver.PlayUntilOnMap(Loc.A3O1);
        Assert.Equal("EnterTemple1a", Task);
        Assert.True(IsShown(A3O1Scene.LeaderRegionName));
        driver.PlayUntilOnMap(Loc.A3O1P1);
        Assert.Equal("ExploreTemple1", Task);
        Assert.Equal(A3O1P1Scene.Sanctum.AreaMusic, Music);
        Assert.False(Map.gameTeleport!.isTeleportActive);
        BossFight("KillBoss1", A3O1P1Scene.Sanctum.BossMusic);
        Assert.Equal("InvestigateArea", Task);
        driver.CompleteActiveTask();
        Assert.Equal("ReturnCity1", Task);
        Assert.Equal(Loc.A3BASE, Map.gameTeleport!.LocationId);
        driver.ReturnToHub(Loc.A3BASE, "Q3_01P");
    }

    private void TheWayStoneTemple()
    {
        Assert.Equal(("Q3_02P", 0), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));
        Assert.Equal([false, true, true, true], Walls());
        driver.CompleteActiveTask();
        Assert.Equal("EnterDesert2", Task);
        Assert.Equal([false, false, true, true], Walls());

        driver.PlayUntilOnMap(Loc.A3O2);
        MiniBossFight(A3O2Scene.Fort);
        driver.PlayUntilOnMap(Loc.A3O2P1);
        Assert.Equal("FindWayStone", Task);
        Assert.True(IsShown(A3O2P1Scene.MagicWallFinalName));
        driver.PlayUntil(() => Task == "FindLastPiece", "to find the way-stone's pieces");
        driver.PlayUntil(() => !IsShown(A3O2P1Scene.MagicWallFinalName), "to see the sanctum's wall open");
        BossFight("KillBoss2", A3O2P1Scene.WayStoneTemple.BossMusic);
        Assert.Equal("PickFinalPiece", Task);
        driver.CompleteActiveTask();
        Assert.Equal("ReturnCity2", Task);
        driver.ReturnToHub(Loc.A3BASE, "Q3_02P");
    }

    private void TheJungleTemple()
    {
        Assert.Equal(("Q3_03P", 0), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));
        driver.CompleteActiveTask();
        Assert.Equal("EnterDesert3", Task);
        Assert.Equal([false, false, false, true], Walls());

        driver.PlayUntilOnMap(Loc.A3O3);
        MiniBossFight(A3O3Scene.Jungle);
        driver.PlayUntilOnMap(Loc.A3O3P1);
        var temple = Assert.IsType<A3O3P1Scene>(Map);
        Assert.Equal("ExploreTemple3", Task);
        Assert.Equal(A3O3P1Scene.AreaMusic, Music);
        driver.PlayUntil(() => Task == A3O3P1Scene.BossTask, "to reach the twin demons");
        driver.WaitFor(StoryDriver.IsCutscenePlaying, "for the twin demons' cut-scene", 5f);
        driver.PlayUntil(BossUp, "to meet the twin demons");
        driver.PlayUntil(() => Music == A3O3P1Scene.BossMusic, "to hear the twin demons' music");
        Assert.True(IsShown("WallBoss1") && IsShown("WallBoss2"));
        Assert.NotEmpty(Map.gameObject.FindByName("AlliesGroup")!.GetComponentsInChildren<AllyController>(false));
        driver.PlayUntil(() => temple.CountBossKilled == 1, "to kill the first demon");
        Assert.Equal(A3O3P1Scene.BossTask, Task);
        driver.CompleteActiveTask();
        Assert.Equal(2, temple.CountBossKilled);
        Assert.Equal(A3O3P1Scene.EscapeTask, Task);
        driver.WaitFor(StoryDriver.IsCutscenePlaying, "for the temple's fall", 5f);

        driver.WaitFor(() => IsShown("FinalRocks") && temple.IsInputEnabled, "for the escape to begin", 40f);
        Assert.False(IsShown(Loc.A3O3));
        Assert.True(IsShown(Loc.A3BASE));
        float left = Map.activeTaskPanel!.CurrentTime;
        Assert.True(left > 0f);
        driver.PlayUntilOnMap(Loc.A3BASE, left);
        Assert.NotEqual(GameScene.GameStatuses.GameOver, Map.GameStatus);

        var town = Assert.IsType<A3BaseScene>(Map);
        driver.PlayUntil(() => Task == "ReachAquinas", "to hear the Templar out");
        Assert.True(town.AlliesGenerated);
        Assert.Equal([false, false, false, false], Walls());
        driver.PlayUntil(() => driver.CompletedWindows.Contains("Q3_03P"), "to see the jungle quest completed");
        Assert.NotNull(KDContext.Slot!.Ally);
    }

    /// <summary>The wall bars the way from the approach on, the mini-boss rises with the battle track, and his death opens the wall and brings the area's music back.</summary>
    private void MiniBossFight(MiniBossArea area)
    {
        Assert.Equal(area.ShowRegionTask, Task);
        Assert.True(IsShown(MiniBossAreaScene.MiniBossRegionName));
        Assert.True(IsShown(MiniBossAreaScene.MagicWallName));
        Assert.Equal(area.AreaMusic, Music);
        driver.PlayUntil(() => Task == MiniBossArea.MiniBossTask, "to reach the mini-boss");
        driver.PlayUntil(BossUp, "to meet the mini-boss");
        driver.PlayUntil(() => Music == area.BattleMusic, "to hear the battle music");
        driver.CompleteActiveTask();
        Assert.Equal(area.AfterMiniBossTask, Task);
        Assert.False(IsShown(MiniBossAreaScene.MagicWallName));
        driver.PlayUntil(() => Music == area.AreaMusic, "to hear the area's music again");
    }

    /// <summary>The boss's cut-scene plays before he stands, his music plays, and once he is killed the task after him stands.</summary>
    private void BossFight(string bossTask, string bossMusic)
    {
        driver.PlayUntil(() => Task == bossTask, "to reach " + bossTask);
        driver.WaitFor(StoryDriver.IsCutscenePlaying, "for the cut-scene of " + bossTask, 5f);
        Assert.False(BossUp());
        driver.PlayUntil(BossUp, "to meet the boss of " + bossTask);
        driver.PlayUntil(() => Music == bossMusic, "to hear the boss music of " + bossTask);
        driver.CompleteActiveTask();
    }
}
