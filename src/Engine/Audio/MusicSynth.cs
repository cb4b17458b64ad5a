namespace Keldra.Engine.Audio;

/// <summary>
/// A short music loop per track name: a seeded key, mode and chord progression played as pad, bass and
/// arpeggio. Every note starts and ends inside the loop, so it repeats without a seam.
/// </summary>
internal static class MusicSynth
{
    private const float TwoPi = MathF.PI * 2f;
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];

    public static void Render(ref SynthRandom rnd, float[] buffer, int rate)
    {
        int[] scale = rnd.Next01() < 0.6f ? Minor : Major;
        int rootMidi = rnd.Range(45, 53);
        const int chords = 4;
        var degrees = new int[chords];
        degrees[0] = 0;
        for (int c = 1; c < chords; c++)
            degrees[c] = rnd.Range(1, 7);
        int stepsPerChord = 8;
        int[] arpeggio = [0, 2, 4, 2, 7, 4, 2, 4];
        int chordLength = buffer.Length / chords;
        int stepLength = chordLength / stepsPerChord;

        for (int c = 0; c < chords; c++)
        {
            int start = c * chordLength;
            int length = c == chords - 1 ? buffer.Length - start : chordLength;
            for (int voice = 0; voice < 3; voice++)
                Note(buffer, start, length, Midi(rootMidi, scale, degrees[c] + 2 * voice), rate, 0.12f, 0.25f, soft: true);
            Note(buffer, start, length, Midi(rootMidi - 12, scale, degrees[c]), rate, 0.3f, 0.02f, soft: false);
            for (int s = 0; s < stepsPerChord; s++)
                Note(buffer, start + s * stepLength, stepLength, Midi(rootMidi + 12, scale, degrees[c] + arpeggio[s]), rate, 0.1f, 0.005f, soft: false);
        }
    }

    private static float Midi(int root, int[] scale, int degree)
    {
        int octave = degree / scale.Length;
        int note = root + 12 * octave + scale[degree % scale.Length];
        return 440f * MathF.Pow(2f, (note - 69) / 12f);
    }

    /// <summary>Adds one note: a sine (pad) or a soft triangle with a decay, with a fade at both ends.</summary>
    private static void Note(float[] buffer, int start, int length, float frequency, int rate, float gain, float fadeSeconds, bool soft)
    {
        int fade = Math.Max(1, Math.Min(length / 2, (int)(fadeSeconds * rate)));
        for (int i = 0; i < length && start + i < buffer.Length; i++)
        {
            float seconds = (float)i / rate;
            float cycle = frequency * seconds;
            float wave = soft ? MathF.Sin(TwoPi * cycle) : 4f * MathF.Abs(cycle - MathF.Floor(cycle + 0.5f)) - 1f;
            float envelope = MathF.Min(1f, MathF.Min((float)i / fade, (float)(length - i) / fade));
            if (!soft)
                envelope *= MathF.Exp(-3f * i / length);
            buffer[start + i] += wave * gain * envelope;
        }
    }
}
