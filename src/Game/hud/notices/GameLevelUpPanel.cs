/*
 * Runs the level-up banner as two chained routines. ShowLevelUp makes the graphics transparent,
 * activates the panel and starts FadeInLater, which fades them in and hands over to FadeOutLater;
 * that one fades them out and deactivates the panel. Close cuts the sequence short.
 */
using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The level-up banner: it fades in a moment after the level was gained, stays four seconds and fades away.</summary>
public class GameLevelUpPanel : BaseUI
{
    /// <summary>
    /// Counted in seconds from the start of the 0.2 s fade-in, so the banner is at full strength
    /// for about 3.8 s.
    /// </summary>
    public const float DISPLAY_TIME = 4f;

    public Image? bgImage;
    public Text? txtLevelUp;
    public Text? txtNewLevel;

    public void ShowLevelUp(int level)
    {
        HudTweens.SetAlpha(bgImage, 0f);
        HudTweens.SetAlpha(txtLevelUp, 0f);
        HudTweens.SetAlpha(txtNewLevel, 0f);
        gameObject.SetActive(true);
        SetText(txtNewLevel, HudNumbers.Whole(level));
        StartPausableCoroutine(FadeInLater());
    }

    /// <summary>Stops the banner and hides it at once.</summary>
    public void Close()
    {
        StopAllCoroutines();
        Clear();
        gameObject.SetActive(false);
    }

    private IEnumerator FadeInLater()
    {
        yield return new WaitForSeconds(0.3f);
        HudTweens.Fade(bgImage, 0.9f, 0.2f);
        HudTweens.Fade(txtLevelUp, 1f, 0.2f);
        HudTweens.Fade(txtNewLevel, 1f, 0.2f);
        StopAllCoroutines();
        Clear();
        // Started after the stop above, so that it is not stopped with the rest.
        StartPausableCoroutine(FadeOutLater(DISPLAY_TIME));
    }

    private IEnumerator FadeOutLater(float delay)
    {
        yield return new WaitForSeconds(delay);
        HudTweens.Fade(bgImage, 0f, 0.25f);
        HudTweens.Fade(txtLevelUp, 0f, 0.25f);
        HudTweens.Fade(txtNewLevel, 0f, 0.25f);
        // Waits out the 0.25 s fade; deactivating the panel earlier would cut it off.
        yield return new WaitForSeconds(0.25f);
        gameObject.SetActive(false);
    }
}
