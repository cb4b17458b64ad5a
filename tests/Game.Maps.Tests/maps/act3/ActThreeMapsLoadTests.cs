/*
 * Opens act 3 maps on a StoryMapBed, one theory case per pairing of map, quest and task. A case
 * places the story at its task, opens the map and lets three seconds of play pass, then compares
 * the scene's type with the script table and expects the bed to have gathered no faults. xUnit
 * builds a new instance for each case, so no bed is shared between cases.
 */
using Vantor.KeldraARPG1.Maps;
using KeldraSaga.Game.Tests.maps.story;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.act3;

/// <summary>Every map of act 3 opens on its script at each of its quests' tasks with nothing missing and nothing failing.</summary>
public sealed class ActThreeMapsLoadTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    public static TheoryData<string, string, int> ActThreeTasks() => new()
    {
        { Loc.A3BASE, "Q3_01P", 1 }, { Loc.A3BASE, "Q3_02P", 0 }, { Loc.A3BASE, "Q3_03P", 9 },
        { Loc.A3O1, "Q3_01P", 3 }, { Loc.A3O1, "Q3_01P", 4 },
        { Loc.A3O1P1, "Q3_01P", 5 }, { Loc.A3O1P1, "Q3_01P", 6 }, { Loc.A3O1P1, "Q3_01P", 7 }, { Loc.A3O1P1, "Q3_01P", 8 },
        { Loc.A3O2, "Q3_02P", 2 }, { Loc.A3O2, "Q3_02P", 3 }, { Loc.A3O2, "Q3_02P", 4 }, { Loc.A3O2S1, "Q3_05S", 1 },
        { Loc.A3O2P1, "Q3_02P", 5 }, { Loc.A3O2P1, "Q3_02P", 6 }, { Loc.A3O2P1, "Q3_02P", 8 }, { Loc.A3O2P1, "Q3_02P", 9 }, { Loc.A3O2P1, "Q3_02P", 10 },
        { Loc.A3O3, "Q3_03P", 2 }, { Loc.A3O3, "Q3_03P", 3 }, { Loc.A3O3, "Q3_03P", 4 },
        { Loc.A3O3P1, "Q3_03P", 5 }, { Loc.A3O3P1, "Q3_03P", 6 }, { Loc.A3O3P1, "Q3_03P", 7 },
    };

    [Theory]
    [MemberData(nameof(ActThreeTasks))]
    public void An_act_three_map_opens_at_its_task_with_no_error_or_missing_object(string locationId, string questId, int taskId)
    {
        // A quest whose id ends in P serves as its own primary quest. Q3_05S does not, so its case
        // on A3O2S1 runs with Q3_02P as the primary quest beside it.
        bed.At(locationId, questId, taskId, primaryQuestId: questId.EndsWith('P') ? questId : "Q3_02P").Open();
        bed.Host.StepSeconds(3f);

        Assert.Equal(MapScriptTable.ForLocation(locationId)!.ClassName, bed.Map.GetType().Name);
        Assert.Empty(bed.Faults());
    }
}
