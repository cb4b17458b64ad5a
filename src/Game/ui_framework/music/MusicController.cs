using System.Collections;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Controllers.Player;

/// <summary>
/// The music of a map: two looping sources, so that a new track fades in on one while the old one fades out
/// on the other. Fades run in game time, so they stand still while the game is paused. A track still being made
/// starts on the first frame after it is ready.
/// </summary>
public class MusicController : CoroutineBehavior
{
    public const float FullVolume = KDConsts.Musics.VOLUME_DEFAULT;
    public const float TrackChangeFadeOut = 1f;
    public const float SkippedFadeOut = 0.2f;
    public const float TrackChangeFadeIn = 0.8f;

    public AudioSource? source1;
    public AudioSource? source2;
    public AudioSource? currentSource;
    public string? CurrentMusicName;
    public bool IsPaused;

    private AudioSource? fadeOutSource;
    private float fadeOutVolume;
    private float fadeOutLength;
    private AudioSource? fadeInSource;
    private float fadeInVolume;
    private float fadeInLength;
    private string? waitingTrack;
    private bool waitingSkipsFadeOut;

    protected override void Awake()
    {
        base.Awake();
        source1 = AddMusicSource();
        source2 = AddMusicSource();
    }

    protected override void Update()
    {
        base.Update();
        if (waitingTrack != null && !IsPaused && MusicTracks.IsReady(waitingTrack))
        {
            string track = waitingTrack;
            waitingTrack = null;
            Play(track, waitingSkipsFadeOut, true);
        }
        float step = Time.deltaTime;
        if (fadeOutSource != null)
        {
            fadeOutVolume = MathF.Max(0f, fadeOutVolume - step / (fadeOutLength + 1f));
            fadeOutSource.volume = fadeOutVolume;
            if (fadeOutVolume <= 0f)
            {
                if (fadeOutSource.isPlaying)
                    fadeOutSource.Stop();
                fadeOutSource = null;
            }
        }
        if (fadeInSource != null && fadeInVolume < FullVolume)
        {
            fadeInVolume = MathF.Min(FullVolume, fadeInVolume + step / (fadeInLength + 1f));
            fadeInSource.volume = fadeInVolume;
            if (fadeInVolume >= FullVolume)
                fadeInSource = null;
        }
    }

    public void Play() => Play(CurrentMusicName, false, true);

