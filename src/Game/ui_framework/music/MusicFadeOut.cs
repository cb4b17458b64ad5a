using Keldra.Engine.Audio;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Items.Music;

/// <summary>
/// Lowers the volume of its object's audio source by <see cref="TIME_FACTOR"/> a second of game time down to
/// silence, then removes itself; the source plays on, silent. A fade from 0.85 lasts 4.25 s.
/// </summary>
public class MusicFadeOut : Behaviour
{
    public const float TIME_FACTOR = 0.2f;

    private AudioSource? source;

    protected override void Awake()
    {
        base.Awake();
        source = GetComponent<AudioSource>();
        if (source == null)
            Debug.LogError("NO AUDIO SOURCE ATTACHED TO MusicFadeOut!!!!");
    }

    protected override void Update()
    {
        base.Update();
        if (source == null)
            return;
        source.volume = MathF.Max(source.volume - Time.deltaTime * TIME_FACTOR, 0f);
        if (source.volume > 0f)
            return;
        source.volume = 0f;
        Destroy(this);
    }
}
