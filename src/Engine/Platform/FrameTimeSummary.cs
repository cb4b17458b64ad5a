using System.Globalization;

namespace Keldra.Engine.Platform;

/// <summary>Frame times collected over a run, summed up as the mean, the 99th percentile and the worst frame.</summary>
public sealed class FrameTimeSummary
{
    private readonly List<double> _milliseconds;

    public FrameTimeSummary(int expectedFrames = 1024)
    {
        _milliseconds = new List<double>(Math.Max(expectedFrames, 16));
    }

    public int Count => _milliseconds.Count;

    public double Mean => Count == 0 ? 0 : _milliseconds.Average();

    public double Worst => Count == 0 ? 0 : _milliseconds.Max();

    /// <summary>The time that 99 % of the frames stay within.</summary>
    public double P99 => Percentile(0.99);

    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    /// <summary>The frames from <paramref name="start"/> on, <paramref name="count"/> of them at most.</summary>
    public FrameTimeSummary Slice(int start, int count)
    {
        var part = new FrameTimeSummary(count);
        for (int i = Math.Max(start, 0); i < Math.Min(start + count, Count); i++)
            part.Add(_milliseconds[i]);
        return part;
    }

    public double Percentile(double fraction)
    {
        if (Count == 0)
            return 0;
        double[] sorted = [.. _milliseconds];
        Array.Sort(sorted);
        int index = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"mean {Mean:F3} ms, p99 {P99:F3} ms, worst {Worst:F3} ms ({Count} frames)");
}
