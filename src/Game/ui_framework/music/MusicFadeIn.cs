using Keldra.Engine.Audio;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Items.Music;

/// <summary>
/// Raises the volume of its object's audio source by <see cref="TIME_FACTOR"/> a second of game time up to
/// <see cref="TargetVolume"/>, then removes itself; a fade from 0 to 0.85 lasts 8.5 s.
/// </summary>
public class MusicFadeIn : Behaviour
{
    public const float TIME_FACTOR = 0.1f;

    public float TargetVolume;

    private AudioSource? source;

    protected override void Awake()
    {
        base.Awake();
        source = GetComponent<AudioSource>();
        if (source == null)
            Debug.LogError("NO AUDIO SOURCE ATTACHED TO MusicFadeIn!!!!");
    }

    protected override void Update()
    {
        base.Update();
        if (source == null)
            return;
        source.volume = MathF.Min(source.volume + Time.deltaTime * TIME_FACTOR, TargetVolume);
        if (source.volume < TargetVolume)
            return;
        source.volume = TargetVolume;
        Destroy(this);
    }
}
