using System.Diagnostics;
using Vantor.KeldraARPG1.Common;
using Xunit.Abstractions;

namespace KeldraSaga.Game.Tests.slots;

/// <summary>How long a checkpoint save and a slot load hold the frame on a map-sized slot. Printed, never asserted.</summary>
public sealed class SaveStallBenchmarkTests(ITestOutputHelper output) : IDisposable
{
    private readonly SlotScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void ACheckpointSaveAndASlotLoadOnAMapSizedSlot()
    {
        MapSizedSlot.Build();
        var id = KDContext.Slot!.SlotId;
        output.WriteLine($"slot file {new FileInfo(scope.SlotFilePath(id!)).Length / 1024} KiB");

        var stalls = new List<double>();
        for (int i = 0; i < 40; i++)
        {
            var clock = Stopwatch.StartNew();
            KDContext.SaveGameCheckpoint("A1O1", i);
            stalls.Add(clock.Elapsed.TotalMilliseconds);
        }
        Print("checkpoint save, frame stall", stalls);

        var loads = new List<double>();
        for (int i = 0; i < 10; i++)
        {
            var clock = Stopwatch.StartNew();
            KDContext.LoadSavedSlot(KDContext.Slots.GetSlotById(id)!);
            loads.Add(clock.Elapsed.TotalMilliseconds);
        }
        Print("slot load", loads);
    }

    private void Print(string what, List<double> times)
    {
        var sorted = times.Order().ToList();
        output.WriteLine($"{what}: first {times[0]:F2} ms, mean {times.Average():F2} ms, "
            + $"p99 {sorted[(int)Math.Ceiling(sorted.Count * 0.99) - 1]:F2} ms, worst {sorted[^1]:F2} ms over {times.Count}");
    }
}
