namespace Keldra.Engine.Audio;

/// <summary>
/// A loop of footfalls at a pace: two steps of heel and toe when walking, two quicker, harder ones when running,
/// a three-beat gallop of hollow clops for hoofs. Every footfall dies away inside the loop, so it repeats cleanly.
/// </summary>
internal static class StepSynth
{
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>One stride: a walking pace is about two steps a second, a run about three.</summary>
    public static float Length(SoundVariety pace) => pace switch
    {
        SoundVariety.Run => 0.66f,
        SoundVariety.Hoofs => 0.5f,
        _ => 1.05f,
    };

    public static void Render(SoundVariety pace, ref SynthRandom rnd, float[] buffer, int rate)
    {
        if (pace == SoundVariety.Hoofs)
        {
            foreach (float at in new[] { 0f, 0.1f, 0.2f })
                Clop(ref rnd, buffer, rate, (int)(at * rate));
            return;
        }
        bool run = pace == SoundVariety.Run;
        for (int step = 0; step < 2; step++)
        {
            int start = step * buffer.Length / 2;
            Footfall(ref rnd, buffer, rate, start, run ? 1f : 0.7f, run ? 0f : 0.06f);
        }
    }

    /// <summary>A dull thud of low noise, then (walking) the toe a little after the heel.</summary>
    private static void Footfall(ref SynthRandom rnd, float[] buffer, int rate, int start, float weight, float toeDelay)
    {
        Tap(ref rnd, buffer, rate, start, weight, rnd.Range(350f, 500f), 0.035f);
        if (toeDelay > 0f)
            Tap(ref rnd, buffer, rate, start + (int)(toeDelay * rate), 0.5f * weight, rnd.Range(700f, 900f), 0.02f);
    }

    private static void Tap(ref SynthRandom rnd, float[] buffer, int rate, int start, float gain, float centre, float decay)
    {
        var filter = new Resonator();
        int length = Math.Min(buffer.Length - start, (int)(rate * decay * 7f));
        for (int i = 0; i < length; i++)
        {
            float seconds = (float)i / rate;
            float v = filter.Low(rnd.Noise(), centre, 0.9f, rate) * 2f + 0.5f * MathF.Sin(TwoPi * 90f * seconds);
            buffer[start + i] += gain * v * MathF.Exp(-seconds / decay) * MathF.Min(1f, seconds / 0.002f);
        }
    }

    /// <summary>A hoof on packed ground: a hollow knock ringing at a wooden pitch over a thud.</summary>
    private static void Clop(ref SynthRandom rnd, float[] buffer, int rate, int start)
    {
        var body = new Resonator();
        float knock = rnd.Range(1000f, 1300f);
        int length = Math.Min(buffer.Length - start, (int)(rate * 0.09f));
        for (int i = 0; i < length; i++)
        {
            float seconds = (float)i / rate;
            float v = body.Band(rnd.Noise(), knock, 0.12f, rate) + 0.8f * MathF.Sin(TwoPi * 140f * seconds);
            buffer[start + i] += v * MathF.Exp(-seconds / 0.018f);
        }
    }
}
