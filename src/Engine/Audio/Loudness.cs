namespace Keldra.Engine.Audio;

/// <summary>
/// Levels generated clips by how loud they are heard (the RMS of their loudest tenth of a second), not by
/// their peak, so a hit, a voice and a spell sit together; a soft ceiling keeps the sharpest peaks under full scale.
/// </summary>
public static class Loudness
{
    /// <summary>The level of every effect at its height: about -14 dBFS.</summary>
    public const float EffectRms = 0.2f;

    /// <summary>Music sits under the effects: about -18 dBFS.</summary>
    public const float MusicRms = 0.125f;

    /// <summary>Peaks are bent smoothly from here on, and never reach full scale.</summary>
    private const float Knee = 0.7f;

    public static void Level(float[] samples, float targetRms, int rate)
    {
        float rms = RmsAtHeight(samples, rate);
        if (rms <= 1e-6f)
            return;
        float gain = targetRms / rms;
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Ceiling(samples[i] * gain);
    }

    /// <summary>The RMS of the loudest tenth of a second (the whole clip when it is shorter).</summary>
    public static float RmsAtHeight(ReadOnlySpan<float> samples, int rate)
    {
        int window = Math.Max(1, Math.Min(samples.Length, rate / 10));
        double sum = 0, best = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i];
            if (i >= window)
                sum -= samples[i - window] * samples[i - window];
            if (i >= window - 1)
                best = Math.Max(best, sum);
        }
        return (float)Math.Sqrt(Math.Max(0, best) / window);
    }

    /// <summary>Straight up to the knee, then bent towards 1 without reaching it.</summary>
    public static float Ceiling(float x)
    {
        float a = MathF.Abs(x);
        if (a <= Knee)
            return x;
        float bent = Knee + (1f - Knee) * MathF.Tanh((a - Knee) / (1f - Knee));
        return MathF.CopySign(MathF.Min(bent, 0.999f), x);
    }

    /// <summary>Fades the last milliseconds to silence so a clip never ends on a click.</summary>
    public static void FadeOut(float[] samples, int rate, float seconds = 0.01f)
    {
        int fade = Math.Min(samples.Length, (int)(rate * seconds));
        for (int i = 0; i < fade; i++)
            samples[samples.Length - 1 - i] *= (float)i / fade;
    }
}
