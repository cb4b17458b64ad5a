using System.Diagnostics;
using System.Globalization;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.App.Benchmarks;

/// <summary>
/// Opens its places one after another, each for <see cref="framesPerPlace"/> frames; after the last place of a
/// round it collects fully and prints a line "[cycle] N heap H MiB resident R MiB".
/// </summary>
public sealed class MapLoadCycleDriver : Behaviour
{
    public const string LinePrefix = "[cycle] ";

    public string[] places = [];
    public int framesPerPlace = 90;

    private int _frames;
    private int _next;
    private int _cycle;

    protected override void Update()
    {
        base.Update();
        if (places.Length == 0 || _frames++ < framesPerPlace && _next > 0)
            return;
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
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{LinePrefix}{cycle} heap {heap:F1} MiB resident {resident:F1} MiB"));
    }
}
