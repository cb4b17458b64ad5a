using System.Diagnostics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Common.Slots;
using Xunit.Abstractions;

namespace KeldraSaga.Game.Tests.slots;

/// <summary>
/// How long a checkpoint save and a slot load hold the frame on a map-sized slot, after the start-up's
/// warm-up of the serialiser. Printed, never asserted: the figures depend on the machine.
/// </summary>
public sealed class SaveStallBenchmarkTests(ITestOutputHelper output) : IDisposable
{
    private readonly SlotScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void ACheckpointSaveAndASlotLoadOnAMapSizedSlot()
    {
        var clock = Stopwatch.StartNew();
        SlotStore.WarmUp();
        output.WriteLine($"start-up warm-up {clock.Elapsed.TotalMilliseconds:F2} ms");
        MapSizedSlot.Build();
        var id = KDContext.Slot!.SlotId;
        output.WriteLine($"slot file {new FileInfo(scope.SlotFilePath(id!)).Length / 1024} KiB, index {new FileInfo(scope.IndexPath).Length / 1024} KiB");

        var stalls = new List<double>();
        var writes = new List<double>();
        for (int i = 0; i < 40; i++)
        {
            clock.Restart();
            var save = KDContext.SaveGameCheckpoint("A1O1", i);
            stalls.Add(clock.Elapsed.TotalMilliseconds);
            Assert.True(save.Wait());
            writes.Add(clock.Elapsed.TotalMilliseconds);
        }
        Print("checkpoint save, frame stall", stalls);
        Print("checkpoint save, until both files are written", writes);

        var loads = new List<double>();
        for (int i = 0; i < 10; i++)
        {
            KDContext.SaveGameCheckpoint("A1O1", i);
            clock.Restart();
            Assert.True(KDContext.LoadSavedSlot(KDContext.Slots.GetSlotById(id)!));
            loads.Add(clock.Elapsed.TotalMilliseconds);
        }
        Print("slot load right after a save", loads);
    }

    [Fact]
    public void TheFirstSaveOfTheProcessAfterTheStartUpWarmUp()
    {
        var clock = Stopwatch.StartNew();
        SlotStore.WarmUp();
        output.WriteLine($"start-up warm-up {clock.Elapsed.TotalMilliseconds:F2} ms");
        clock.Restart();
        KDContext.CreateNewGameSlot(true);
        output.WriteLine($"first save of the process (a new prologue slot), frame stall: {clock.Elapsed.TotalMilliseconds:F2} ms");
    }

    [Fact]
    public void TheFirstGameOverSaveOfALongGameAfterTheStartUpWarmUp()
    {
        KDContext.WarmUpSerialiser();
        MapSizedSlot.Build();
        KDContext.BeginPrimaryQuest("Q1_01P");
        var clock = Stopwatch.StartNew();
        KDContext.SaveGameOver();
        KDContext.Stats.StoreHeroDeath();
        output.WriteLine($"first game-over save and death count of a long game, frame stall: {clock.Elapsed.TotalMilliseconds:F2} ms");
    }

    private void Print(string what, List<double> times)
    {
        var sorted = times.Order().ToList();
        output.WriteLine($"{what}: first {times[0]:F2} ms, mean {times.Average():F2} ms, "
            + $"p99 {sorted[(int)Math.Ceiling(sorted.Count * 0.99) - 1]:F2} ms, worst {sorted[^1]:F2} ms over {times.Count}");
    }
}
