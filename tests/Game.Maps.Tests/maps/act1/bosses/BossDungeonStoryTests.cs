/*
 * Plays the act 1 boss dungeons through their two cut-scenes, using the task numbers in
 * BossDungeonCases. A test opens the map one task early, then moves the story on by reporting the
 * active task or killing the enemies, and runs the host until the cut-scene has started and ended.
 * What is left is then compared: input, enemy regions, music and the teleport. Two further tests
 * cover the fortress's own ending and an errand that finishes on the return to the graveyard.
 */
using KeldraSaga.Game.Tests.maps.story;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps;
using static KeldraSaga.Game.Tests.maps.act1.bosses.BossDungeonCases;

namespace KeldraSaga.Game.Tests.maps.act1.bosses;

/// <summary>A boss dungeon played from the task before the boss to the way out, the way a player does it.</summary>
public sealed class BossDungeonStoryTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    [Theory]
    [MemberData(nameof(Locations), MemberType = typeof(BossDungeonCases))]
    public void Reaching_the_boss_plays_his_cut_scene_and_its_end_brings_him_up_awake(string location)
    {
        var dungeon = Of(location);
        var map = bed.At(location, dungeon.Quest, dungeon.BeforeBoss).Open();
        // The reference is taken before the cut-scene plays, since its end is later recognised by
        // this same object being gone.
        var cutscene = Dungeon(map).BossCutscene!;

        ReportActiveTask(map);
        Assert.Equal(dungeon.Boss, KDContext.ActiveTask!.TaskId);
        // Input goes off as soon as the boss task becomes active, before the cut-scene has been
        // seen to play.
        Assert.False(map.IsInputEnabled);
        Assert.True(bed.Host.RunUntil(() => cutscene.gameObject.activeSelf && cutscene.state == PlayState.Playing, 3f), "the boss cut-scene did not start");
        // While the cut-scene runs the ordinary groups are already gone, and the boss's region is
        // there but has not spawned.
        Assert.Empty(OtherRegions(map));
        Assert.All(BossRegions(map), r => Assert.False(r.IsSpawnCompleted));

        // The local is never reassigned, so it can turn null only because the engine's equality
        // treats a destroyed object as null. The end of the cut-scene is thus its destruction, and
        // the local must not be used after this.
        Assert.True(bed.Host.RunUntil(() => cutscene == null, 40f), "the boss cut-scene never ended");
        Assert.True(map.IsInputEnabled);
        Assert.All(BossRegions(map), r => Assert.True(r.IsSpawnCompleted));
        // Assert.All also passes on an empty array. This line needs at least one playing enemy, so
        // it proves that a boss region exists and that its boss is awake.
        Assert.Contains(BossRegions(map).SelectMany(r => r.Enemies), e => e.IsPlaying);
        Assert.StartsWith("game_boss_battle", Music(map));
        Assert.Empty(bed.Faults());
    }

    [Theory]
    [InlineData(KDConsts.QuestLocations.A1O1P1, 2f)]
    [InlineData(KDConsts.QuestLocations.A1O2P1, 0f)]
    [InlineData(KDConsts.QuestLocations.A1O3P1, 3f)]
    public void The_exit_task_starts_the_final_cut_scene_after_the_dungeons_wait_and_it_ends_with_the_way_out_open(string location, float wait)
    {
        var dungeon = Of(location);
        var map = bed.At(location, dungeon.Quest, dungeon.BeforeExit).Open();
        var cutscene = Dungeon(map).FinalCutscene!;

        // Where the boss task directly precedes the exit, killing him must open the exit task by
        // itself. Otherwise the task in between is reported by hand, as if its trigger had been
        // walked into.
        if (dungeon.BeforeExit == dungeon.Boss)
        {
            map.KillAllEnemies(true);
            Assert.True(bed.Host.RunUntil(() => KDContext.ActiveTask?.TaskId == dungeon.Exit, 5f), "killing the boss did not open the exit task");
        }
        else
            ReportActiveTask(map);
        Assert.Equal(dungeon.Exit, KDContext.ActiveTask!.TaskId);
        Assert.False(map.IsInputEnabled);

        if (wait > 0f)
        {
            // Stops a tenth of a second short of the wait, for example 1.9 of 2 seconds, and the
            // cut-scene must still be off. The 1.5 second limit below then bounds how late it may
            // start. With a wait of 0 only that upper limit is tested.
            bed.Host.StepSeconds(wait - 0.1f);
            Assert.False(cutscene.gameObject.activeSelf, "the final cut-scene came before the wait was over");
        }
        Assert.True(bed.Host.RunUntil(() => cutscene.gameObject.activeSelf && cutscene.state == PlayState.Playing, 1.5f), "the final cut-scene did not start");
        Assert.True(bed.Host.RunUntil(() => cutscene == null, 40f), "the final cut-scene never ended");

        Assert.True(map.IsInputEnabled);
        Assert.Empty(BossRegions(map));
        Assert.Empty(OtherRegions(map));
        // A dungeon with a teleport must show it and lead to the act's town. Only A1O3P1 may have
        // none; elsewhere a missing teleport fails in the else branch.
        if (map.gameTeleport is { } teleport)
        {
            Assert.True(teleport.gameObject.activeInHierarchy);
            Assert.Equal(KDConsts.QuestLocations.A1BASE, teleport.LocationId);
        }
        else
            Assert.Equal(KDConsts.QuestLocations.A1O3P1, location);
        Assert.Empty(bed.Faults());
    }

    [Fact]
    public void The_fortress_keeps_the_emperors_theme_its_final_cut_scene_started_and_shows_the_fire_and_blood()
    {
        var map = bed.At(KDConsts.QuestLocations.A1O3P1, "Q1_05P", 5).Open();
        var fortress = Assert.IsType<A1O3P1Scene>(map);
        var cutscene = fortress.FinalCutscene!;
        map.KillAllEnemies(true);
        // The null test comes first so that state is not read from a cut-scene that has already
        // been destroyed.
        Assert.True(bed.Host.RunUntil(() => cutscene != null && cutscene.state == PlayState.Playing, 10f));
        // The effects are off while the cut-scene starts, so finding them on at the end shows that
        // its course switched them on.
        Assert.False(map.gameObject.FindByName("FinalEffects")!.activeSelf);

        Assert.True(bed.Host.RunUntil(() => fortress.PlayingFinalMusic, 30f), "the cut-scene never reached its midway marker");
        Assert.Equal(A1O3P1Scene.EmperorMusic, Music(map));
        Assert.True(bed.Host.RunUntil(() => cutscene == null, 30f));

        // Asked again after the end, because the theme begun midway must not be replaced when the
        // cut-scene is torn down.
        Assert.Equal(A1O3P1Scene.EmperorMusic, Music(map));
        Assert.True(map.gameObject.FindByName("FinalEffects")!.activeSelf);
        Assert.True(map.gameObject.FindByName("BloodEffects")!.activeSelf);
        // The hired ally is off the map for the ending but is kept in the slot.
        Assert.Null(map.allyController);
        Assert.NotNull(KDContext.Slot!.Ally);
    }

    [Fact]
    public void Back_from_the_side_tomb_the_graveyard_finishes_the_gravediggers_errand_at_once()
    {
        bed.At(KDConsts.QuestLocations.A1O2P1, A1O2P1Scene.TombQuest, A1O2P1Scene.TombFinishTask, primaryQuestId: "Q1_03P");
        // Makes sure the bed really stands at the errand's last task before the map opens;
        // otherwise the completion below would prove nothing about the return.
        Assert.Equal((A1O2P1Scene.TombQuest, A1O2P1Scene.TombFinishTask), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));
        bed.Open();

        Assert.True(bed.RunReading(() => KDContext.IsQuestCompleted(A1O2P1Scene.TombQuest), 30f), "the errand was not finished after the gravedigger's lines");
        // With the errand done, the primary quest given to At becomes the active one again.
        Assert.Equal("Q1_03P", KDContext.ActiveQuest?.QuestId);
        Assert.Empty(bed.Faults());
    }

    /// <summary>What the active task's trigger reports when the hero walks into it.</summary>
    private static void ReportActiveTask(GameScene map)
    {
        // Fails here, at the cause, when the map has no object for the active task, instead of
        // later on a wait that runs out.
        Assert.NotNull(map.activeTaskController);
        map.QuestTask_TaskCompleted(map.activeTaskController, KDConsts.QuestTaskCompletionTypes.Trigger, false);
    }
}
