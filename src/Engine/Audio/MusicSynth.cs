namespace Keldra.Engine.Audio;

/// <summary>
/// A music loop in the style of its place: the chords bar by bar on the pad, a tune on the lead, a bass line,
/// an arpeggio and drums where the style puts them. Tails that run past the end sound again from the start, so
/// the loop repeats without a seam.
/// </summary>
internal static class MusicSynth
{
    private const float TwoPi = MathF.PI * 2f;

    public static float Length(SoundVariety role) => MusicStyle.For(role).Seconds;

    public static void Render(SoundVariety role, ref SynthRandom rnd, float[] buffer, int rate)
    {
        MusicStyle style = MusicStyle.For(role);
        int root = style.Root + rnd.Range(-2, 3);
        int[] progression = style.Progressions[rnd.Range(0, style.Progressions.Length)];
        float sixteenth = 60f / style.Bpm / 4f;
        int stepsPerBar = style.BeatsPerBar * 4;
        float bar = sixteenth * stepsPerBar;
        int tune = 7;
        for (int b = 0; b < style.Bars; b++)
        {
            int chord = progression[b % progression.Length];
            float barStart = b * bar;
            var score = new Score(buffer, rate, style.Scale, root);
            for (int voice = 0; voice < 3; voice++)
                score.Play(style.Pad, barStart, bar, chord + 2 * voice, 0.09f);
            foreach (int step in style.BassSteps)
                score.Play(style.BassVoice, barStart + step * sixteenth, sixteenth * (style.BassSteps.Length > 4 ? 1f : 4f), chord - 7, 0.28f);
            foreach (int step in style.LeadSteps)
            {
                tune = Math.Clamp(tune + rnd.Range(-2, 3), 4, 13);
                if (rnd.Next01() < 0.5f)
                    tune = chord + 7 + 2 * rnd.Range(0, 3);
                float swing = step % 2 == 1 ? style.Swing * sixteenth : 0f;
                score.Play(style.Lead, barStart + step * sixteenth + swing, sixteenth * 3.5f, tune, 0.16f);
            }
            if (style.Arpeggio != Instrument.None)
            {
                for (int s = 0; s < stepsPerBar; s += 2)
                    score.Play(style.Arpeggio, barStart + s * sixteenth, sixteenth * 2f, chord + 7 + 2 * (s / 2 % 3), 0.07f);
            }
            foreach (int step in style.Kicks)
                Drum.Kick(buffer, rate, barStart + step * sixteenth);
            foreach (int step in style.Snares)
                Drum.Snare(ref rnd, buffer, rate, barStart + step * sixteenth);
            foreach (int step in style.Hats)
                Drum.Hat(ref rnd, buffer, rate, barStart + step * sixteenth);
        }
    }

    /// <summary>Notes on the scale of the track, written into the loop at their time.</summary>
    private readonly struct Score(float[] buffer, int rate, int[] scale, int root)
    {
        public void Play(Instrument instrument, float at, float seconds, int degree, float gain)
        {
            if (instrument == Instrument.None)
                return;
            float f = Frequency(degree);
            int start = (int)(at * rate);
            int length = (int)(seconds * rate);
            int tail = instrument is Instrument.Bell or Instrument.Pluck ? (int)(0.6f * rate) : (int)(0.05f * rate);
            var filter = new Resonator();
            float phase = 0f, phase2 = 0f, phase3 = 0f;
            for (int i = 0; i < length + tail; i++)
            {
                float s = (float)i / rate;
                float held = i < length ? 1f : MathF.Max(0f, 1f - (float)(i - length) / tail);
                phase += f / rate;
                phase2 += f * 1.006f / rate;
                phase3 += f * 0.994f / rate;
                float v = instrument switch
                {
                    Instrument.Strings => filter.Low(Saw(phase) + Saw(phase2) + Saw(phase3), f * 3f, 0.8f, rate) * 0.4f * MathF.Min(1f, s / 0.25f) * held,
                    Instrument.SoftPad => (MathF.Sin(TwoPi * phase) + 0.3f * MathF.Sin(TwoPi * phase * 2f)) * MathF.Min(1f, s / 0.15f) * held,
                    Instrument.Drone => filter.Low(Saw(phase) + Saw(phase3 * 0.5f), f * 2f, 1f, rate) * 0.6f * MathF.Min(1f, s / 0.5f) * held,
                    Instrument.Pluck => (4f * MathF.Abs(phase - MathF.Floor(phase + 0.5f)) - 1f) * MathF.Exp(-s * 6f),
                    Instrument.Bell => (MathF.Sin(TwoPi * phase) + 0.4f * MathF.Sin(TwoPi * phase * 2.76f) + 0.2f * MathF.Sin(TwoPi * phase * 5.4f)) * MathF.Exp(-s * 3f),
                    Instrument.Flute => (MathF.Sin(TwoPi * phase + 0.02f * MathF.Sin(TwoPi * 5f * s) * TwoPi) + 0.15f * MathF.Sin(TwoPi * phase * 2f)) * MathF.Min(1f, s / 0.06f) * held,
                    Instrument.Brass => filter.Low(Saw(phase), f * (1.5f + 4f * MathF.Min(1f, s / 0.08f)), 0.7f, rate) * MathF.Min(1f, s / 0.03f) * held,
                    _ => filter.Low(Saw(phase), f * 2.5f, 0.9f, rate) * MathF.Min(1f, s / 0.005f) * MathF.Exp(-s * 3f) * held,
                };
                buffer[(start + i) % buffer.Length] += v * gain * MathF.Min(1f, i / (rate * 0.004f));
            }
        }

        private float Frequency(int degree)
        {
            int octave = (int)MathF.Floor((float)degree / scale.Length);
            int note = root + 12 * octave + scale[((degree % scale.Length) + scale.Length) % scale.Length];
            return 440f * MathF.Pow(2f, (note - 69) / 12f);
        }

        private static float Saw(float phase) => 2f * (phase - MathF.Floor(phase)) - 1f;
    }
}
