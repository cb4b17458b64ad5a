namespace Keldra.Engine.Audio;

/// <summary>
/// The recipe of a generated sound: its family, what it is made of, and for voices the creature's size
/// (1 a grown human; larger is deeper and slower) and what the voice says.
/// </summary>
public readonly record struct SoundKind(SoundCategory Category, SoundVariety Variety = SoundVariety.Plain, float Size = 1f, VoiceMood Mood = VoiceMood.Call)
{
    public static implicit operator SoundKind(SoundCategory category) => new(category);

    public static SoundKind Voice(SoundVariety creature, float size, VoiceMood mood) => new(SoundCategory.Voice, creature, size, mood);

    public override string ToString() => Category + "/" + Variety + "/" + Size.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) + "/" + Mood;
}
