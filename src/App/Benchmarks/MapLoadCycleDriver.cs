using System.Diagnostics;
using System.Globalization;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.App.Benchmarks;

/// <summary>
/// Opens its places one after another, each for <see cref="framesPerPlace"/> frames. Of each stay it prints the
/// bytes the main thread allocated a frame over its second half ("[steady] A1BASE 120 B a frame"); after the last
/// place of a round it collects fully and prints "[cycle] N heap H MiB resident R MiB".
/// </summary>
public sealed class MapLoadCycleDriver : Behaviour
{
    public const string CyclePrefix = "[cycle] ";
    public const string SteadyPrefix = "[steady] ";

    public string[] places = [];
    public int framesPerPlace = 60;

    private int _frames;
    private int _next;
    private int _cycle;
    private long _allocatedAtHalf;

    protected override void Update()
    {
        base.Update();
        if (places.Length == 0)
            return;
        if (_next > 0)
        {
            _frames++;
            if (_frames == framesPerPlace / 2)
                _allocatedAtHalf = GC.GetAllocatedBytesForCurrentThread();
            if (_frames < framesPerPlace)
                return;
            long perFrame = (GC.GetAllocatedBytesForCurrentThread() - _allocatedAtHalf) / (framesPerPlace - framesPerPlace / 2);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{SteadyPrefix}{places[_next - 1]} {perFrame} B a frame"));
        }
        _frames = 0;
        if (_next == places.Length)
        {
            _next = 0;
            Report(++_cycle);
        }
        string place = places[_next++];
        KDContext.Slot!.LocationId = place;
        SceneManager.LoadScene(place);
    }

    private static void Report(int cycle)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        double heap = GC.GetTotalMemory(true) / 1048576.0;
        double resident = Process.GetCurrentProcess().WorkingSet64 / 1048576.0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{CyclePrefix}{cycle} heap {heap:F1} MiB resident {resident:F1} MiB"));
    }
}
