using System.Diagnostics;
using System.Globalization;

namespace Keldra.Engine.Tests.UI;

/// <summary>Frame times of a benchmark in milliseconds, summed up as the mean, the 99th percentile and the worst.</summary>
internal sealed class FrameSamples
{
    private readonly List<double> _ms = [];

    public int Count => _ms.Count;

    public void Add(double milliseconds) => _ms.Add(milliseconds);

    public void Add(long fromTimestamp, long toTimestamp) => Add((toTimestamp - fromTimestamp) * 1000.0 / Stopwatch.Frequency);

    public double Mean => _ms.Count == 0 ? 0 : _ms.Average();

    public double P99 => Percentile(0.99);

    public double Worst => _ms.Count == 0 ? 0 : _ms.Max();

    public override string ToString()
        => string.Create(CultureInfo.InvariantCulture, $"mean {Mean:F3} ms, p99 {P99:F3} ms, worst {Worst:F3} ms over {Count} frames");

    private double Percentile(double share)
    {
        if (_ms.Count == 0)
            return 0;
        var sorted = _ms.OrderBy(x => x).ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(share * sorted.Count) - 1)];
    }
}
