using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Tweening;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Items.Music;

/// <summary>
/// Plays and fades the music of one scene object's audio source. Unlike the music manager it neither
/// enables its source nor loops it: the scene sets the source up. Fades run in game time.
/// </summary>
public class MusicPlayer : Behaviour
{
    public const float FadeInLong = 6f;
    public const float FadeInShort = 3.5f;
    public const float FadeOutLong = 4.5f;
    public const float FadeOutShort = 2.5f;

    public AudioSource? audioSource;

    /// <summary>The track of the last start; null after a stop.</summary>
    public string? PlayingMusic;

    /// <summary>The volume of the last <see cref="PlayMusic"/> and the volume a fade-in ends at.</summary>
    public float TargetVolume;

    public bool IsPaused;

    public bool IsPlaying => audioSource != null && audioSource.isPlaying && audioSource.volume > 0f;

    private AudioSource Source => audioSource ?? throw new InvalidOperationException("the music player has no audio source");

    /// <summary>Starts a track at a volume; the volume is remembered even while music is off, a track already playing goes on.</summary>
    public void PlayMusic(string? musicFile, float volume)
    {
        TargetVolume = volume;
        try
        {
            if (!KDContext.Settings.IsMusicOn)
                return;
            if (PlayingMusic != null && PlayingMusic == musicFile)
                return;
            var source = Source;
            source.clip = Resources.Load<AudioClip>(MusicManager.MusicFolder + musicFile);
            source.volume = volume;
            source.Play();
            PlayingMusic = musicFile;
        }
        catch (Exception ex)
        {
            Debug.LogError("Error playing music file: " + musicFile + " " + ex.Message);
        }
    }

    public void StopMusic()
    {
        try
        {
            Source.Stop();
            PlayingMusic = null;
            IsPaused = false;
        }
        catch (Exception ex)
        {
            Debug.LogError("Error stopping music: " + ex.Message);
        }
    }

    public void PauseMusic()
    {
        try
        {
            Source.Pause();
            IsPaused = true;
        }
        catch (Exception ex)
        {
            Debug.LogError("Error pause music: " + ex.Message);
        }
    }

    /// <summary>Un-pauses, or starts a source that is still not playing; while music is off it only forgets the pause.</summary>
    public void ResumeMusic()
    {
        try
        {
            if (KDContext.Settings.IsMusicOn)
            {
                var source = Source;
                source.UnPause();
                if (!source.isPlaying)
                    source.Play();
            }
            IsPaused = false;
        }
        catch (Exception ex)
        {
            Debug.LogError("Error resume music: " + ex.Message);
        }
    }

    /// <summary>From silence up to <see cref="TargetVolume"/>, easing in; the source must be started by the caller.</summary>
    public void FadeIn(bool isLong)
    {
        try
        {
            if (!KDContext.Settings.IsMusicOn)
                return;
            var source = Source;
            source.volume = 0f;
            Tweens.Volume(source, TargetVolume, isLong ? FadeInLong : FadeInShort).SetEase(Ease.InExpo);
        }
        catch (Exception ex)
        {
            Debug.LogError("Error FadeIn music: " + ex.Message);
        }
    }

    /// <summary>From the present volume down to silence, easing out, and then stopped.</summary>
    public void FadeOut(bool isLong)
    {
        try
        {
            if (!KDContext.Settings.IsMusicOn)
                return;
            Tweens.Volume(Source, 0f, isLong ? FadeOutLong : FadeOutShort).SetEase(Ease.OutExpo).OnComplete(FadeOutComplete);
        }
        catch (Exception ex)
        {
            Debug.LogError("Error FadeOut music: " + ex.Message);
        }
    }

    public void FadeOutComplete() => StopMusic();

    /// <summary>Fades a track that is heard out; anything else is stopped at once, any volume fade dropped without its end.</summary>
    public void StopOrFadeOut(bool isLong)
    {
        if (IsPlaying)
        {
            FadeOut(isLong);
            return;
        }
        try
        {
            Tweens.Kill(gameObject);
            if (audioSource != null)
                Tweens.Kill(audioSource);
        }
        catch (Exception ex)
        {
            Debug.LogError("Error: " + ex.Message);
        }
        StopMusic();
    }
}
