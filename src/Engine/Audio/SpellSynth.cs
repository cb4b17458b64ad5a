/*
 * Fills the caller's buffer with one generated spell sound. Render picks a method by element, and
 * that method overwrites the whole buffer in its first loop; Ice and Poison then add short notes
 * on top, so those passes can't be swapped. The random generator is a struct passed by reference:
 * each draw advances the caller's state, and adding or reordering draws changes the sound a seed
 * gives. In the loops over the buffer, t is the fraction played, from 0 to just under 1, so shapes
 * built on it stretch with the buffer, while those built on seconds do not.
 */
namespace Keldra.Engine.Audio;

/// <summary>
/// Spells by element: fire roars and crackles, ice chimes over a cold hiss, lightning cracks and buzzes, holy
/// light swells in a bright chord, poison bubbles low. Plain magic is a shimmer of rising partials.
/// </summary>
internal static class SpellSynth
{
    private const float TwoPi = MathF.PI * 2f;

    public static void Render(SoundVariety element, ref SynthRandom rnd, float[] buffer, int rate)
    {
        switch (element)
        {
            case SoundVariety.Fire: Fire(ref rnd, buffer, rate); break;
            case SoundVariety.Ice: Ice(ref rnd, buffer, rate); break;
            case SoundVariety.Lightning: Lightning(ref rnd, buffer, rate); break;
            case SoundVariety.Holy: Holy(ref rnd, buffer, rate); break;
            case SoundVariety.Poison: Poison(ref rnd, buffer, rate); break;
            // Plain and varieties of other families, such as Blade, fall through to the shimmer
            // instead of failing.
            default: Shimmer(ref rnd, buffer, rate); break;
        }
    }

    private static void Fire(ref SynthRandom rnd, float[] buffer, int rate)
    {
        var roar = new Resonator();
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = (float)i / buffer.Length;
            float v = roar.Low(rnd.Noise(), 300f + 900f * t, 0.9f, rate) * 2f;
            // About one sample in 250 gets a spike, some 176 a second at a rate of 44100. The
            // extra noise is drawn only then, so a crackle also shifts the draws that follow it.
            if (rnd.Next01() < 0.004f)
                v += rnd.Noise() * 2f;
            // The square root brings the peak forward to t = 0.25, where the sine's argument is
            // half of pi, and leaves three quarters of the sound to die away.
            buffer[i] = v * MathF.Sin(MathF.PI * MathF.Sqrt(t));
        }
    }

    private static void Ice(ref SynthRandom rnd, float[] buffer, int rate)
    {
        var hiss = new Resonator();
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = (float)i / buffer.Length;
            buffer[i] = 0.3f * hiss.Band(rnd.Noise(), 4000f, 0.7f, rate) * MathF.Sin(MathF.PI * t);
        }
        // The upper bound is exclusive, so there are 6 to 9 chimes.
        int chimes = rnd.Range(6, 10);
        for (int c = 0; c < chimes; c++)
        {
            // Chimes start within the first 70% of the buffer, which leaves the last ones room to
            // ring.
            int start = (int)(rnd.Next01() * buffer.Length * 0.7f);
            float f = rnd.Range(2200f, 3800f);
            for (int i = start; i < buffer.Length; i++)
            {
                float s = (float)(i - start) / rate;
                // The sample is added to the hiss and to earlier chimes. The last factor ramps up
                // over 2 ms so that a chime does not start with a click; the exponential brings it
                // to about 1% after half a second.
                buffer[i] += 0.5f * MathF.Sin(TwoPi * f * s) * MathF.Exp(-s * 9f) * MathF.Min(1f, s / 0.002f);
            }
        }
    }

    private static void Lightning(ref SynthRandom rnd, float[] buffer, int rate)
    {
        var rumble = new Resonator();
        float buzz = rnd.Range(90f, 130f), phase = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = (float)i / buffer.Length;
            float seconds = (float)i / rate;
            phase += buzz * (1f + 0.2f * rnd.Noise()) / rate;
            // Phase counts cycles and is kept in [0, 1), so that 2 * phase - 1 below is a sawtooth
            // between -1 and 1.
            phase -= MathF.Floor(phase);
            // The crack fades by the clock, to about 5% after 0.1 s in a buffer of any length,
            // while the zap fades by t and reaches 5% only at the end.
            float crack = rnd.Noise() * MathF.Exp(-seconds * 30f) * 1.5f;
            float zap = (2f * phase - 1f) * 0.5f * MathF.Exp(-t * 3f);
            float thunder = rumble.Low(rnd.Noise(), 160f, 0.8f, rate) * 3f * MathF.Sin(MathF.PI * t);
            buffer[i] = crack + zap + thunder;
        }
    }

    private static void Holy(ref SynthRandom rnd, float[] buffer, int rate)
    {
        float root = rnd.Range(520f, 620f);
        float[] chord = [1f, 1.25f, 1.5f, 2f];
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = (float)i / buffer.Length;
            float seconds = (float)i / rate;
            float v = 0f;
            // The two lowest notes sound in full throughout. The third (k = 2) stays at 0.2 until
            // t passes 0.4 and the fourth until 0.6, so the chord opens upwards; adding k sets the
            // notes' phases apart.
            for (int k = 0; k < chord.Length; k++)
                v += MathF.Sin(TwoPi * root * chord[k] * (1f + 0.06f * t) * seconds + k) * (k < 2 || t > 0.2f * k ? 1f : 0.2f);
            buffer[i] = v * MathF.Sin(MathF.PI * t) * (1f + 0.15f * MathF.Sin(TwoPi * 6f * seconds));
        }
    }

    private static void Poison(ref SynthRandom rnd, float[] buffer, int rate)
    {
        var murk = new Resonator();
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = (float)i / buffer.Length;
            buffer[i] = 0.6f * murk.Band(rnd.Noise(), 250f, 0.5f, rate) * MathF.Sin(MathF.PI * t);
        }
        int bubbles = rnd.Range(10, 16);
        for (int b = 0; b < bubbles; b++)
        {
            int start = (int)(rnd.Next01() * buffer.Length * 0.9f);
            int length = (int)(rate * rnd.Range(0.04f, 0.08f));
            float f = rnd.Range(120f, 260f), phase = 0f;
            // A bubble that starts near the end is cut off at the end of the buffer.
            for (int i = 0; i < length && start + i < buffer.Length; i++)
            {
                float t = (float)i / length;
                // The pitch climbs to almost 1.8 times f, so phase is summed step by step; this
                // keeps the wave continuous while its frequency changes.
                phase += TwoPi * f * (1f + 0.8f * t) / rate;
                buffer[start + i] += MathF.Sin(phase) * MathF.Sin(MathF.PI * t);
            }
        }
    }

    private static void Shimmer(ref SynthRandom rnd, float[] buffer, int rate)
    {
        float root = rnd.Range(300f, 600f);
        float rise = rnd.Range(1.2f, 2f);
        Span<float> detune = stackalloc float[4];
        Span<float> phases = stackalloc float[4];
        // Partials lie within 1% of the multiples 1 to 4 of the root, and the slight mistuning
        // makes them drift against each other.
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
                // Each partial keeps its own running phase because f glides from root towards root
                // * rise.
                phases[k] += TwoPi * f * detune[k] / rate;
                v += MathF.Sin(phases[k]) / (k + 1);
            }
            low += 0.5f * (rnd.Noise() - low);
            buffer[i] = (v + 0.3f * (rnd.Noise() - low)) * MathF.Sin(MathF.PI * t);
        }
    }
}
