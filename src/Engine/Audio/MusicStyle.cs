namespace Keldra.Engine.Audio;

/// <summary>
/// How the music of a place is played: tempo, metre and length, mode and key, the chords bar by bar, the
/// instruments of the harmony, the tune and the bass, where in the bar tune, bass and drums fall (in
/// sixteenths), and an arpeggio over the chord. A track's own seed picks among the progressions and shifts the key.
/// </summary>
internal sealed record MusicStyle(
    float Bpm, int BeatsPerBar, int Bars, int[] Scale, int Root, int[][] Progressions,
    Instrument Pad, Instrument Lead, Instrument Arpeggio, Instrument BassVoice,
    int[] LeadSteps, int[] BassSteps, int[] Kicks, int[] Snares, int[] Hats, float Swing = 0f)
{
    public static readonly int[] Ionian = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] Phrygian = [0, 1, 3, 5, 7, 8, 10];
    public static readonly int[] Lydian = [0, 2, 4, 6, 7, 9, 11];
    public static readonly int[] Mixolydian = [0, 2, 4, 5, 7, 9, 10];
    public static readonly int[] Aeolian = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];
    public static readonly int[] Locrian = [0, 1, 3, 5, 6, 8, 10];

    public float Seconds => Bars * BeatsPerBar * 60f / Bpm;

    public static MusicStyle For(SoundVariety role) => role switch
    {
        SoundVariety.Town => new(108f, 3, 16, Ionian, 55, [[0, 3, 4, 0], [0, 5, 3, 4], [0, 4, 5, 3]],
            Instrument.SoftPad, Instrument.Flute, Instrument.Pluck, Instrument.Bass,
            [0, 4, 6, 8], [0, 8], [0], [], [4, 8], Swing: 0.1f),
        SoundVariety.Forest => new(80f, 4, 10, Lydian, 52, [[0, 1, 0, 4], [0, 5, 1, 0]],
            Instrument.Strings, Instrument.Flute, Instrument.Bell, Instrument.None,
            [0, 6, 8, 14], [], [], [], []),
        SoundVariety.Dungeon => new(58f, 4, 8, Phrygian, 45, [[0, 1, 0, 6], [0, 6, 5, 1]],
            Instrument.Drone, Instrument.Bell, Instrument.None, Instrument.Bass,
            [0, 10], [0], [0, 3], [], []),
        SoundVariety.Battle => new(132f, 4, 16, Aeolian, 52, [[0, 5, 6, 4], [0, 6, 3, 4], [0, 3, 6, 5]],
            Instrument.Strings, Instrument.Brass, Instrument.None, Instrument.Bass,
            [0, 3, 6, 8, 12], [0, 2, 4, 6, 8, 10, 12, 14], [0, 8], [4, 12], [0, 2, 4, 6, 8, 10, 12, 14]),
        SoundVariety.Boss => new(152f, 4, 16, HarmonicMinor, 47, [[0, 0, 5, 4], [0, 1, 0, 4], [0, 5, 1, 4]],
            Instrument.Strings, Instrument.Brass, Instrument.Pluck, Instrument.Bass,
            [0, 2, 4, 8, 10, 12], [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15], [0, 3, 6, 8, 11, 14], [4, 12], [2, 6, 10, 14]),
        SoundVariety.Tension => new(92f, 4, 10, Locrian, 48, [[0, 1, 0, 4], [0, 4, 1, 0]],
            Instrument.Drone, Instrument.Pluck, Instrument.None, Instrument.Bass,
            [0, 3, 10], [0, 6, 12], [0], [], [8]),
        SoundVariety.Victory => new(118f, 4, 12, Ionian, 60, [[0, 3, 4, 0], [0, 4, 3, 4]],
            Instrument.Strings, Instrument.Brass, Instrument.Bell, Instrument.Bass,
            [0, 4, 6, 8, 12], [0, 8], [0, 8], [4, 12], [0, 4, 8, 12]),
        SoundVariety.Defeat => new(54f, 4, 6, Aeolian, 45, [[0, 5, 3, 4], [0, 3, 5, 4]],
            Instrument.Strings, Instrument.Flute, Instrument.None, Instrument.Drone,
            [0, 8], [0], [], [], []),
        _ => new(70f, 4, 8, Dorian, 50, [[0, 3, 0, 4], [0, 6, 3, 4], [0, 3, 6, 0]],
            Instrument.SoftPad, Instrument.Bell, Instrument.Pluck, Instrument.None,
            [0, 6, 8], [], [], [], []),
    };
}
