namespace Keldra.Engine.Audio;

/// <summary>The drum hits of the music: a falling sine kick, a snare of tone and noise, a short hi-hat. Tails wrap to the loop's start.</summary>
internal static class Drum
{
    private const float TwoPi = MathF.PI * 2f;

    public static void Kick(float[] buffer, int rate, float at)
    {
        int start = (int)(at * rate);
        float phase = 0f;
        for (int i = 0; i < rate * 0.25f; i++)
        {
            float s = (float)i / rate;
            phase += TwoPi * (50f + 90f * MathF.Exp(-s * 30f)) / rate;
            buffer[(start + i) % buffer.Length] += 0.5f * MathF.Sin(phase) * MathF.Exp(-s * 14f);
        }
    }

    public static void Snare(ref SynthRandom rnd, float[] buffer, int rate, float at)
    {
        int start = (int)(at * rate);
        var band = new Resonator();
        for (int i = 0; i < rate * 0.18f; i++)
        {
            float s = (float)i / rate;
            float v = band.Band(rnd.Noise(), 2500f, 0.9f, rate) + 0.4f * MathF.Sin(TwoPi * 185f * s);
            buffer[(start + i) % buffer.Length] += 0.3f * v * MathF.Exp(-s * 22f);
        }
    }

    public static void Hat(ref SynthRandom rnd, float[] buffer, int rate, float at)
    {
        int start = (int)(at * rate);
        var band = new Resonator();
        for (int i = 0; i < rate * 0.05f; i++)
        {
            float s = (float)i / rate;
            buffer[(start + i) % buffer.Length] += 0.12f * band.Band(rnd.Noise(), 4200f, 0.5f, rate) * MathF.Exp(-s * 70f);
        }
    }
}
