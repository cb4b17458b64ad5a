using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Game.Controllers.Player;

namespace Vantor.KeldraARPG1.Modes;

/// <summary>The track of a mode's scene: a fault of the music never stops the fight or the run, it is logged.</summary>
public static class ModeMusic
{
    public static void Play(MusicController? music, string? musicName, bool skipFadeOut)
    {
        try
        {
            music?.Play(musicName, skipFadeOut, false);
        }
        catch (Exception ex)
        {
            Debug.LogError("=== Error set current music: " + ex.Message);
        }
    }

    public static void Step(Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            Debug.LogError("Error: " + ex.Message);
        }
    }
}
