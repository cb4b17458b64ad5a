/*
 * Opens a forest with a side quest or arena fight active and checks whether the visit alone ends
 * it. At the return task the quest must complete with no trigger reported by the test, while one
 * task earlier it must stay untouched. Both cases go through OpenOnSideTask, so the task id is
 * what separates them.
 */
using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.act1.areas;

/// <summary>A side quest or the arena's fight whose work is done elsewhere ends as the hero comes back to its forest.</summary>
public sealed class ForestReturnsTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData(Loc.A1O1, "Q1_02S", 3)]
    [InlineData(Loc.A1O1, "Q1_03S", 3)]
    [InlineData(Loc.A1O3, "Q1_06F", 2)]
    public void Back_in_the_forest_the_return_task_is_done_at_once(string locationId, string questId, int taskId)
    {
        OpenOnSideTask(locationId, questId, taskId);
        // The result of the wait is not used: after at most 30 seconds the asserts below decide,
        // and they show which quest is still active if it failed.
        bed.RunReading(() => KDContext.ActiveQuest?.QuestId != questId, 30f);

        Assert.Contains(KDContext.Slot!.CompletedQuests!, q => q.QuestId == questId);
        Assert.NotEqual(questId, KDContext.ActiveQuest?.QuestId);
        Assert.Empty(bed.Faults());
    }

    [Theory]
    [InlineData(Loc.A1O1, "Q1_02S", 1)]
    [InlineData(Loc.A1O1, "Q1_03S", 2)]
    [InlineData(Loc.A1O3, "Q1_06F", 1)]
    public void A_quest_not_yet_at_its_return_is_left_as_it_is(string locationId, string questId, int taskId)
    {
        OpenOnSideTask(locationId, questId, taskId);
        // One second of play gives a wrongly early completion time to happen before the quest and
        // task are compared.
        bed.Host.StepSeconds(1f);

        Assert.Equal(questId, KDContext.ActiveQuest?.QuestId);
        Assert.Equal(taskId, KDContext.ActiveTask?.TaskId);
    }

    private void OpenOnSideTask(string locationId, string questId, int taskId)
    {
        bed.At(locationId, questId, taskId, primaryQuestId: "Q1_03P");
        // Checked before Open, because opening at a return task may already move the quest on.
        Assert.Equal(taskId, KDContext.ActiveTask?.TaskId);
        bed.Open();
    }
}
