namespace Keldra.Engine.Audio;

/// <summary>
/// A loop of footfalls at a pace on a ground: two steps of heel and toe when walking, two quicker, harder ones when
/// running, a three-beat gallop of hollow clops for hoofs. The ground sets what a footfall is: a low thud on earth,
/// a hard click on stone, a ringing knock on wood, a crunch of grains on snow, a soft shuffle on sand. Every
/// footfall dies away inside the loop, so it repeats cleanly.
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

    public static void Render(SoundVariety pace, GroundKind ground, ref SynthRandom rnd, float[] buffer, int rate)
    {
        if (pace == SoundVariety.Hoofs)
        {
            foreach (float at in new[] { 0f, 0.1f, 0.2f })
                Clop(ref rnd, buffer, rate, (int)(at * rate));
            return;
        }
        bool run = pace == SoundVariety.Run;
        float weight = run ? 1f : 0.7f;
        for (int step = 0; step < 2; step++)
        {
            int start = step * buffer.Length / 2;
            Footfall(ground, ref rnd, buffer, rate, start, weight, toe: false);
            // Walking, the toe comes down a little after the heel.
            if (!run)
                Footfall(ground, ref rnd, buffer, rate, start + (int)(0.06f * rate), 0.5f * weight, toe: true);
        }
    }

    private static void Footfall(GroundKind ground, ref SynthRandom rnd, float[] buffer, int rate, int start, float gain, bool toe)
    {
        switch (ground)
        {
            case GroundKind.Stone: Click(ref rnd, buffer, rate, start, gain, toe); break;
            case GroundKind.Wood: Knock(ref rnd, buffer, rate, start, gain, toe); break;
            case GroundKind.Snow: Crunch(ref rnd, buffer, rate, start, gain, toe); break;
            case GroundKind.Sand: Shuffle(ref rnd, buffer, rate, start, gain, toe); break;
            default: Thud(ref rnd, buffer, rate, start, gain, toe); break;
        }
    }

    /// <summary>Earth: low noise and a low body, soon gone.</summary>
    private static void Thud(ref SynthRandom rnd, float[] buffer, int rate, int start, float gain, bool toe)
    {
        float centre = toe ? rnd.Range(700f, 900f) : rnd.Range(350f, 500f);
        float decay = toe ? 0.02f : 0.035f;
        var filter = new Resonator();
        int length = Span(buffer, rate, start, decay * 7f);
        for (int i = 0; i < length; i++)
        {
            float seconds = (float)i / rate;
            float v = filter.Low(rnd.Noise(), centre, 0.9f, rate) * 2f + 0.5f * MathF.Sin(TwoPi * 90f * seconds);
            buffer[start + i] += gain * v * MathF.Exp(-seconds / decay) * Onset(seconds, 0.002f);
        }
    }

    /// <summary>Stone: a bright, short tick of the sole on the flags with a little weight under it.</summary>
    private static void Click(ref SynthRandom rnd, float[] buffer, int rate, int start, float gain, bool toe)
    {
        float centre = toe ? rnd.Range(3400f, 4000f) : rnd.Range(2600f, 3200f);
        float decay = toe ? 0.008f : 0.014f;
        var band = new Resonator();
        int length = Span(buffer, rate, start, 0.08f);
        for (int i = 0; i < length; i++)
        {
            float seconds = (float)i / rate;
            float tick = band.Band(rnd.Noise(), centre, 0.45f, rate) * 2.5f * MathF.Exp(-seconds / decay);
            float weight = 0.25f * MathF.Sin(TwoPi * 150f * seconds) * MathF.Exp(-seconds / 0.01f);
            buffer[start + i] += gain * (tick + weight) * Onset(seconds, 0.0005f);
        }
    }

    /// <summary>Wood: a hollow board ringing low under the heel's click.</summary>
    private static void Knock(ref SynthRandom rnd, float[] buffer, int rate, int start, float gain, bool toe)
    {
        float board = toe ? rnd.Range(420f, 480f) : rnd.Range(330f, 380f);
        var band = new Resonator();
        int length = Span(buffer, rate, start, 0.3f);
        for (int i = 0; i < length; i++)
        {
            float seconds = (float)i / rate;
            float ring = (MathF.Sin(TwoPi * board * seconds) + 0.5f * MathF.Sin(TwoPi * board * 2.4f * seconds)) * MathF.Exp(-seconds / 0.045f);
            float click = 2f * band.Band(rnd.Noise(), 1500f, 0.6f, rate) * MathF.Exp(-seconds / 0.006f);
            buffer[start + i] += gain * (ring + click) * Onset(seconds, 0.001f);
        }
    }

    /// <summary>Snow: many tiny bright grains breaking under the foot, closest together at first.</summary>
    private static void Crunch(ref SynthRandom rnd, float[] buffer, int rate, int start, float gain, bool toe)
    {
        float spread = toe ? 0.08f : 0.13f;
        int grains = toe ? 24 : 40;
        int grainLength = Math.Max(1, (int)(0.0015f * rate));
        for (int g = 0; g < grains; g++)
        {
            int at = start + (int)(spread * MathF.Pow(rnd.Next01(), 1.6f) * rate);
            float centre = rnd.Range(3500f, 6000f);
            float loudness = gain * rnd.Range(0.4f, 1f) * 1.5f;
            var band = new Resonator();
            for (int i = 0; i < grainLength && at + i < buffer.Length; i++)
                buffer[at + i] += loudness * band.Band(rnd.Noise(), centre, 0.7f, rate) * MathF.Sin(MathF.PI * i / grainLength);
        }
    }

    /// <summary>Sand: a soft, muffled hiss that swells and fades as the grains give way, without a thud.</summary>
    private static void Shuffle(ref SynthRandom rnd, float[] buffer, int rate, int start, float gain, bool toe)
    {
        float centre = toe ? rnd.Range(1300f, 1600f) : rnd.Range(1000f, 1300f);
        float decay = toe ? 0.045f : 0.07f;
        var band = new Resonator();
        int length = Span(buffer, rate, start, decay * 6f);
        for (int i = 0; i < length; i++)
        {
            float seconds = (float)i / rate;
            buffer[start + i] += gain * 1.5f * band.Low(rnd.Noise(), centre, 1f, rate) * MathF.Exp(-seconds / decay) * Onset(seconds, 0.015f);
        }
    }

    /// <summary>A hoof on packed ground: a hollow knock ringing at a wooden pitch over a thud.</summary>
    private static void Clop(ref SynthRandom rnd, float[] buffer, int rate, int start)
    {
        var body = new Resonator();
        float knock = rnd.Range(1000f, 1300f);
        int length = Span(buffer, rate, start, 0.09f);
        for (int i = 0; i < length; i++)
        {
            float seconds = (float)i / rate;
            float v = body.Band(rnd.Noise(), knock, 0.12f, rate) + 0.8f * MathF.Sin(TwoPi * 140f * seconds);
            buffer[start + i] += v * MathF.Exp(-seconds / 0.018f);
        }
    }

    /// <summary>How many samples from the start a footfall of the length may write, so it stays inside the loop.</summary>
    private static int Span(float[] buffer, int rate, int start, float seconds) => Math.Max(0, Math.Min(buffer.Length - start, (int)(rate * seconds)));

    private static float Onset(float seconds, float rise) => MathF.Min(1f, seconds / rise);
}
