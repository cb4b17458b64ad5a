using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;

namespace KeldraSaga.App.Benchmarks;

/// <summary>
/// With the environment variable <see cref="Variable"/> set to a number of frames, the map's minimap is switched
/// off and on again every that many frames after the warm-up, and the frame times of both halves are printed when
/// the game ends: the minimap's cost on a story map, measured in one process.
/// </summary>
public static class MinimapSwitch
{
    public const string Variable = "KELDRA_MINIMAP_AB";

    private const int WarmUpFrames = 30;

    private static readonly List<double> With = [], Without = [];
    private static int _period, _frame;
    private static MinimapRenderer? _minimap;

    public static void Install()
    {
        if (!int.TryParse(Environment.GetEnvironmentVariable(Variable), NumberStyles.None, CultureInfo.InvariantCulture, out _period) || _period < 2)
            return;
        EngineLoop.AddHook(EngineStage.AfterLateUpdate, 0, Step);
        Application.quitting += Report;
    }

    private static void Step()
    {
        if (++_frame <= WarmUpFrames)
            return;
        _minimap ??= Keldra.Engine.Core.Object.FindObjectsOfType<MinimapRenderer>().FirstOrDefault();
        if (_minimap is null)
            return;
        int inPeriod = (_frame - WarmUpFrames) % _period;
        bool shown = (_frame - WarmUpFrames) / _period % 2 == 0;
        // The frame just after a switch is left out: it still carries the other half's drawing.
        if (inPeriod != 0)
            (shown ? With : Without).Add(Time.unscaledDeltaTime * 1000.0);
        if (_minimap.gameObject.activeSelf != shown)
            _minimap.gameObject.SetActive(shown);
    }

    private static void Report()
    {
        Console.WriteLine("Minimap switched: with " + Summary(With) + "  without " + Summary(Without));
    }

    private static string Summary(List<double> times)
    {
        if (times.Count == 0)
            return "no frames";
        var sorted = times.Order().ToArray();
        int p99 = Math.Clamp((int)Math.Ceiling(sorted.Length * 0.99) - 1, 0, sorted.Length - 1);
        return string.Create(CultureInfo.InvariantCulture, $"frames {sorted.Length} mean {sorted.Average():F2} p99 {sorted[p99]:F2} worst {sorted[^1]:F2} ms");
    }
}
