namespace Keldra.Engine.Audio;

/// <summary>
/// The throat of a creature: its pitch (0: unvoiced, a hiss), two formants, how much breath or rasp is mixed in,
/// a growl (a rough tremble of the loudness) and a vibrato.
/// </summary>
internal readonly record struct VoiceTimbre(float Pitch, float Formant1, float Formant2, float Noise, float GrowlRate, float GrowlDepth, float Vibrato, float Shimmer = 0f)
{
    public static VoiceTimbre Of(SoundVariety creature) => creature switch
    {
        SoundVariety.Goblin => new(300f, 1100f, 2900f, 0.15f, 0f, 0f, 0.03f),
        SoundVariety.Skeleton => new(105f, 500f, 1500f, 0.6f, 15f, 0.95f, 0f),
        SoundVariety.Wolf => new(560f, 750f, 1500f, 0.1f, 0f, 0f, 0.04f),
        SoundVariety.Spider => new(0f, 2600f, 4000f, 1f, 27f, 0.85f, 0f),
        SoundVariety.Demon => new(68f, 380f, 950f, 0.35f, 42f, 0.7f, 0f),
        SoundVariety.Dragon => new(50f, 420f, 1600f, 0.75f, 24f, 0.5f, 0f),
        SoundVariety.Woman => new(225f, 850f, 1950f, 0.07f, 0f, 0f, 0.02f),
        SoundVariety.Goddess => new(305f, 900f, 2900f, 0.03f, 0f, 0f, 0.035f, 0.5f),
        SoundVariety.Brute => new(86f, 470f, 1050f, 0.25f, 34f, 0.45f, 0f),
        SoundVariety.Ghost => new(195f, 700f, 1600f, 0.55f, 0f, 0f, 0.07f),
        _ => new(122f, 650f, 1150f, 0.07f, 0f, 0f, 0.015f),
    };
}
