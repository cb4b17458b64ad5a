namespace Keldra.Engine.Audio;

/// <summary>Hits by kind: a stab is a short wet tear, a smash a deep thump, a block a ringing clang; props crack or shatter.</summary>
internal static class HitSynth
{
    private const float TwoPi = MathF.PI * 2f;

    public static float Length(SoundVariety hit, ref SynthRandom rnd) => hit switch
    {
        SoundVariety.Stab => rnd.Range(0.14f, 0.2f),
        SoundVariety.Block => rnd.Range(0.45f, 0.6f),
        SoundVariety.WoodBreak or SoundVariety.PotteryBreak => rnd.Range(0.5f, 0.65f),
        _ => rnd.Range(0.25f, 0.35f),
    };

    public static void Render(SoundVariety hit, ref SynthRandom rnd, float[] buffer, int rate)
    {
        switch (hit)
        {
            case SoundVariety.Stab: Stab(ref rnd, buffer, rate); break;
            case SoundVariety.Block: Ring(ref rnd, buffer, rate, rnd.Range(520f, 640f), [1f, 2.76f, 4.07f, 5.4f], 7f); break;
            case SoundVariety.WoodBreak: Cracks(ref rnd, buffer, rate, 900f, 140f); break;
            case SoundVariety.PotteryBreak: Cracks(ref rnd, buffer, rate, 3200f, 0f); break;
            default: Smash(ref rnd, buffer, rate); break;
        }
    }

    /// <summary>A falling low thump under a short burst of dark noise.</summary>
    private static void Smash(ref SynthRandom rnd, float[] buffer, int rate)
    {
        float pitch = rnd.Range(70f, 110f);
        float phase = 0f;
        var dark = new Resonator();
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = (float)i / buffer.Length;
            float seconds = (float)i / rate;
            phase += TwoPi * pitch * (1f - 0.5f * t) / rate;
            float noise = dark.Low(rnd.Noise(), 900f, 1f, rate);
            buffer[i] = MathF.Sin(phase) * MathF.Exp(-6f * t) + 1.5f * noise * MathF.Exp(-seconds * 25f);
        }
    }

    /// <summary>A bright tearing burst with a quick squelch in the middle band.</summary>
    private static void Stab(ref SynthRandom rnd, float[] buffer, int rate)
    {
        var bright = new Resonator();
        var wet = new Resonator();
        float wetPitch = rnd.Range(500f, 700f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float seconds = (float)i / rate;
            float noise = rnd.Noise();
            float tear = bright.Band(noise, 3200f, 0.8f, rate) * MathF.Exp(-seconds * 40f);
            float squelch = wet.Band(noise, wetPitch * (1f - 2f * seconds), 0.15f, rate) * MathF.Exp(-seconds * 22f);
            buffer[i] = tear + 0.8f * squelch;
        }
    }

    /// <summary>Inharmonic partials struck at once: metal on metal.</summary>
    private static void Ring(ref SynthRandom rnd, float[] buffer, int rate, float pitch, float[] ratios, float decay)
    {
        for (int i = 0; i < buffer.Length; i++)
        {
            float seconds = (float)i / rate;
            float v = 0f;
            for (int k = 0; k < ratios.Length; k++)
                v += MathF.Sin(TwoPi * pitch * ratios[k] * seconds) * MathF.Exp(-seconds * decay * (1f + 0.6f * k)) / (k + 1);
            v += 0.6f * rnd.Noise() * MathF.Exp(-seconds * 80f);
            buffer[i] = v;
        }
    }

    /// <summary>A quick run of cracks of filtered noise at the given brightness, over a knock when there is a body.</summary>
    private static void Cracks(ref SynthRandom rnd, float[] buffer, int rate, float brightness, float knock)
    {
        int cracks = rnd.Range(6, 10);
        for (int c = 0; c < cracks; c++)
        {
            int start = (int)(buffer.Length * 0.6f * rnd.Next01() * rnd.Next01());
            float gain = rnd.Range(0.4f, 1f);
            float centre = brightness * rnd.Range(0.7f, 1.4f);
            var band = new Resonator();
            int length = Math.Min(buffer.Length - start, (int)(rate * 0.06f));
            for (int i = 0; i < length; i++)
                buffer[start + i] += gain * band.Band(rnd.Noise(), centre, 0.25f, rate) * MathF.Exp(-i / (rate * 0.012f));
        }
        if (knock <= 0f)
            return;
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] += 0.8f * MathF.Sin(TwoPi * knock * i / rate) * MathF.Exp(-i / (rate * 0.06f));
    }
}
