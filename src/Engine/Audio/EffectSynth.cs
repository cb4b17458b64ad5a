namespace Keldra.Engine.Audio;

/// <summary>Recipes of the short effect sounds by family and variety, written into a buffer of the wanted length.</summary>
internal static class EffectSynth
{
    private const float TwoPi = MathF.PI * 2f;

    public static void Render(SoundKind kind, ref SynthRandom rnd, float[] buffer, int rate)
    {
        switch (kind.Category)
        {
            case SoundCategory.Swing: SwingSynth.Render(kind.Variety, ref rnd, buffer, rate); break;
            case SoundCategory.Impact: HitSynth.Render(kind.Variety, ref rnd, buffer, rate); break;
            case SoundCategory.Coin: Coin(ref rnd, buffer, rate); break;
            case SoundCategory.Potion: Potion(ref rnd, buffer, rate); break;
            case SoundCategory.Voice: VoiceSynth.Render(kind, ref rnd, buffer, rate); break;
            case SoundCategory.Steps: StepSynth.Render(kind.Variety, ref rnd, buffer, rate); break;
            case SoundCategory.Spell: SpellSynth.Render(kind.Variety, ref rnd, buffer, rate); break;
            default:
                if (kind.Variety == SoundVariety.Plain)
                    Click(ref rnd, buffer, rate);
                else
                    JingleSynth.Render(kind.Variety, ref rnd, buffer, rate);
                break;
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

    /// <summary>A 3 ms fade-in so no sound starts with a click.</summary>
    private static float Attack(int i, int rate) => MathF.Min(1f, i / (rate * 0.003f));
}
