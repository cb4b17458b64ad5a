using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// A cut-scene started behind a fade: input off with the camera still on, a short wait, the screen turns black,
/// the work done while it is black, and the screen clears on the cut-scene. Its end comes from a marker the
/// cut-scene switches on, through <see cref="End"/>.
/// </summary>
public static class FadedCutscene
{
    public const float ShortWait = 0.4f;
    public const float LevelUpWait = 2.5f;
    public const float FadeTime = 1f;

    /// <summary>The wait before the fade of a quest's opening cut-scene: longer while the level-up news is up.</summary>
    public static float WaitFor(bool waitForLevelUp) => waitForLevelUp ? LevelUpWait : ShortWait;

    /// <summary>Starts the fade as a routine of the map; <paramref name="whileBlack"/> runs once the screen is black.</summary>
    public static void Start(GameScene map, float wait, Action whileBlack, float fadeIn = FadeTime, float fadeOut = FadeTime, bool pausable = false)
    {
        map.EnableUserIteraction(false, true, false);
        var routine = FadeAfter(map, wait, whileBlack, fadeIn, fadeOut);
        if (pausable)
            map.StartPausableCoroutine(routine);
        else
            map.StartCoroutine(routine);
    }

    /// <summary>While black: the ally back if it fell, input off, the regions cleared as asked, the hero in the cut-scene pose, and the cut-scene plays.</summary>
    public static void Play(GameScene map, PlayableDirector? cutscene, bool reviveAlly, EnemyClearing clearing)
    {
        if (reviveAlly)
            map.ReviveAllyIfDead();
        map.EnableUserIteraction(false);
        switch (clearing)
        {
            case EnemyClearing.BeforeBoss:
                map.RemoveAllEnemies(true, false, false);
                break;
            case EnemyClearing.Everything:
                map.RemoveAllEnemies(true, true, false);
                break;
        }
        map.heroController?.SetIdleCutscene(true);
        map.PlayCutScene(cutscene);
    }

    /// <summary>The cut-scene's end: input back, the follow-up, normal time, and the cut-scene gone for this run of the map.</summary>
    public static void End(GameScene map, PlayableDirector? cutscene, Action? followUp)
    {
        map.EnableUserIteraction(true);
        followUp?.Invoke();
        Time.timeScale = 1f;
        if (cutscene == null)
            return;
        cutscene.Stop();
        Keldra.Engine.Core.Object.Destroy(cutscene.gameObject);
    }

    private static IEnumerator FadeAfter(GameScene map, float wait, Action whileBlack, float fadeIn, float fadeOut)
    {
        if (wait > 0f)
            yield return new WaitForSeconds(wait);
        var fader = FaderHelper.GetSimpleFader(map.transform);
        fader.FadeInCompleted += () => whileBlack();
        fader.FadeIn(fadeIn, fadeOut);
    }
}
