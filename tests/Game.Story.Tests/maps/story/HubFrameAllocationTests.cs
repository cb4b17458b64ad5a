using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Game.Scenes;
using Xunit.Abstractions;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.story;

/// <summary>
/// Standing in a hub, once its intro has given the hero back, costs no allocation a frame: the hub's people, its
/// raised gates (carving the navigation mesh) and the hero's upkeep make no objects, as on the other maps.
/// </summary>
public sealed class HubFrameAllocationTests(ITestOutputHelper output) : IDisposable
{
    private const int Frames = 300;

    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData(Loc.A1BASE, "Q1_01P", 1)]
    [InlineData(Loc.A2BASE, "Q2_01P", 0)]
    [InlineData(Loc.A3BASE, "Q3_01P", 0)]
    [InlineData(Loc.A4BASE, "Q4_01P", 0)]
    public void Standing_in_a_hub_allocates_nothing_a_frame(string hub, string questId, int taskId)
    {
        bed.At(hub, questId, taskId).Open();
        Assert.True(bed.Host.RunUntil(() => GameScene.Instance is { IsInputEnabled: true } map && !IntroPlaying(map), 120f),
            $"{hub}'s intro never gave the hero back");
        bed.Host.StepSeconds(5f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        bed.Host.Step(Frames);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;

        output.WriteLine($"{hub}: {perFrame} bytes a frame");
        Assert.True(perFrame < 16, $"{perFrame} bytes allocated a frame in {hub}");
    }

    private static bool IntroPlaying(GameScene map)
        => map.GetComponentsInChildren<PlayableDirector>(true).Any(d => d.gameObject.activeInHierarchy && d.state == PlayState.Playing);
}
