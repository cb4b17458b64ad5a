using System.Diagnostics;
using System.Runtime;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps;
using Xunit.Abstractions;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.story;

/// <summary>
/// Maps loaded one after another leave nothing behind: after a full collection the managed heap stands where
/// the first round left it, for the act-1 hub and its first forest in turn and for act-5 levels replayed on the
/// crypt. The heap of every round and the time taken are printed.
/// </summary>
public sealed class MapLoadCycleTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// How far a later round may stand above the first. One map left behind is 20 MiB or more; what stays by design
    /// is the sounds and clips of the kinds first met on the way (kept for good, one per path), about 8 MiB over
    /// the fifteen act-5 levels, of which each music track met (half a minute of samples) is 2.6 MiB.
    /// </summary>
    private const double FewMiB = 9.0;

    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void A_hub_and_a_forest_loaded_in_turn_thirty_times_leave_the_heap_where_the_first_round_left_it()
    {
        bed.At(Loc.A1BASE, "Q1_01P", 1);
        var clock = Stopwatch.StartNew();
        var rounds = new List<double>();
        for (int round = 0; round < 30; round++)
        {
            Open(Loc.A1BASE);
            Open(Loc.A1O1);
            rounds.Add(LiveHeapMiB());
            output.WriteLine($"round {round + 1}: {rounds[^1]:F1} MiB after {clock.Elapsed.TotalSeconds:F1} s");
        }

        Assert.True(rounds.Max() - rounds[0] < FewMiB, $"the heap went from {rounds[0]:F1} to {rounds.Max():F1} MiB");
        Assert.Empty(bed.Faults());
    }

    [Fact]
    public void Forty_act_five_levels_played_in_a_row_end_within_a_few_MiB_of_where_the_first_one_ended()
    {
        A5P1Map.Register();
        bed.WithMenuScenes().WithoutQuest(Loc.A5P1);
        var levels = QuestsHelper.GetAct5Quests();
        var clock = Stopwatch.StartNew();
        var ends = new List<double>();
        for (int i = 0; i < 40; i++)
        {
            KDContext.BeginAct5Quest(levels[i % levels.Count]);
            Open(Loc.A5P1);
            SceneManager.LoadScene(Act5Return.LevelListScene);
            Assert.True(bed.Host.RunUntil(() => SceneManager.GetActiveScene().name == Act5Return.LevelListScene && GameScene.Instance == null, 5f));
            bed.Host.Step(2);
            ends.Add(LiveHeapMiB());
            output.WriteLine($"level {i + 1} ({levels[i % levels.Count].QuestId}): {ends[^1]:F1} MiB after {clock.Elapsed.TotalSeconds:F1} s");
        }

        Assert.True(ends.Max() - ends[0] < FewMiB, $"the heap went from {ends[0]:F1} to {ends.Max():F1} MiB");
    }

    private void Open(string place)
    {
        KDContext.Slot!.LocationId = place;
        SceneManager.LoadScene(place);
        Assert.True(bed.Host.RunUntil(() => GameScene.Instance != null && GameScene.Instance.SceneLocationId == place, 10f), place + " did not open");
        bed.Host.Step(30);
    }

    /// <summary>What the managed heap holds after a full, compacting collection.</summary>
    private static double LiveHeapMiB()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        var info = GC.GetGCMemoryInfo();
        return (info.HeapSizeBytes - info.FragmentedBytes) / 1048576.0;
    }
}
