/*
 * Checks the slot that DevSlot prepares so that a map can be played directly, without the story
 * before it. EnsureSlot comes first and gives the slot its place, act and ally; StandAtTask then
 * moves that slot to a stage written as quest id, slash and task number. Both work on the static
 * KDContext, where the tests read the outcome.
 */
using Keldra.Engine.Platform;
using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.common;
using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>The slot a map opened from the command line plays: in the act of its place, so its act ends as that act.</summary>
public sealed class DevSlotTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly SlotScope scope = new();

    public void Dispose()
    {
        // Closed in the reverse order of creation, so the host is still there while the slot scope
        // closes.
        scope.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// The act follows the digit after the A in the place name, so A4O4P1_FINAL gives 4. DevFlatMap
    /// and TestMap carry no such digit and play in act 1.
    /// </summary>
    [Theory]
    [InlineData("A0BASE", 0)]
    [InlineData("A1O2P1", 1)]
    [InlineData("A3BASE", 3)]
    [InlineData("A4O4P1_FINAL", 4)]
    [InlineData("DevFlatMap", 1)]
    [InlineData("TestMap", 1)]
    public void The_slot_plays_the_act_of_its_place(string place, int act)
    {
        DevSlot.EnsureSlot(place);

        Assert.Equal(act, KDContext.Slot!.ActiveAct!.ActNumber);
        Assert.Equal(place, KDContext.Slot.LocationId);
    }

    [Theory]
    [InlineData("A0BASE", false)]
    [InlineData("A1BASE", true)]
    [InlineData("A3BASE", true)]
    [InlineData("DevFlatMap", true)]
    public void The_knight_follows_the_hero_only_once_the_prologue_is_behind_him(string place, bool ally)
    {
        DevSlot.EnsureSlot(place);

        Assert.Equal(ally, KDContext.Slot!.Ally?.AllyType == KDConsts.AllyTypes.default_knight);
        // The check above would also pass for a slot with some other ally, so this one demands
        // that the prologue has none at all.
        Assert.Equal(ally, KDContext.Slot.Ally != null);
    }

    [Fact]
    public void Finishing_the_last_quest_on_an_act_four_map_completes_act_four()
    {
        DevSlot.EnsureSlot("A4O4P1_FINAL");
        KDContext.BeginPrimaryQuest("Q4_04P");

        var result = new KDConsts.TaskCompletedResult();
        // Each call finishes one task and moves the story on until the act is done. The guard ends
        // the loop after 100 tasks, so a chain that never completes the act fails below instead of
        // hanging.
        for (int guard = 0; guard < 100 && !result.IsActCompleted; guard++)
            result = KDContext.ActiveTaskCompleted();

        Assert.True(result.IsActCompleted);
        // Act four must be the single completed act: starting on its map does not count the
        // earlier ones as played.
        Assert.Equal(4, Assert.Single(KDContext.Slot!.CompletedActs!).ActNumber);
    }

    /// <summary>
    /// The rows cover an unknown quest, a task number the quest lacks, a stage without a slash and
    /// one whose task is not a number.
    /// </summary>
    [Theory]
    [InlineData("Q1_02P/0", "there is no quest \"Q1_02P\"")]
    [InlineData("Q1_01P/99", "quest Q1_01P has no task 99")]
    [InlineData("Q1_01P", "not a quest and a task number")]
    [InlineData("Q1_01P/four", "not a quest and a task number")]
    public void A_stage_that_names_no_task_leaves_the_slot_at_its_start_and_says_why(string stage, string why)
    {
        DevSlot.EnsureSlot("A1BASE");
        var before = KDContext.Slot!.ActiveQuest;
        using var log = new LogCapture();

        Assert.False(DevSlot.StandAtTask(stage));

        Assert.Contains(log.Of(LogType.Error), line => line.Contains(DevSlot.TaskVariable) && line.Contains(why));
        // Compared by reference, so a refused stage must not even have begun the same quest anew.
        Assert.Same(before, KDContext.Slot.ActiveQuest);
    }

    [Fact]
    public void A_stage_stands_the_slot_at_its_task_on_the_same_place()
    {
        DevSlot.EnsureSlot("A1O1P1");

        Assert.True(DevSlot.StandAtTask("Q1_01P/4"));

        Assert.Equal(("Q1_01P", 4), (KDContext.Slot!.ActiveQuest!.QuestId, KDContext.ActiveTask!.TaskId));
        Assert.Equal("A1O1P1", KDContext.Slot.LocationId);
    }

    [Theory]
    [InlineData("A1O4", "Q1_01P/2", 16)]
    [InlineData("A0BASE", "Q0_01P/4", 1)]
    public void A_staged_hero_is_as_strong_as_the_strongest_enemies_of_the_place(string place, string stage, int level)
    {
        DevSlot.EnsureSlot(place);

        Assert.True(DevSlot.StandAtTask(stage));

        var hero = KDContext.Slot!.Hero!;
        Assert.Equal(level, hero.CharLevel);
        // The raised hero is ready to fight: his stat points are spent and his health is at the
        // maximum that results from them.
        Assert.Equal(0, hero.AvailableStatsPoints);
        Assert.Equal(hero.GetMaxHealthPoints(), hero.HPCurrent);
    }
}
