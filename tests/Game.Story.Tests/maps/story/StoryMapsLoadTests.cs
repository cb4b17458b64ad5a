/*
 * Opens each listed story map at a given quest and task, lets it run for three seconds, then
 * checks the scene class and the recorded faults. The rows of ActOneMaps feed the one theory, and
 * xUnit builds a new test instance, and so a new bed, for each row.
 */
using Vantor.KeldraARPG1.Maps;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.story;

/// <summary>Every map of the prologue and act 1 opens on its script with nothing missing and nothing failing.</summary>
public sealed class StoryMapsLoadTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    public static TheoryData<string, string, int> ActOneMaps() => new()
    {
        { Loc.A0BASE, "Q0_01P", 1 }, { Loc.A1BASE, "Q1_01P", 1 }, { Loc.A1O1, "Q1_01P", 2 }, { Loc.A1O1P1, "Q1_01P", 3 }, { Loc.A1O1S1, "Q1_02S", 1 },
        { Loc.A1O1S2, "Q1_03S", 1 }, { Loc.A1O1X1, "Q1_01P", 2 }, { Loc.A1O2, "Q1_03P", 2 }, { Loc.A1O2P1_0, "Q1_03P", 3 },
        { Loc.A1O2P1, "Q1_03P", 8 }, { Loc.A1O2S1, "Q1_04S", 1 }, { Loc.A1O2X1, "Q1_03P", 2 }, { Loc.A1O3, "Q1_05P", 2 },
        { Loc.A1O3P1_0, "Q1_05P", 3 }, { Loc.A1O3P1, "Q1_05P", 4 }, { Loc.A1O4, "Q1_07P", 2 },
    };

    [Theory]
    [MemberData(nameof(ActOneMaps))]
    public void A_prologue_or_act_one_map_opens_with_no_error_or_missing_object(string locationId, string questId, int taskId)
    {
        bed.At(locationId, questId, taskId, primaryQuestId: "Q1_03P").Open();
        // Faults are read only after these steps, so an error raised shortly after opening fails
        // the row too.
        bed.Host.StepSeconds(3f);

        Assert.Equal(MapScriptTable.ForLocation(locationId)!.ClassName, bed.Map.GetType().Name);
        Assert.Empty(bed.Faults());
    }
}
