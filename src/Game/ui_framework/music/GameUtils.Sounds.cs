using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>Interface sound sources and the one-shot effects played on them.</summary>
public static partial class GameUtils
{
    public const string SfxFolder = "Sounds/Sfx/";

    public static AudioSource AddSfxSource(GameObject parent) => AddSfxSource(parent, 1f);

    /// <summary>A flat 2D source that neither plays on creation nor loops.</summary>
    public static AudioSource AddSfxSource(GameObject parent, float volume)
    {
        var source = parent.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = false;
        source.spatialBlend = 0f;
        source.volume = volume;
        return source;
    }

    /// <summary>Plays a named effect, cutting whatever the source played; nothing while sounds are off.</summary>
    public static void PlaySfx(AudioSource? sfx, string sfxName)
    {
        try
        {
            if (!KDContext.Settings.IsSoundOn)
                return;
            ArgumentNullException.ThrowIfNull(sfx);
            if (sfx.isPlaying)
                sfx.Stop();
            var clip = Resources.Load<AudioClip>(SfxFolder + sfxName);
            if (clip == null)
                return;
            sfx.clip = clip;
            sfx.Play();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error playing sfx " + sfxName);
        }
    }
}
