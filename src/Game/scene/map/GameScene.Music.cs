using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>The map's music and interface sounds, and the switches for time, the hero's sounds and the music that the pause combines.</summary>
public abstract partial class GameScene
{
    /// <summary>Plays the track, leaving alone one already playing; nothing while music is off.</summary>
    public void SetCurrentMusic(string? musicName, bool skipFadeOut)
    {
        try
        {
            music?.Play(musicName, skipFadeOut, false);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, "=== Error set current music: " + ex.Message);
        }
    }

    public void SetCurrentMusicTimed(string? musicName, bool skipFadeOut, float delay) => StartPausableCoroutine(MusicAfter(musicName, skipFadeOut, delay));

    /// <summary>The current track from its start; nothing while music is off.</summary>
    public void PlayCurrentMusic() => MusicStep(() => music?.Play());

    public void StopGameMusic() => MusicStep(() => music?.Stop());

    /// <summary>The settings' music switch plays or stops the map's own track.</summary>
    public void MusicSwitched(bool isOn)
    {
        if (isOn)
            PlayCurrentMusic();
        else
            StopGameMusic();
    }

    public void PauseGameMusic() => MusicStep(() => music?.Pause());

    /// <summary>Resumes the track only while music is on in the settings.</summary>
    public void ResumeGameMusic() => MusicStep(() => music?.Resume());

    /// <summary>The hero's own sounds pause (and stop) or play again.</summary>
    public void SetHeroSoundsPaused(bool paused)
    {
        try
        {
            heroController?.sounds?.SetPaused(paused);
        }
        catch (Exception ex)
        {
            // The hero's sounds follow the next time.
            LogHelper.LogCaught(ex);
        }
    }

    public void PlaySfxDelayed(string sfxName, float delay) => StartCoroutine(SfxAfter(sfxName, delay));

    private IEnumerator MusicAfter(string? musicName, bool skipFadeOut, float delay)
    {
        yield return new WaitForSeconds(delay);
        SetCurrentMusic(musicName, skipFadeOut);
    }

    private IEnumerator SfxAfter(string sfxName, float delay)
    {
        yield return new WaitForSeconds(delay);
        PlaySfx(sfxName);
    }

    private static void MusicStep(Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, "Error: " + ex.Message);
        }
    }
}
