namespace Keldra.Engine.Audio;

/// <summary>Recipes of the short effect sounds, one per category, written into a buffer of the wanted length.</summary>
internal static class EffectSynth
{
    private const float TwoPi = MathF.PI * 2f;

    public static void Render(SoundCategory category, ref SynthRandom rnd, float[] buffer, int rate)
    {
        switch (category)
        {
            case SoundCategory.Swing: Swing(ref rnd, buffer, rate); break;
            case SoundCategory.Impact: Impact(ref rnd, buffer, rate); break;
            case SoundCategory.Coin: Coin(ref rnd, buffer, rate); break;
            case SoundCategory.Potion: Potion(ref rnd, buffer, rate); break;
            case SoundCategory.Voice: Voice(ref rnd, buffer, rate); break;
            case SoundCategory.Steps: Steps(ref rnd, buffer, rate); break;
            case SoundCategory.Spell: Spell(ref rnd, buffer, rate); break;
            default: Click(ref rnd, buffer, rate); break;
        }
    }

    /// <summary>A two-tone blip with a fast decay.</summary>
    private static void Click(ref SynthRandom rnd, float[] buffer, int rate)
    {
        float f1 = rnd.Range(600f, 1200f);
        float f2 = f1 * rnd.Range(1.2f, 1.6f);
        int split = buffer.Length / 3;
        float phase = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = (float)i / buffer.Length;
            phase += TwoPi * (i < split ? f1 : f2) / rate;
            buffer[i] = MathF.Sin(phase) * MathF.Exp(-5f * t) * Attack(i, rate);
        }
    }

    /// <summary>Band-passed noise whose centre sweeps down, loudest in the middle: a blade through the air.</summary>
    private static void Swing(ref SynthRandom rnd, float[] buffer, int rate)
    {
        float low = 0f, band = 0f;
        float from = rnd.Range(2500f, 4000f), to = rnd.Range(300f, 700f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = (float)i / buffer.Length;
            float cutoff = from + (to - from) * t;
            float f = 2f * MathF.Sin(MathF.PI * cutoff / rate);
            low += f * band;
            float high = rnd.Noise() - low - 0.5f * band;
            band += f * high;
            buffer[i] = band * MathF.Sin(MathF.PI * t);
        }
    }

    /// <summary>A falling low thump under a short burst of dark noise.</summary>
    private static void Impact(ref SynthRandom rnd, float[] buffer, int rate)
    {
        float pitch = rnd.Range(70f, 130f);
        float phase = 0f, low = 0f;
        float noiseDecay = rnd.Range(18f, 30f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = (float)i / buffer.Length;
            float seconds = (float)i / rate;
            phase += TwoPi * pitch * (1f - 0.5f * t) / rate;
            low += 0.25f * (rnd.Noise() - low);
            buffer[i] = (MathF.Sin(phase) * MathF.Exp(-6f * t) + low * 1.5f * MathF.Exp(-noiseDecay * seconds)) * Attack(i, rate);
        }
    }

    /// <summary>Two bright inharmonic pings, the second a little higher: a coin on a counter.</summary>
    private static void Coin(ref SynthRandom rnd, float[] buffer, int rate)
    {
        float f1 = rnd.Range(1600f, 2200f);
        float f2 = f1 * rnd.Range(1.3f, 1.5f);
        int second = (int)(buffer.Length * rnd.Range(0.15f, 0.3f));
        for (int i = 0; i < buffer.Length; i++)
        {
            float s1 = (float)i / rate;
            float v = Ping(f1, s1);
            if (i >= second)
                v += Ping(f2, (float)(i - second) / rate);
            buffer[i] = v * Attack(i, rate);
        }
    }

    private static float Ping(float f, float s)
        => (MathF.Sin(TwoPi * f * s) + 0.4f * MathF.Sin(TwoPi * f * 2.76f * s)) * MathF.Exp(-9f * s);

    /// <summary>Bubbles: short rising sine chirps at seeded times.</summary>
    private static void Potion(ref SynthRandom rnd, float[] buffer, int rate)
    {
        int bubbles = rnd.Range(5, 9);
        for (int b = 0; b < bubbles; b++)
        {
            int start = (int)(rnd.Next01() * buffer.Length * 0.85f);
            int length = (int)(rate * rnd.Range(0.03f, 0.07f));
            float f = rnd.Range(300f, 900f);
            float phase = 0f;
            for (int i = 0; i < length && start + i < buffer.Length; i++)
            {
                float t = (float)i / length;
                phase += TwoPi * f * (1f + 1.5f * t) / rate;
                buffer[start + i] += MathF.Sin(phase) * MathF.Sin(MathF.PI * t);
            }
        }
    }

    /// <summary>A grunt: a buzzy low tone through a soft filter, its pitch falling.</summary>
    private static void Voice(ref SynthRandom rnd, float[] buffer, int rate)
    {
        float pitch = rnd.Range(90f, 190f);
        float vibrato = rnd.Range(4f, 7f);
        float phase = 0f, low = 0f, low2 = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = (float)i / buffer.Length;
            float seconds = (float)i / rate;
            float f = pitch * (1.1f - 0.35f * t) * (1f + 0.02f * MathF.Sin(TwoPi * vibrato * seconds));
            phase += f / rate;
            phase -= MathF.Floor(phase);
            float saw = 2f * phase - 1f + 0.1f * rnd.Noise();
            low += 0.18f * (saw - low);
            low2 += 0.18f * (low - low2);
            buffer[i] = low2 * MathF.Sin(MathF.PI * MathF.Sqrt(t));
        }
    }

    /// <summary>A dull tap of filtered noise.</summary>
    private static void Steps(ref SynthRandom rnd, float[] buffer, int rate)
    {
        float low = 0f;
        float smooth = rnd.Range(0.08f, 0.2f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = (float)i / buffer.Length;
            low += smooth * (rnd.Noise() - low);
            buffer[i] = low * MathF.Exp(-7f * t) * Attack(i, rate);
        }
    }

    /// <summary>A shimmer of detuned rising partials over airy noise.</summary>
    private static void Spell(ref SynthRandom rnd, float[] buffer, int rate)
    {
        float root = rnd.Range(300f, 600f);
        float rise = rnd.Range(1.2f, 2f);
        Span<float> detune = stackalloc float[4];
        Span<float> phases = stackalloc float[4];
        for (int k = 0; k < detune.Length; k++)
            detune[k] = (k + 1) * rnd.Range(0.99f, 1.01f);
        float low = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = (float)i / buffer.Length;
            float f = root * (1f + (rise - 1f) * t);
            float v = 0f;
            for (int k = 0; k < detune.Length; k++)
            {
                phases[k] += TwoPi * f * detune[k] / rate;
                v += MathF.Sin(phases[k]) / (k + 1);
            }
            low += 0.5f * (rnd.Noise() - low);
            buffer[i] = (v + 0.3f * (rnd.Noise() - low)) * MathF.Sin(MathF.PI * t);
        }
    }

    /// <summary>A 3 ms fade-in so no sound starts with a click.</summary>
    private static float Attack(int i, int rate) => MathF.Min(1f, i / (rate * 0.003f));
}