    /// <summary>
    /// Starts a track, fading out the one that plays. A track asked for while music is off is remembered, so
    /// that switching music on later starts it.
    /// </summary>
    public void Play(string? musicName, bool skipFadeOut, bool forcePlay)
    {
        try
        {
            if (IsPaused)
            {
                LogHelper.LogDebug("MUSIC - PAUSED --> NOT PLAYING: " + musicName);
                return;
            }
            if (!KDContext.Settings.IsMusicOn)
            {
                if (!string.IsNullOrEmpty(musicName))
                    CurrentMusicName = musicName;
                return;
            }
            if (string.IsNullOrEmpty(musicName))
            {
                LogHelper.LogDebug("ATTENTION! Called play music with empty music file");
                return;
            }
            if (!forcePlay && !string.IsNullOrEmpty(CurrentMusicName) && CurrentMusicName == musicName)
            {
                LogHelper.LogDebug("MUSIC - Already playing file. Skipping play music: " + musicName);
                return;
            }
            CurrentMusicName = musicName;
            if (!MusicTracks.IsReady(musicName))
            {
                waitingTrack = musicName;
                waitingSkipsFadeOut = skipFadeOut;
                return;
            }
            waitingTrack = null;
            currentSource = source1;
            float fadeOut = skipFadeOut ? SkippedFadeOut : TrackChangeFadeOut;
            bool crossFade = true;
            if (source1!.isPlaying)
            {
                StartFadeOut(source1, fadeOut);
                currentSource = source2;
            }
            else if (source2!.isPlaying)
            {
                StartFadeOut(source2, fadeOut);
            }
            else
            {
                crossFade = false;
            }
            var clip = Resources.Load<AudioClip>(MusicManager.MusicFolder + musicName);
            if (clip == null)
            {
                LogHelper.LogDebug("ATTENTION! MUSIC CLIP NOT FOUND: " + musicName);
                return;
            }
            var source = currentSource!;
            source.enabled = true;
            source.clip = clip;
            source.volume = FullVolume;
            if (skipFadeOut || !crossFade)
            {
                // A fade-in left running on this source would pull the new track down to its own level.
                if (fadeInSource == source)
                    fadeInSource = null;
                source.Play();
            }
            else
                FadeIn(source);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "MUSIC ERROR");
        }
    }

    public void Stop()
    {
        IsPaused = false;
        waitingTrack = null;
        try
        {
            source1?.Stop();
            source2?.Stop();
        }
        catch (Exception ex)
        {
            // Stopping is best effort: a source torn down with its scene has nothing left to stop.
            LogHelper.LogCaught(ex);
        }
    }

    public void Pause()
    {
        IsPaused = true;
        try
        {
            PauseIfPlaying(source1);
            PauseIfPlaying(source2);
        }
        catch (Exception ex)
        {
            // As for Stop.
            LogHelper.LogCaught(ex);
        }
    }

    /// <summary>Un-pauses the current track only; a source that was fading out stays paused and silent.</summary>
    public void Resume()
    {
        IsPaused = false;
        try
        {
            if (KDContext.Settings.IsMusicOn && currentSource != null && currentSource.clip != null)
                currentSource.UnPause();
        }
        catch (Exception ex)
        {
            // As for Stop.
            LogHelper.LogCaught(ex);
        }
    }

    public void FadeOut() => FadeOut(TrackChangeFadeOut);

    public void FadeOut(float length)
    {
        IsPaused = false;
        waitingTrack = null;
        try
        {
            if (source1!.isPlaying)
                StartFadeOut(source1, length);
            if (source2!.isPlaying)
                StartFadeOut(source2, length);
        }
        catch (Exception ex)
        {
            // As for Stop.
            LogHelper.LogCaught(ex);
        }
    }

    public void SetNoLoop()
    {
        source1!.loop = false;
        source2!.loop = false;
    }

    public void FadeIn(AudioSource source)
    {
        fadeInSource = source;
        fadeInLength = TrackChangeFadeIn;
        fadeInVolume = 0f;
        source.volume = 0f;
        try
        {
            source.Play();
        }
        catch (Exception ex)
        {
            Debug.LogError("Error FadeIn: " + ex.Message);
        }
    }

    public void FadeOut(AudioSource source, bool skipFadeOut) => StartFadeOut(source, skipFadeOut ? SkippedFadeOut : TrackChangeFadeOut);

    public void FadeInComplete() => fadeInSource = null;

    public IEnumerator FadeInDelayed(AudioSource source, float delay)
    {
        yield return new WaitForSeconds(delay);
        try
        {
            FadeIn(source);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "MUSIC ERROR");
        }
    }

    public IEnumerator PlayDelayed(AudioSource source, float delay)
    {
        yield return new WaitForSeconds(delay);
        try
        {
            source.Play();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "MUSIC ERROR");
        }
    }

    /// <summary>
    /// Fades a source out from the volume it has now, ending any fade-in of it. A different source still fading
    /// out is stopped: the slot holds one source, and one pushed out of it would otherwise play on for good.
    /// </summary>
    private void StartFadeOut(AudioSource source, float length)
    {
        if (fadeOutSource != null && fadeOutSource != source)
            fadeOutSource.Stop();
        if (fadeInSource == source)
            fadeInSource = null;
        fadeOutSource = source;
        fadeOutLength = length;
        fadeOutVolume = source.volume;
    }

    private static void PauseIfPlaying(AudioSource? source)
    {
        if (source != null && source.isPlaying)
            source.Pause();
    }

    private AudioSource AddMusicSource()
    {
        var source = gameObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = true;
        source.volume = FullVolume;
        source.spatialBlend = 0f;
        return source;
    }
}
