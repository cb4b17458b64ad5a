using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>The map's music, and the answers of the reward offers, which come with the map's reward offers.</summary>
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

    public void PlayCurrentMusic() => music?.Play();

    public void StopGameMusic() => music?.Stop();

    public virtual void VideoRewardPanel_ButtonVideoRewardClicked()
    {
    }

    public virtual void FacebookRewardPanel_ButtonFacebookRewardClicked()
    {
    }

    /// <summary>The outcome of the in-game rewarded video.</summary>
    protected virtual void HandleVideoRewardResult(KDConsts.AdsShowResult result)
    {
    }

    private IEnumerator MusicAfter(string? musicName, bool skipFadeOut, float delay)
    {
        yield return new WaitForSeconds(delay);
        SetCurrentMusic(musicName, skipFadeOut);
    }
}
