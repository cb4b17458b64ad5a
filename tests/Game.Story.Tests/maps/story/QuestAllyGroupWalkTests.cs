using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Game.Scenes;
using Xunit.Abstractions;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.story;

/// <summary>
/// The maps where a group of quest allies stands with the hero: arriving through each way in the story allows at
/// that task, he walks on the stick, the group made and standing or following, to the task's first trigger.
/// </summary>
public sealed class QuestAllyGroupWalkTests(ITestOutputHelper output) : IDisposable
{
    private readonly StoryMapBed bed = new();
    private readonly HeroOnFoot feet = new();

    public void Dispose()
    {
        feet.Dispose();
        bed.Dispose();
    }

    public static TheoryData<string, string, int, string> Arrivals() => new()
    {
        { Loc.A1O4, "Q1_07P", 2, Loc.A1BASE },
        { Loc.A2O1, "Q2_01P", 2, Loc.A2BASE },
        { Loc.A3BASE, "Q3_03P", 9, Loc.A3O1 },
        { Loc.A3BASE, "Q3_03P", 9, Loc.A3O2 },
        { Loc.A3BASE, "Q3_03P", 9, Loc.A3O3 },
        { Loc.A3BASE, "Q3_03P", 9, Loc.A3F1 },
        { Loc.A4O4, "Q4_04P", 3, Loc.A4BASE },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void The_hero_walks_past_the_quest_allies_from_the_arrival_to_the_tasks_trigger(string map, string quest, int task, string from)
    {
        bed.At(map, quest, task);
        KDContext.MovingFromLocationId = from;
        GameScene scene = bed.Open();
        HeroOnFoot.WaitUntilFree(bed, scene);
        Assert.Contains(scene.GetComponentsInChildren<AllyController>(false), a => a.Ally?.AllyType is not KDConsts.AllyTypes.default_knight);
        var trigger = scene.activeTaskController?.CompleteOnTrigger;
        Assert.NotNull(trigger);

        bool reached = feet.WalkTo(bed, trigger.transform.position,
            () => KDContext.ActiveTask?.TaskId != task || scene.currentDialogue != null, 120f, () => HeroOnFoot.KeepAlive(scene), out string report);

        output.WriteLine(report);
        Assert.True(reached, $"{map} at {quest}/{task}, arriving from {from}: {report}");
    }

}
