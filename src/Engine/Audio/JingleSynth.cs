namespace Keldra.Engine.Audio;

/// <summary>
/// The game's event sounds as short bell phrases: rising for a reward (a level, a quest done), a two-note chime
/// for news (a task, a quest talk, a save), falling and slow for a defeat, two low buzzes for a refusal.
/// </summary>
internal static class JingleSynth
{
    private const float TwoPi = MathF.PI * 2f;

    public static float Length(SoundVariety phrase) => phrase switch
    {
        SoundVariety.Rise => 1.1f,
        SoundVariety.Chime => 0.7f,
        SoundVariety.Fall => 1.6f,
        _ => 0.35f,
    };

    public static void Render(SoundVariety phrase, ref SynthRandom rnd, float[] buffer, int rate)
    {
        float root = rnd.Range(480f, 560f);
        (float Ratio, float At)[] notes = phrase switch
        {
            SoundVariety.Rise => [(1f, 0f), (1.26f, 0.12f), (1.5f, 0.24f), (2f, 0.36f)],
            SoundVariety.Chime => [(1.5f, 0f), (2f, 0.14f)],
            SoundVariety.Fall => [(1f, 0f), (0.84f, 0.35f), (0.67f, 0.7f)],
            _ => [(0.4f, 0f), (0.38f, 0.16f)],
        };
        bool buzz = phrase == SoundVariety.Denied;
        foreach (var (ratio, at) in notes)
        {
            int start = (int)(at * rate);
            float f = root * ratio;
            for (int i = start; i < buffer.Length; i++)
            {
                float s = (float)(i - start) / rate;
                float wave = buzz
                    ? (MathF.Sin(TwoPi * f * s) > 0f ? 0.6f : -0.6f) * (s < 0.14f ? MathF.Sin(MathF.PI * s / 0.14f) : 0f)
                    : (MathF.Sin(TwoPi * f * s) + 0.3f * MathF.Sin(TwoPi * f * 2.01f * s)) * MathF.Exp(-s * (phrase == SoundVariety.Fall ? 2.5f : 4f));
                buffer[i] += wave * MathF.Min(1f, s / 0.004f);
            }
        }
    }
}
