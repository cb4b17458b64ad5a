/*
 * Synthesises a creature's cry from its timbre, size and mood. Length gives the duration, and
 * Render fills a buffer of the caller's choosing: it mixes a sawtooth with noise, passes the mix
 * through three filters, and scales the result by a growl and an envelope. Contour bends the pitch
 * and Envelope the loudness, both by mood, so a new mood needs a look at both and at Length.
 */
namespace Keldra.Engine.Audio;

/// <summary>
/// Voices: a buzzing throat through two formants, shaped by the creature and its size, and by what it says:
/// a hurt is a short sharp cry, a death a long falling one, a call a swell.
/// </summary>
internal static class VoiceSynth
{
    private const float TwoPi = MathF.PI * 2f;

    public static float Length(SoundKind kind, ref SynthRandom rnd)
    {
        float stretch = MathF.Sqrt(Math.Clamp(kind.Size, 0.4f, 3f));
        // The switch binds tighter than the multiplication, so stretch scales the drawn duration.
        // Size 1 leaves it as it is, and the clamp keeps the factor between about 0.63 and 1.73.
        return stretch * kind.Mood switch
        {
            VoiceMood.Hurt => rnd.Range(0.28f, 0.4f),
            VoiceMood.Death => rnd.Range(0.95f, 1.25f),
            _ => rnd.Range(0.55f, 0.75f),
        };
    }

    public static void Render(SoundKind kind, ref SynthRandom rnd, float[] buffer, int rate)
    {
        VoiceTimbre timbre = VoiceTimbre.Of(kind.Variety);
        float size = Math.Clamp(kind.Size, 0.4f, 3f);
        float pitch = timbre.Pitch / size * rnd.Range(0.95f, 1.05f);
        // Formants move less with size than pitch does: at size 3 a pitch of 300 drops to 100, but
        // a formant of 1100 only to about 635.
        float formantScale = 1f / MathF.Sqrt(size);
        float vibratoRate = rnd.Range(4f, 6.5f);
        var first = new Resonator();
        var second = new Resonator();
        var body = new Resonator();
        float phase = 0f, shimmer = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = (float)i / buffer.Length;
            float seconds = (float)i / rate;
            float f = pitch * Contour(kind.Mood, t) * (1f + timbre.Vibrato * MathF.Sin(TwoPi * vibratoRate * seconds));
            phase += f / rate;
            phase -= MathF.Floor(phase);
            shimmer += TwoPi * f * 2f / rate;
            float noise = rnd.Noise();
            // An unvoiced creature has f = 0, so phase stays at 0 and the sawtooth would be a
            // constant -1; silence is used instead.
            float throat = timbre.Pitch > 0f ? 2f * phase - 1f : 0f;
            float source = throat * (1f - timbre.Noise) + noise * timbre.Noise;
            // Loudness swings between 1 - GrowlDepth and 1, so a depth of 0 leaves the voice
            // steady.
            float growl = 1f - timbre.GrowlDepth * 0.5f * (1f + MathF.Sin(TwoPi * timbre.GrowlRate * seconds));
            float voiced = first.Band(source, timbre.Formant1 * formantScale, 0.35f, rate)
                + 0.6f * second.Band(source, timbre.Formant2 * formantScale, 0.3f, rate)
                + 0.3f * body.Low(source, timbre.Formant1 * formantScale * 0.6f, 0.7f, rate)
                + timbre.Shimmer * 0.3f * MathF.Sin(shimmer);
            buffer[i] = voiced * growl * Envelope(kind.Mood, t, seconds);
        }
    }

    /// <summary>The pitch over the cry, as a factor of the creature's pitch.</summary>
    private static float Contour(VoiceMood mood, float t) => mood switch
    {
        VoiceMood.Hurt => 1.3f - 0.5f * t,
        VoiceMood.Death => 1.15f - 0.6f * t,
        _ => 0.9f + 0.25f * MathF.Sin(MathF.PI * t),
    };

    /// <summary>
    /// Needs t in [0, 1], which keeps the bases of both powers from going negative. Hurt and death
    /// ramp in by the clock, over 8 and 40 ms, and then fade with t.
    /// </summary>
    private static float Envelope(VoiceMood mood, float t, float seconds) => mood switch
    {
        VoiceMood.Hurt => MathF.Min(1f, seconds / 0.008f) * MathF.Exp(-3.5f * t),
        VoiceMood.Death => MathF.Min(1f, seconds / 0.04f) * MathF.Pow(1f - t, 1.3f),
        _ => MathF.Pow(MathF.Sin(MathF.PI * t), 0.6f),
    };
}
