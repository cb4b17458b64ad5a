/*
 * Opens the town at task 0 of one of three quests and plays on until the task changes, noting
 * whether a cut-scene ran. Passing needs both a cut-scene seen and task 1 of the same quest
 * active.
 */
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.story.act2;

/// <summary>The town opened again at a quest's first task, which only that quest's opening cut-scene completes: the cut-scene plays again and completes it.</summary>
public sealed class ActTwoOpeningCutsceneTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData("Q2_01P")]
    [InlineData("Q2_02P")]
    [InlineData("Q2_08P")]
    public void Reopened_at_a_quests_first_task_the_town_replays_its_cut_scene_which_completes_the_task(string questId)
    {
        bed.WithMenuScenes().At(Loc.A2BASE, questId, 0).Open();
        var driver = new StoryDriver(bed);
        bool played = false;

        driver.PlayUntil(() =>
        {
            // Gathered on each poll, because the cut-scene may be over by the time the task
            // changes.
            played |= StoryDriver.IsCutscenePlaying();
            // A null task also ends the wait, as null differs from 0; the check for task 1 below
            // then fails.
            return KDContext.ActiveTask?.TaskId != 0;
        }, "to see the opening cut-scene of " + questId, 30f);

        Assert.True(played, "the task was completed without its cut-scene");
        Assert.Equal((questId, 1), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));
        Assert.Equal(QuestsHelper.GetQuestInfo(questId).Tasks[1].TaskCode, KDContext.ActiveTask?.TaskCode);
        Assert.Empty(bed.Faults());
    }
}
