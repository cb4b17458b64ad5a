using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps;
using Vantor.KeldraARPG1.Scenes;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.story.act4;

/// <summary>
/// Act 4 played from its opening on the Templars' fort with one slot to the end of the story: the three portal
/// worlds and their dungeons (the grave square's five timed waves, the vaults' three guardians, the meeting with
/// Death), then the city, the citadel's four levels with the shielded cult leader held out against, the home,
/// the goddess's battle and the meadow, whose last cut-scene finishes the game. The hero has the act's level
/// and is topped up before each move; the story, not the balance, is under test.
/// </summary>
public sealed class ActFourStoryTests() : ActStoryRun("MagicWallFight", "MagicWall0", "MagicWall1", "MagicWall2", "MagicWall3")
{

    protected override bool BossUp() => GameScene.Instance is { } map && BossStands(map, _ => true);

    private static ActCompleteScene? ActComplete()
        => SceneManager.GetActiveScene().GetRootGameObjects().SelectMany(r => r.GetComponentsInChildren<ActCompleteScene>(true)).FirstOrDefault();

    [Fact]
    public void Act_four_plays_from_the_fort_through_its_four_primary_quests_to_the_end_of_the_game()
    {
        OpenHub(Loc.A4BASE, maps.act4.ActFourHero.Raise);

        TheMarsh();
        TheGraves();
        TheVaults();
        TheCity();
        TheCitadel();
        TheEnd();
        Assert.Empty(bed.Faults());
    }

    /// <summary>The opening hands the fort over, the Templar's knights walk the first two talks, and the marsh's one cut-scene finishes its arrival and the walk to Thalas.</summary>
    private void TheMarsh()
    {
        var fort = Assert.IsType<A4BaseScene>(Map);
        Assert.Equal(("Q4_01P", 0), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));
        Assert.True(fort.EscortGenerated);
        driver.CompleteActiveTask();
        Assert.Equal("SpeakCustodian1", Task);
        Assert.True(fort.IsInputEnabled);
        Assert.Equal(A4BaseScene.HubMusic, Music);
        Assert.Equal([true, true, true, true, true], Walls());
        driver.PlayUntil(() => Task == "EnterPortal1", "to hear the custodian and the sorceress");
        Assert.False(fort.EscortGenerated);
        Assert.NotNull(Map.allyController);
        Assert.Equal([false, false, true, true, true], Walls());

        driver.PlayUntilOnMap(Loc.A4O1);
        var marsh = Assert.IsType<A4O1Scene>(Map);
        driver.PlayUntil(() => Task == "FindAmulet1", "to arrive and walk to Thalas");
        Assert.True(marsh.IsInputEnabled);

