namespace Keldra.Engine.Audio;

/// <summary>One sound under way on a source: its clip, how far it is, and its own volume factor.</summary>
internal sealed class AudioVoice
{
    public AudioVoice(AudioClip clip, float volumeScale, bool loop)
    {
        Clip = clip;
        VolumeScale = volumeScale;
        Loop = loop;
    }

    public AudioClip Clip { get; }
    public float VolumeScale { get; }
    public bool Loop { get; set; }
    public float Position { get; set; }
    public bool Finished { get; private set; }
    /// <summary>Counts the times the voice started over, so the device restarts it too.</summary>
    public int Starts { get; private set; } = 1;

    /// <summary>Moves on by the elapsed seconds at the given pitch; a looping voice wraps, any other ends.</summary>
    public void Advance(float seconds, float pitch)
    {
        if (Finished)
            return;
        float length = Clip.length;
        Position += seconds * MathF.Abs(pitch);
        if (Position < length)
            return;
        if (Loop && length > 0f)
        {
            Position %= length;
            Starts++;
            return;
        }
        Position = length;
        Finished = true;
    }
}
