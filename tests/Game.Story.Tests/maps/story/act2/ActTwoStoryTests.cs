/*
 * Runs three primary quests in sequence in one test, moving map by map with the inherited driver
 * and checking task, walls, music and allies at the stops. TheCastle, TheChurch and TheFort depend
 * on that order: each asserts at its start that its quest is active at task 0, and the first two
 * end with the return to the hub. TheChurch also calls TheSunkenGrave, which takes up a side quest
 * and must leave the church quest active again before the route goes on.
 */
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.story.act2;

/// <summary>
/// Act 2 played from its start on the walled town with one slot, quest after quest, through every map its
/// primary quests pass: the escort to the castle, the underground's guardian, the church's three keepers with the
/// gravedigger's two wardens on the way, the fort's ghost and dragon. The hero has the act's level and is topped
/// up before each move; the story, not the balance, is under test.
/// </summary>
public sealed class ActTwoStoryTests() : ActStoryRun("MagicWall1", "MagicWall1A", "MagicWall2", "MagicWall3", "MagicWall3A")
{
    public const int HeroLevel = 30;
    public const string GraveQuest = "Q2_07S";

    /// <summary>
    /// The filter accepts every region, where the first act's run asks for IsSpawnedByCode, so a
    /// boss counts here whichever way its region was spawned.
    /// </summary>
    protected override bool BossUp() => BossStands(Map, _ => true);

    [Fact]
    public void Act_two_plays_from_the_town_through_its_three_primary_quests()
    {
        OpenHub(Loc.A2BASE, () => bed.WithHeroLevel(HeroLevel));

        TheCastle();
        TheChurch();
        TheFort();
        Assert.Empty(bed.Faults());
    }

    private void TheCastle()
    {
        Assert.Equal(("Q2_01P", 0), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));
        driver.CompleteActiveTask();
        Assert.Equal("EnterCastle", Task);
        // The second flag is down while the other four are up. A flag can rise again: the second
        // is false here and in TheChurch but true in TheFort.
        Assert.Equal([true, false, true, true, true], Walls());
        Assert.Equal(A2BaseScene.HubMusic, Music);
        Assert.True(Assert.IsType<A2BaseScene>(Map).AlliesGenerated);

        driver.PlayUntilOnMap(Loc.A2O1);
        var castle = Assert.IsType<A2O1Scene>(Map);
        Assert.Equal("SpeakBaron", Task);
        Assert.True(castle.AlliesGenerated);
        driver.PlayUntil(() => Task == "EnterUnderground", "to speak with the baron");
        // The castle scene is kept in a variable because one instance is watched over time:
        // AlliesGenerated was true on arrival and may turn false only some time after the talk, so
        // it is polled.
        driver.WaitFor(() => !castle.AlliesGenerated, "for the escort to be dismissed");

        driver.PlayUntilOnMap(Loc.A2O1P1);
        Assert.Equal("FreeMembers", Task);
        Assert.Equal(A2O1P1Scene.DungeonMusic, Music);
        Assert.NotNull(Map.allyController);
        FightBoss("KillFinalGuardian", A2O1P1Scene.BossMusic);
        Assert.Equal("ExitLowerLevel", Task);
        driver.PlayUntilOnMap(Loc.A2O1);
        Assert.Equal("ReportBaron", Task);
        driver.ReturnToHub(Loc.A2BASE, "Q2_01P");
    }

    private void TheChurch()
    {
        Assert.Equal(("Q2_02P", 0), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));
        driver.CompleteActiveTask();
        Assert.Equal("EnterGrave", Task);
        Assert.Equal([false, false, true, true, true], Walls());

        driver.PlayUntilOnMap(Loc.A2O2);
        // Runs after the arrival on A2O2 and before the church maps; it ends with Q2_02P active at
        // EnterChurch, which the next moves build on.
        TheSunkenGrave();
        driver.PlayUntilOnMap(Loc.A2O2P1_0);
        driver.PlayUntilOnMap(Loc.A2O2P1_1);
        FightBoss("KillMiniboss1", A2O2P1_1Scene.BattleMusic);
        driver.PlayUntilOnMap(Loc.A2O2P1);
        FightBoss("KillMiniboss2", A2O2P1Scene.BattleMusicFor("KillMiniboss2"));
        FightBoss("KillMiniboss3", A2O2P1Scene.BattleMusicFor("KillMiniboss3"));
        FightBoss("KillChurchBoss", A2O2P1Scene.BattleMusicFor("KillChurchBoss"));
        driver.PlayUntilOnMap(Loc.A2O2P1_0);
        Assert.Equal("ReportFatherTom", Task);
        driver.ReturnToHub(Loc.A2BASE, "Q2_02P");
    }

    /// <summary>The gravedigger's quest taken up on the way: both wardens fall before the grave lets the hero go, and the church quest goes on.</summary>
    private void TheSunkenGrave()
    {
        driver.TakeUpQuest(GraveQuest, 30f);
        driver.PlayUntilOnMap(Loc.A2O2S1);
        var grave = Assert.IsType<A2O2S1Scene>(Map);
        Assert.Equal(A2O2S1Scene.GraveMusic, Music);
        driver.PlayUntil(() => Task == "KillBoss", "to reach the wardens");
        driver.CompleteActiveTask();
        // Completing the task must have brought the kill count to BossesToKill, so a task finished
        // with a warden uncounted fails here.
        Assert.Equal(A2O2S1Scene.BossesToKill, grave.CountBossKilled);
        driver.PlayUntil(() => driver.CompletedWindows.Contains(GraveQuest), "to see the gravedigger's quest completed");
        driver.PlayUntil(() => KDContext.ActiveQuest?.QuestId == "Q2_02P", "to be back on the church quest");
        Assert.Equal("EnterChurch", Task);
    }

    private void TheFort()
    {
        Assert.Equal(("Q2_08P", 0), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));
        driver.CompleteActiveTask();
        Assert.Equal("GoToFort", Task);
        Assert.Equal([false, true, false, true, true], Walls());
        driver.PlayUntilOnMap(Loc.A2O3);
        driver.PlayUntilOnMap(Loc.A2O3P1_0);
        driver.PlayUntilOnMap(Loc.A2O3P1);
        FightBoss("KillGhost", A2O3P1Scene.BossMusic);
        FightBoss("KillDragon", A2O3P1Scene.BossMusic);
        // The town is visited twice: first with EnterGrave2 active, then, after the stop at
        // A2O2P1_0, with SpeakBaron2. Without that stop the talk with the baron would not be the
        // task.
        driver.PlayUntilOnMap(Loc.A2BASE);
        Assert.Equal("EnterGrave2", Task);
        driver.PlayUntilOnMap(Loc.A2O2P1_0);
        driver.PlayUntilOnMap(Loc.A2BASE);
        Assert.Equal("SpeakBaron2", Task);
        driver.PlayUntil(() => Task == "ReachKedho", "to hear the baron out");
        Assert.Equal([false, true, false, false, false], Walls());
        driver.PlayUntil(() => driver.CompletedWindows.Contains("Q2_08P"), "to see the fort quest completed");
        Assert.NotNull(KDContext.Slot!.Ally);
    }
}