        driver.PlayUntilOnMap(Loc.A4O1P1);
        Assert.Equal("FindAmulet1", Task);
        Assert.NotNull(Map.allyController);
        FightBoss("KillBoss1", A4O1P1Scene.BossMusic);
        Assert.Equal("InvestigateArea", Task);
        ReturnToTheFort("Q4_01P");
    }

    /// <summary>Four soldiers freed bring Rovas to the grave portal; in the grave world the square holds until the fifth wave has fallen.</summary>
    private void TheGraves()
    {
        Assert.Equal(("Q4_02P", 0), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));
        driver.PlayUntil(() => Task == "EnterPortal2", "to hear the custodian and the sorceress again");
        Assert.Equal([false, false, false, true, true], Walls());

        driver.PlayUntilOnMap(Loc.A4O2);
        var waste = Assert.IsType<A4O2Scene>(Map);
        driver.PlayUntil(() => Task == "FreeSoldiers", "to arrive in the waste");
        Assert.True(waste.IsInputEnabled);
        Assert.True(Map.gameObject.FindByName("MagicWall1")!.activeSelf);
        driver.PlayUntil(() => Task == "MeetRovas1", "to free the four soldiers");
        Assert.False(Map.gameObject.FindByName("MagicWall1")!.activeSelf);
        Assert.True(Map.gameObject.FindByName(A4O2Scene.PortalNpcsGroup)!.activeSelf);

        driver.PlayUntilOnMap(Loc.A4O2P1);
        var graves = Assert.IsType<A4O2P1Scene>(Map);
        driver.PlayUntil(() => Task == "ClearArea1", "to cross to the grave square");
        TheWaves(graves);
        FightBoss("KillMiniBoss2", "game_boss_battle2");
        Assert.True(Map.gameObject.FindByName("Gate1Open")!.activeSelf);
        FightBoss("KillBoss2", "game_boss_battle6");
        Assert.Equal("InvestigateArea2", Task);
        ReturnToTheFort("Q4_02P");
    }

    /// <summary>
    /// Each run-out of the square's countdown brings the next wave, and only the fall of the fifth clears it: the
    /// task outlives four countdowns however quickly the hero cuts each wave down.
    /// </summary>
    private void TheWaves(A4O2P1Scene graves)
    {
        float started = Time.time;
        int wavesSeen = 0;
        driver.PlayUntil(() =>
        {
            if (Task != "ClearArea1")
                return true;
            wavesSeen = Math.Max(wavesSeen, graves.CurrentWave);
            return false;
        }, "to hold the square through its waves", 240f);
        Assert.Equal("KillMiniBoss2", Task);
        Assert.Equal(A4O2P1Scene.LastWave, Math.Max(wavesSeen, graves.CurrentWave));
        Assert.True(Time.time - started >= (A4O2P1Scene.LastWave - 1) * 30f - 1f, "the square was clear after " + (Time.time - started) + " s");
        Assert.False(Map.gameObject.FindByName("MonstersEffects")!.activeSelf);
    }

    /// <summary>The grottoes' key opens the door to the vaults; three guardians fall, Death is faced, and the hero wakes in the fort.</summary>
    private void TheVaults()
    {
        Assert.Equal(("Q4_03P", 0), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));
        driver.PlayUntil(() => Task == "EnterPortal3", "to hear the sorceress");
        Assert.Equal([false, false, false, false, true], Walls());

        driver.PlayUntilOnMap(Loc.A4O3);
        Assert.IsType<A4O3Scene>(Map);
        driver.PlayUntil(() => Task == "Findkey3", "to arrive in the grottoes and find the way");
        Assert.Equal(A4O3Scene.KeyMusic, Music);
        Assert.False(Map.gameObject.FindByName("DoorOpen")!.activeSelf);
        driver.PlayUntil(() => Task == "EnterNextLevel3", "to find the key");
        Assert.True(Map.gameObject.FindByName("DoorOpen")!.activeSelf);

        driver.PlayUntilOnMap(Loc.A4O3P1);
        FightBoss("KillBoss31", "game_boss_battle4");
        FightBoss("KillBoss32", "game_boss_battle1");
        FightBoss("KillBoss33", "game_boss_battle5");
        Assert.Equal("InvestigateArea3", Task);
        driver.PlayUntilOnMap(Loc.A4O3P1_DEATH);
        Assert.Equal("FaceDeath3", Task);
        Assert.False(Map.IsInputEnabled);
        ReturnToTheFort("Q4_03P");
    }

    /// <summary>The leader's soldiers march once, the city's escort walks the streets, and the captain's death opens the citadel.</summary>
    private void TheCity()
    {
        Assert.Equal(("Q4_04P", 0), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));
        driver.PlayUntil(() => Task == "EnterCity4", "to hear the sorceress and the leader");
        var fort = Assert.IsType<A4BaseScene>(Map);
        Assert.True(fort.MarchGenerated);
        Assert.Equal([false, false, false, false, false], Walls());

        driver.PlayUntilOnMap(Loc.A4O4);
        var city = Assert.IsType<A4O4Scene>(Map);
        driver.PlayUntil(() => Task == "PassCity4", "to enter the city");
        Assert.True(city.EscortGenerated);
        Assert.NotNull(Map.allyController);
        FightBoss("KillBoss41", A4O4Scene.BossMusic);
        Assert.Equal("EnterCitadel4", Task);
    }

    /// <summary>The hellhound's court, the great hall where the shield holds for the whole countdown before Cenon comes, the undercroft and the throne room.</summary>
    private void TheCitadel()
    {
        driver.PlayUntilOnMap(Loc.A4O4P1_0);
        FightBoss("KillBoss42", A4O4P1_0Scene.BossMusic);
        Assert.Equal(A4O4P1_0Scene.LevelMusic, Music);

        driver.PlayUntilOnMap(Loc.A4O4P1_1);
        Assert.Equal(A4O4P1_1Scene.LevelMusic, Music);
        driver.PlayUntil(() => Task == "KillBoss43A", "to reach the cult leader");
        TheShieldedLeader();
        Assert.Equal("KillBoss43B", Task);
        FightBoss("KillBoss43C", A4O4P1_1Scene.BossMusic);
        Assert.Equal("GoNextLevel2B", Task);

        driver.PlayUntilOnMap(Loc.A4O4P1_2);
        driver.PlayUntilOnMap(Loc.A4O4P1_3);
        FightBoss("KillBoss44", "game_boss_battle5");
        Assert.Equal("DestroyShield", Task);
        Assert.NotNull(KDContext.Slot!.Ally);
    }

    /// <summary>No blow goes through the cult leader's shield: the hero who strikes him all along still has to live out the 90-second countdown.</summary>
    private void TheShieldedLeader()
    {
        driver.PlayUntil(() => Map.GetComponentInChildren<BossCultleaderController>(false) != null, "to meet the cult leader");
        var leader = Map.GetComponentInChildren<BossCultleaderController>(false)!;
        float started = Time.time;
        bool shielded = true;
        driver.PlayUntil(() =>
        {
            if (Task != "KillBoss43A")
                return true;
            shielded &= leader.Char!.IsInvincible && !leader.IsDead;
            return false;
        }, "to hold out against the cult leader", 120f);
        Assert.True(shielded, "the cult leader's shield fell during the countdown");
        Assert.True(Time.time - started >= 89f, "the countdown ended after " + (Time.time - started) + " s");
    }

    /// <summary>The hero comes home alone while the slot keeps its ally, the goddess falls twice, and the meadow's cut-scene finishes the game: the act's result goes straight to the act-complete scene, with no quest-completed window.</summary>
    private void TheEnd()
    {
        driver.PlayUntilOnMap(Loc.A4O4P1_HOME);
        Assert.Null(Map.allyController);
        Assert.NotNull(KDContext.Slot!.Ally);
        driver.PlayUntil(() => Task == "ReturnHomeC", "to come home");
        Assert.True(Map.IsInputEnabled);
        driver.PlayUntil(() => Task == "KillGoddessA", "to reach the cottage door");

        driver.PlayUntilOnMap(Loc.A4O4P1);
        Assert.NotNull(Map.allyController);
        FightBoss("KillGoddessA", A4O4P1Scene.FieldMusic);
        FightBoss("KillGoddessB", "game_boss_battle7");
        Assert.Equal("KillGoddessFinal", Task);

        driver.PlayUntilOnMap(Loc.A4O4P1_FINAL);
        Assert.Equal("DialogueFinal", Task);
        driver.PlayUntil(() => ActComplete()?.Result != null, "to see the act completed", 120f);
        Assert.True(ActComplete()!.Result!.IsGameCompleted);
        Assert.Equal(4, ActComplete()!.Result!.CompletedActNumber);
        Assert.True(KDContext.IsGameCompletedAct4);
        Assert.All(new[] { "Q4_01P", "Q4_02P", "Q4_03P", "Q4_04P" }, q => Assert.True(KDContext.IsQuestCompleted(q), q + " is not completed"));
        Assert.DoesNotContain("Q4_04P", driver.CompletedWindows);
        Assert.NotNull(KDContext.Slot!.Ally);
    }

    /// <summary>Back in the fort the quest is done: its completed window shows, the next quest begins, and the hired ally is still the slot's.</summary>
    private void ReturnToTheFort(string questId)
    {
        driver.ReturnToHub(Loc.A4BASE, questId);
        Assert.Equal(A4BaseScene.HubMusic, Music);
        Assert.NotNull(Map.allyController);
    }
}
