using System.Globalization;

namespace KeldraSaga.App.Tests.Benchmarks;

/// <summary>Mean, 99th percentile and worst of a run's frame times in milliseconds.</summary>
internal readonly record struct FrameSummary(int Frames, double Mean, double P99, double Worst)
{
    public static FrameSummary Of(IReadOnlyList<double> times)
    {
        var sorted = times.Order().ToArray();
        int p99 = Math.Clamp((int)Math.Ceiling(sorted.Length * 0.99) - 1, 0, sorted.Length - 1);
        return new FrameSummary(sorted.Length, sorted.Average(), sorted[p99], sorted[^1]);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"frames {Frames}  mean {Mean:F2} p99 {P99:F2} worst {Worst:F2} ms");
}
