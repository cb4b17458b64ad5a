using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Controllers.Player;

/// <summary>The general sound effects of a scene on two sources, so that two effects can overlap.</summary>
public class SoundsController
{
    public readonly AudioSource generalSfx1;
    public readonly AudioSource generalSfx2;

    public SoundsController(GameObject parent)
    {
        generalSfx1 = GameUtils.AddSfxSource(parent);
        generalSfx2 = GameUtils.AddSfxSource(parent);
    }

    public bool IsPaused { get; private set; }

    /// <summary>Plays on the first idle source; with both busy the first is cut and reused.</summary>
    public void PlaySfx(string? sfxName)
    {
        try
        {
            if (!KDContext.Settings.IsSoundOn || IsPaused || string.IsNullOrEmpty(sfxName))
                return;
            var clip = Resources.Load<AudioClip>(GameUtils.SfxFolder + sfxName);
            if (clip == null)
                return;
            var source = generalSfx1;
            if (source.isPlaying)
                source = generalSfx2;
            if (source.isPlaying)
            {
                source = generalSfx1;
                source.Stop();
            }
            source.clip = clip;
            source.Play();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "SFX ERROR");
        }
    }

    public void SetPaused(bool paused)
    {
        IsPaused = paused;
        if (paused)
            Stop();
    }

    public void Stop()
    {
        try
        {
            generalSfx1.Stop();
            generalSfx2.Stop();
        }
        catch (Exception ex)
        {
            // Nothing to stop on sources torn down with their scene.
            LogHelper.LogCaught(ex);
        }
    }
}
