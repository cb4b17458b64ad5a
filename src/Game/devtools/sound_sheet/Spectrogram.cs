namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// A picture of a sound: time from left to right, pitch from bottom (40 Hz) to top (the highest a clip holds) on a
/// scale where every octave is as tall, loudness from black through blue, red and yellow to white over the 60 dB
/// under the loudest point, and above it a strip of the loudness over time. Faint lines mark 100 Hz, 1 kHz and
/// 10 kHz, and every tenth of a second (every second for a clip longer than three).
/// </summary>
public static class Spectrogram
{
    public const int Height = 320;
    public const int EnvelopeHeight = 60;
    public const float LowestHz = 40f;
    private const float Range = 60f;

    /// <summary>The picture of the samples: its width and height and its pixels row by row, three bytes each.</summary>
    public static (int Width, int Height, byte[] Rgb) Picture(ReadOnlySpan<float> samples, int rate)
    {
        bool longClip = samples.Length > 3 * rate;
        int window = longClip ? 2048 : 1024;
        int frames = Math.Clamp(longClip ? 1600 : samples.Length / 48, 1, 1600);
        double hop = Math.Max(1.0, (double)samples.Length / frames);
        int columnWidth = Math.Max(1, 600 / frames);
        int width = frames * columnWidth, height = EnvelopeHeight + Height;
        float highest = rate / 2f;

        var levels = new float[frames, Height];
        var peaks = new float[frames];
        float loudest = -300f, loudestPeak = 1e-9f;
        var re = new double[window];
        var im = new double[window];
        for (int f = 0; f < frames; f++)
        {
            int centre = (int)(f * hop + hop / 2);
            for (int n = 0; n < window; n++)
            {
                int at = centre - window / 2 + n;
                double v = at >= 0 && at < samples.Length ? samples[at] : 0.0;
                re[n] = v * (0.5 - 0.5 * Math.Cos(2 * Math.PI * n / (window - 1)));
                im[n] = 0;
            }
            for (int at = (int)(f * hop); at < Math.Min(samples.Length, (int)((f + 1) * hop)); at++)
                peaks[f] = MathF.Max(peaks[f], MathF.Abs(samples[at]));
            loudestPeak = MathF.Max(loudestPeak, peaks[f]);
            Fft(re, im);
            for (int row = 0; row < Height; row++)
            {
                double hz = LowestHz * Math.Pow(highest / LowestHz, (double)row / (Height - 1));
                int bin = Math.Clamp((int)Math.Round(hz * window / rate), 1, window / 2 - 1);
                float db = 10f * MathF.Log10((float)(re[bin] * re[bin] + im[bin] * im[bin]) + 1e-20f);
                levels[f, row] = db;
                loudest = MathF.Max(loudest, db);
            }
        }

        var rgb = new byte[width * height * 3];
        for (int f = 0; f < frames; f++)
        {
            int bar = (int)(EnvelopeHeight * peaks[f] / loudestPeak);
            for (int x = f * columnWidth; x < (f + 1) * columnWidth; x++)
            {
                for (int y = 0; y < EnvelopeHeight; y++)
                    Put(rgb, width, x, y, EnvelopeHeight - y <= bar ? (90, 200, 110) : (16, 16, 16));
                for (int row = 0; row < Height; row++)
                    Put(rgb, width, x, EnvelopeHeight + Height - 1 - row, Heat((levels[f, row] - loudest + Range) / Range));
            }
        }
        foreach (float hz in new[] { 100f, 1000f, 10000f })
        {
            if (hz >= highest)
                continue;
            int y = EnvelopeHeight + Height - 1 - (int)Math.Round((Height - 1) * Math.Log(hz / LowestHz) / Math.Log(highest / LowestHz));
            for (int x = 0; x < width; x += 2)
                Put(rgb, width, x, y, (150, 150, 150));
        }
        float seconds = (float)samples.Length / rate, tick = longClip ? 1f : 0.1f;
        for (float t = tick; t < seconds; t += tick)
        {
            int x = (int)(t / seconds * width);
            for (int y = EnvelopeHeight; y < height; y += 3)
                Put(rgb, width, x, y, (150, 150, 150));
        }
        return (width, height, rgb);
    }

    private static void Put(byte[] rgb, int width, int x, int y, (int R, int G, int B) c)
    {
        int at = (y * width + x) * 3;
        (rgb[at], rgb[at + 1], rgb[at + 2]) = ((byte)c.R, (byte)c.G, (byte)c.B);
    }

    /// <summary>0 black, then blue, red, yellow, 1 white.</summary>
    private static (int, int, int) Heat(float level)
    {
        float v = Math.Clamp(level, 0f, 1f) * 4f;
        static int B(float x) => (int)(255 * Math.Clamp(x, 0f, 1f));
        return v switch
        {
            < 1f => (0, 0, B(v)),
            < 2f => (B(v - 1f), 0, B(2f - v)),
            < 3f => (255, B(v - 2f), 0),
            _ => (255, 255, B(v - 3f)),
        };
    }

    /// <summary>An in-place radix-2 transform; the length is a power of two.</summary>
    private static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (int length = 2; length <= n; length <<= 1)
        {
            double angle = -2 * Math.PI / length;
            for (int i = 0; i < n; i += length)
            {
                for (int k = 0; k < length / 2; k++)
                {
                    double wr = Math.Cos(angle * k), wi = Math.Sin(angle * k);
                    int a = i + k, b = i + k + length / 2;
                    double tr = re[b] * wr - im[b] * wi, ti = re[b] * wi + im[b] * wr;
                    (re[b], im[b]) = (re[a] - tr, im[a] - ti);
                    re[a] += tr;
                    im[a] += ti;
                }
            }
        }
    }
}
