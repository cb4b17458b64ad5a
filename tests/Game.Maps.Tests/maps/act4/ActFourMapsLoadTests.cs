/*
 * Opens act 4 maps at the tasks of the act's four primary quests and expects no faults after three
 * seconds of play. The cases are computed from the quest data and not written out, so they follow
 * the quests when tasks are added or moved.
 */
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Maps;
using KeldraSaga.Game.Tests.maps.story;

namespace KeldraSaga.Game.Tests.maps.act4;

/// <summary>Every map of act 4 opens on its script at each of its quests' tasks with nothing missing and nothing failing.</summary>
public sealed class ActFourMapsLoadTests : IDisposable
{
    private static readonly string[] PrimaryQuests = ["Q4_01P", "Q4_02P", "Q4_03P", "Q4_04P"];

    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    public static TheoryData<string, string, int> ActFourTasks()
    {
        var data = new TheoryData<string, string, int>();
        foreach (string questId in PrimaryQuests)
        {
            var tasks = QuestsHelper.GetQuestInfo(questId).Tasks;
            for (int taskId = 0; taskId < tasks.Count; taskId++)
            {
                // Tasks at a location without a map script are skipped. The index is kept as the
                // task id, so skipping one does not renumber those after it.
                if (MapScriptTable.ForLocation(tasks[taskId].TaskLocationId) != null)
                    data.Add(tasks[taskId].TaskLocationId, questId, taskId);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ActFourTasks))]
    public void An_act_four_map_opens_at_its_task_with_no_error_or_missing_object(string locationId, string questId, int taskId)
    {
        bed.WithMenuScenes().At(locationId, questId, taskId).Open();
        bed.Host.StepSeconds(3f);

        Assert.Empty(bed.Faults());
    }
}
