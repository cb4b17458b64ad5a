/*
 * Generates the sound of an attack in two steps: Length draws a duration in a range set by the
 * weapon, and Render fills a buffer with the sound. Both advance the same kind of seeded generator
 * through a reference, so the order of the calls and of the draws inside them decides what a seed
 * sounds like. Staff, blunt and fist share Sweep with different numbers, while Bow and Blade have
 * methods of their own. An unlisted variety is treated as a blade in both steps.
 */
namespace Keldra.Engine.Audio;

/// <summary>Swings and shots by weapon: a blade hisses and rings, a blunt weapon whooms, a bow twangs, a staff hums.</summary>
internal static class SwingSynth
{
    private const float TwoPi = MathF.PI * 2f;

    public static float Length(SoundVariety weapon, ref SynthRandom rnd) => weapon switch
    {
        SoundVariety.Blunt => rnd.Range(0.4f, 0.5f),
        SoundVariety.Bow => rnd.Range(0.45f, 0.55f),
        SoundVariety.Staff => rnd.Range(0.45f, 0.6f),
        SoundVariety.Fist => rnd.Range(0.18f, 0.24f),
        _ => rnd.Range(0.25f, 0.35f),
    };

    public static void Render(SoundVariety weapon, ref SynthRandom rnd, float[] buffer, int rate)
    {
        switch (weapon)
        {
            case SoundVariety.Bow: Bow(ref rnd, buffer, rate); break;
            // The hum is drawn while the arguments are evaluated, before Sweep makes its own
            // draws.
            case SoundVariety.Staff: Sweep(ref rnd, buffer, rate, 900f, 350f, 0.9f, hum: rnd.Range(180f, 240f)); break;
            case SoundVariety.Blunt: Sweep(ref rnd, buffer, rate, 1100f, 220f, 0.8f, hum: 0f); break;
            case SoundVariety.Fist: Sweep(ref rnd, buffer, rate, 1600f, 500f, 0.7f, hum: 0f); break;
            default: Blade(ref rnd, buffer, rate); break;
        }
    }

    /// <summary>Band-passed noise whose centre sweeps down, loudest in the middle, with an optional low hum under it.</summary>
    private static void Sweep(ref SynthRandom rnd, float[] buffer, int rate, float from, float to, float damping, float hum)
    {
        var band = new Resonator();
        // Only the starting frequency varies, by up to 10% either way; the end of the sweep stays
        // fixed.
        from *= rnd.Range(0.9f, 1.1f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = (float)i / buffer.Length;
            float shape = MathF.Sin(MathF.PI * t);
            float v = band.Band(rnd.Noise(), from + (to - from) * t, damping, rate);
            // The hum is multiplied by shape here and by its square below, so it swells later than
            // the noise: where shape is 0.5, the noise is at 0.25 and the hum at 0.125.
            if (hum > 0f)
                v += 0.25f * MathF.Sin(TwoPi * hum * (1f + 0.3f * t) * i / rate) * shape;
            buffer[i] = v * shape * shape;
        }
    }

    /// <summary>A bright hiss sweeping down with the ring of steel drawn along it.</summary>
    private static void Blade(ref SynthRandom rnd, float[] buffer, int rate)
    {
        var band = new Resonator();
        float from = rnd.Range(3800f, 4400f), to = rnd.Range(1400f, 1900f);
        float ring = rnd.Range(3000f, 3600f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = (float)i / buffer.Length;
            float seconds = (float)i / rate;
            float hiss = band.Band(rnd.Noise(), from + (to - from) * t, 0.5f, rate);
            // The overtone at 1.47 times the ring is not a whole multiple, which gives a metallic
            // rather than a musical tone. The ring is down to about 5% halfway through.
            float steel = 0.2f * (MathF.Sin(TwoPi * ring * seconds) + 0.6f * MathF.Sin(TwoPi * ring * 1.47f * seconds)) * MathF.Exp(-6f * t);
            buffer[i] = (hiss + steel) * MathF.Sin(MathF.PI * MathF.Sqrt(t));
        }
    }

    /// <summary>A plucked string (a delay line that softens itself) and the arrow's short hiss leaving.</summary>
    private static void Bow(ref SynthRandom rnd, float[] buffer, int rate)
    {
        float pitch = rnd.Range(150f, 190f);
        // The line holds one period of the string: 294 samples for a pitch of 150 at a rate of
        // 44100. At least two cells are needed for the averaging below to have a neighbour.
        var line = new float[Math.Max(2, (int)(rate / pitch))];
        for (int i = 0; i < line.Length; i++)
            line[i] = rnd.Noise();
        var band = new Resonator();
        int at = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float seconds = (float)i / rate;
            int next = (at + 1) % line.Length;
            float s = line[at];
            // The old value is already saved in s for output. Storing 0.992 times the average of
            // two neighbours dulls and weakens the string on each pass; a factor above 0.5 would
            // let it grow.
            line[at] = 0.496f * (line[at] + line[next]);
            at = next;
            // The hiss falls from 5000 to 2000 over the first 0.15 s and then stays there, already
            // fading.
            float arrow = band.Band(rnd.Noise(), 5000f - 3000f * MathF.Min(1f, seconds / 0.15f), 0.6f, rate) * MathF.Exp(-seconds / 0.07f);
            buffer[i] = s * MathF.Exp(-seconds * 5f) + 0.5f * arrow;
        }
    }
}
