/*
 * Opens act 2's maps at the tasks of the listed quests and lets each run for three seconds. The
 * rows are built from the quest data, so a new task is picked up without a change here. A row
 * passes when the map runs the script class named in MapScriptTable and the bed has gathered no
 * faults.
 */
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Maps;
using KeldraSaga.Game.Tests.maps.story;

namespace KeldraSaga.Game.Tests.Maps.Act2;

/// <summary>Every map of act 2 opens on its script at each of its tasks with nothing missing and nothing failing.</summary>
public sealed class Act2MapsLoadTests : IDisposable
{
    private static readonly string[] Quests = ["Q2_01P", "Q2_02P", "Q2_03S", "Q2_04F", "Q2_07S", "Q2_08P"];

    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    public static TheoryData<string, string, int> TasksOnActTwoMaps()
    {
        var data = new TheoryData<string, string, int>();
        foreach (string questId in Quests)
        {
            foreach (var task in QuestsHelper.GetQuestInfo(questId).Tasks)
            {
                // Locations without a script are skipped, which is why the test may use
                // ForLocation without a null check. Task 0 is kept for primary quests only: a side
                // quest gives rows from task 1 on.
                if (MapScriptTable.ForLocation(task.TaskLocationId) is not null && (task.Id > 0 || QuestsHelper.GetQuestInfo(questId).QuestType == KDConsts.QuestTypes.Primary))
                    data.Add(task.TaskLocationId, questId, task.Id);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(TasksOnActTwoMaps))]
    public void An_act_two_map_opens_at_each_of_its_tasks_with_no_error_or_missing_object(string locationId, string questId, int taskId)
    {
        bed.At(locationId, questId, taskId, primaryQuestId: "Q2_02P").Open();
        // Faults are read only after this run, so failures in the first seconds of play count as
        // well as those of the opening.
        bed.Host.StepSeconds(3f);

        Assert.Equal(MapScriptTable.ForLocation(locationId)!.ClassName, bed.Map.GetType().Name);
        Assert.Empty(bed.Faults());
    }
}
