using Keldra.Engine.Audio;

namespace Keldra.Engine.Tests.Audio;

/// <summary>What an ear tells sounds apart by: brightness (spectral centroid), how long the sound lasts, how low it sits, its pitch (0: unvoiced) and its loudness.</summary>
internal readonly record struct ClipMeasure(float Centroid, float Duration, float LowShare, float LoudestRms, float Pitch)
{
    private const int Window = 1024;

    public static ClipMeasure Of(AudioClip clip)
    {
        var s = new float[clip.samples];
        clip.GetData(s, 0);
        int rate = clip.frequency;
        double weighted = 0, total = 0, low = 0;
        for (int start = 0; start + Window <= s.Length; start += Window / 2)
        {
            for (int bin = 1; bin < Window / 2; bin += 2)
            {
                double re = 0, im = 0, w = 2 * Math.PI * bin / Window;
                for (int n = 0; n < Window; n++)
                {
                    double v = s[start + n] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * n / Window));
                    re += v * Math.Cos(w * n);
                    im -= v * Math.Sin(w * n);
                }
                double power = re * re + im * im, hz = (double)bin * rate / Window;
                weighted += power * hz;
                total += power;
                if (hz < 400)
                    low += power;
            }
        }
        float peak = s.Max(MathF.Abs);
        int first = Array.FindIndex(s, v => MathF.Abs(v) > peak * 0.1f);
        int last = Array.FindLastIndex(s, v => MathF.Abs(v) > peak * 0.1f);
        return new ClipMeasure((float)(weighted / Math.Max(total, 1e-12)), (float)(last - first) / rate, (float)(low / Math.Max(total, 1e-12)), RmsAtHeight(s, rate), PitchOf(s, rate));
    }

    /// <summary>The RMS of the loudest tenth of a second: how loud the sound is heard at its height.</summary>
    public static float RmsAtHeight(float[] s, int rate)
    {
        int window = Math.Min(s.Length, rate / 10);
        double sum = 0, best = 0;
        for (int i = 0; i < s.Length; i++)
        {
            sum += s[i] * s[i];
            if (i >= window)
                sum -= s[i - window] * s[i - window];
            if (i >= window - 1)
                best = Math.Max(best, sum);
        }
        return (float)Math.Sqrt(best / window);
    }

    /// <summary>The strongest repetition in the loudest part, by autocorrelation; 0 when nothing repeats clearly.</summary>
    private static float PitchOf(float[] s, int rate)
    {
        int window = Math.Min(s.Length / 2, rate / 10);
        int best = 0;
        double loudest = -1;
        for (int start = 0; start + window <= s.Length; start += window / 4)
        {
            double e = 0;
            for (int i = start; i < start + window; i++)
                e += s[i] * s[i];
            if (e > loudest)
                (loudest, best) = (e, start);
        }
        double bestCorrelation = 0;
        int bestLag = 0;
        for (int lag = rate / 1000; lag <= rate / 40 && best + lag + window / 2 <= s.Length; lag++)
        {
            double c = 0, a = 0, b = 0;
            for (int i = best; i < best + window / 2; i++)
            {
                c += s[i] * s[i + lag];
                a += s[i] * s[i];
                b += s[i + lag] * s[i + lag];
            }
            double r = c / Math.Sqrt(Math.Max(a * b, 1e-12));
            if (r > bestCorrelation + 0.02)
                (bestCorrelation, bestLag) = (r, lag);
        }
        return bestCorrelation > 0.5 && bestLag > 0 ? (float)rate / bestLag : 0f;
    }

    /// <summary>Whether two sounds differ to the ear in at least one way: pitched higher, voiced or not, brighter, longer, or a clearly different low end.</summary>
    public bool DiffersFrom(ClipMeasure other)
        => (Pitch > 0f) != (other.Pitch > 0f) || (Pitch > 0f && Ratio(Pitch, other.Pitch) > 1.25f)
            || Ratio(Centroid, other.Centroid) > 1.2f || Ratio(Duration, other.Duration) > 1.3f || MathF.Abs(LowShare - other.LowShare) > 0.15f;

    private static float Ratio(float a, float b) => MathF.Max(a, b) / MathF.Max(1e-6f, MathF.Min(a, b));

    public override string ToString() => $"centroid {Centroid:0} Hz, {Duration:0.00} s, low {LowShare:0.00}, rms {20 * MathF.Log10(LoudestRms):0.0} dB, pitch {Pitch:0} Hz";
}
