using System.Globalization;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Every frame's update and drawing time in milliseconds, for benchmarks: the first <see cref="warmUpFrames"/> are
/// left out (compiling and first uploads), the rest summed up as mean, 99th percentile and worst frame.
/// </summary>
public sealed class FrameStatistics
{
    private readonly List<double> _update = new(4096);
    private readonly List<double> _draw = new(4096);
    private long _drawCalls;
    private int _seen;

    public FrameStatistics(int warmUpFrames)
    {
        this.warmUpFrames = Math.Max(warmUpFrames, 0);
    }

    public int warmUpFrames { get; }

    /// <summary>
    /// While true no frame is kept, nor counted towards the warm-up: a benchmark holds the statistics back until
    /// what it measures has begun (a map's intro over and its hero in the player's hands).
    /// </summary>
    public static bool heldBack { get; set; }

    /// <summary>Frames recorded after the warm-up.</summary>
    public int count => _update.Count;

    /// <summary>One frame: its update and drawing time, and how many draw calls its drawing made.</summary>
    public void Record(double updateMs, double drawMs, int drawCalls)
    {
        if (heldBack)
            return;
        if (_seen++ < warmUpFrames)
            return;
        _update.Add(updateMs);
        _draw.Add(drawMs);
        _drawCalls += drawCalls;
    }

    /// <summary>Draw calls per frame on average.</summary>
    public double drawCalls => count == 0 ? 0 : (double)_drawCalls / count;

    public (double Mean, double P99, double Worst) Update => Summary(_update);

    public (double Mean, double P99, double Worst) Draw => Summary(_draw);

    /// <summary>One line: frames, then mean, p99 and worst of update, drawing and both together, then draw calls a frame.</summary>
    public override string ToString()
    {
        var both = new List<double>(_update.Count);
        for (int i = 0; i < _update.Count; i++)
            both.Add(_update[i] + _draw[i]);
        return string.Create(CultureInfo.InvariantCulture,
            $"frames {count}  update {Format(Update)}  draw {Format(Draw)}  update+draw {Format(Summary(both))}  draw calls {drawCalls:F0}");
    }

    private static string Format((double Mean, double P99, double Worst) s)
        => string.Create(CultureInfo.InvariantCulture, $"mean {s.Mean:F2} p99 {s.P99:F2} worst {s.Worst:F2} ms");

    private static (double Mean, double P99, double Worst) Summary(List<double> values)
    {
        if (values.Count == 0)
            return (0, 0, 0);
        var sorted = values.ToArray();
        Array.Sort(sorted);
        int p99 = Math.Clamp((int)Math.Ceiling(sorted.Length * 0.99) - 1, 0, sorted.Length - 1);
        return (sorted.Average(), sorted[p99], sorted[^1]);
    }
}
