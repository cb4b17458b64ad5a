/*
 * Plays four quests in a row in one test, moving with the inherited driver and reading task,
 * music, walls and map along the way. The quest methods must run in this order: each asserts first
 * that its own quest stands at task 0, a state that the opening of the hub or the method before it
 * has to leave behind. BossFight is the step shared by the first three quests. Faults are checked
 * once, after the last quest.
 */
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.story.act1;

/// <summary>
/// Act 1 played from its start on the hub with one slot, quest after quest, through every map its primary quests
/// pass: exits and teleports taken, cut-scenes waited out, bosses killed. The hero's health is topped up before
/// each move so that a level-1 hero lives through the fights; the story, not the balance, is under test.
/// </summary>
public sealed class ActOneStoryTests() : ActStoryRun("MagicWall1", "MagicWall2", "MagicWall3")
{

    /// <summary>
    /// A boss counts only if its region meets IsSpawnedByCode, so one standing in another kind of
    /// region does not end the wait in BossFight.
    /// </summary>
    protected override bool BossUp() => BossStands(Map, r => r.IsSpawnedByCode);

    [Fact]
    public void Act_one_plays_from_the_hub_through_its_four_primary_quests_to_the_ride_that_follows()
    {
        OpenHub(Loc.A1BASE);

        TheSpidersCave();
        TheGraveyard();
        TheFortress();
        TheEscort();
        Assert.Empty(bed.Faults());
    }

    private void TheSpidersCave()
    {
        // Comparing tuples of null-conditional reads turns a missing quest or task into an
        // assertion failure that shows the values, not a null reference.
        Assert.Equal(("Q1_01P", 0), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));
        driver.CompleteActiveTask();
        Assert.Equal("EnterTheForest", Task);
        Assert.Equal([true, true, true], Walls());
        Assert.Equal(A1BaseScene.HubMusic, Music);
        Assert.NotNull(Map.allyController);

        driver.PlayUntilOnMap(Loc.A1O1);
        Assert.Equal("FindCave", Task);
        Assert.NotNull(Map.allyController);
        driver.PlayUntilOnMap(Loc.A1O1P1);
        Assert.Equal("ExploreCave", Task);
        Assert.Equal(A1O1P1Scene.Cave.MapMusic, Music);
        BossFight("KillSpider", A1O1P1Scene.Cave.BossMusic);
        driver.ReturnToHub(Loc.A1BASE, "Q1_01P");
    }

    private void TheGraveyard()
    {
        Assert.Equal(("Q1_03P", 0), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));
        Assert.Equal([true, true, true], Walls());
        driver.CompleteActiveTask();
        Assert.Equal("EnterForest2", Task);
        // The first flag drops once this quest's opening task is done; the third quest drops the
        // second flag and the fourth drops the last, while the first quest drops none.
        Assert.Equal([false, true, true], Walls());

        driver.PlayUntilOnMap(Loc.A1O2);
        driver.PlayUntilOnMap(Loc.A1O2P1_0);
        Assert.Equal("ExploreDungeon", Task);
        Assert.Equal(A1O2P1_0Scene.CryptMusic, Music);
        driver.CompleteActiveTask();
        Assert.Equal(A1O2P1_0Scene.KillGhostTask, Task);
        // The task has already changed here but the track may follow later, so the music is waited
        // for where the task is asserted.
        driver.WaitFor(() => Music == A1O2P1_0Scene.FightMusic, "for the ghost's fight music");
        driver.PlayUntil(() => Task == A1O2P1_0Scene.ExitTask, "to lay the ghost and pick up the bomb");
        driver.WaitFor(() => Music == A1O2P1_0Scene.CryptMusic, "for the crypt's music again");
        driver.PlayUntilOnMap(Loc.A1O2);
        Assert.Equal("FindGraveyard", Task);
        driver.PlayUntilOnMap(Loc.A1O2P1);
        Assert.Equal("FindPlaceBomb", Task);
        BossFight("KillGuardian", A1O2P1Scene.Graveyard.BossMusic);
        driver.ReturnToHub(Loc.A1BASE, "Q1_03P");
    }

    private void TheFortress()
    {
        Assert.Equal(("Q1_05P", 0), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));
        driver.CompleteActiveTask();
        Assert.Equal("EnterForest3", Task);
        Assert.Equal([false, false, true], Walls());

        driver.PlayUntilOnMap(Loc.A1O3);
        driver.PlayUntilOnMap(Loc.A1O3P1_0);
        driver.PlayUntilOnMap(Loc.A1O3P1);
        Assert.Equal("ExploreLower", Task);
        BossFight("KillFireDemon", A1O3P1Scene.Fortress.BossMusic);
        driver.ReturnToHub(Loc.A1BASE, "Q1_05P");
    }

    private void TheEscort()
    {
        Assert.Equal(("Q1_07P", 0), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));
        driver.CompleteActiveTask();
        Assert.Equal("EnterForest4", Task);
        Assert.Equal([false, false, false], Walls());
        Assert.True(Assert.IsType<A1BaseScene>(Map).AlliesGenerated);
        Assert.NotNull(KDContext.Slot!.Ally);

        driver.PlayUntilOnMap(Loc.A1O4);
        var forest = Assert.IsType<A1O4Scene>(Map);
        Assert.Equal("CrossWoods", Task);
        Assert.NotNull(forest.Daughter);
        driver.PlayUntil(() => Task == A1O4Scene.LeaveForestTask, "to protect the daughter");
        // Checked as soon as the task turns to leaving the forest, so the run fails if the
        // daughter died on the way.
        Assert.False(forest.Daughter!.IsDead);
        // This quest ends without ReturnToHub: its completed window is awaited here, and the next
        // place is A1H1, not the hub.
        driver.PlayUntil(() => driver.CompletedWindows.Contains("Q1_07P"), "to see the escort completed");
        // The act's last quest done, the slot's place is opened again: the horse ride the next quest begins with.
        driver.WaitFor(() => KDContext.ActiveQuest?.QuestId == "Q1_08H" && SceneManager.GetActiveScene().name == Loc.A1H1, "for the ride that follows");
        Assert.NotNull(KDContext.Slot!.Ally);
    }

    /// <summary>The boss comes on after his cut-scene with his music; killed, the way out opens.</summary>
    private void BossFight(string bossTask, string bossMusic)
    {
        // The order matters: the boss must stand and his music play before the task is completed,
        // or the fight could end with neither seen. For KillSpider the steps are the task, the
        // boss, Cave.BossMusic, then the completion.
        driver.PlayUntil(() => Task == bossTask, "to reach " + bossTask);
        driver.WaitFor(BossUp, "for the boss of " + bossTask);
        driver.WaitFor(() => Music == bossMusic, "for the boss music of " + bossTask);
        driver.CompleteActiveTask();
    }
}
