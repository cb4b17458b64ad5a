/*
 * Shows a place name for a set time. Both entry methods call ShowLocation with their own display
 * time; it makes the four graphics transparent, starts their fade-in, writes the texts and starts
 * HideLater, which fades them out and deactivates the panel. A call while the banner is up starts
 * the sequence over.
 */
using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The banner naming the place an exit leads to, shown while the hero walks up to it.</summary>
public class GameLocationPanel : BaseUI
{
    public const float ENTERING_DISPLAY_TIME = 2f;
    public const float ENTER_DISPLAY_TIME = 3f;

    public Image? bgImage;
    public Image? bgContent;
    public Text? txtLocationTitle;
    public Text? txtLocationName;

    public void ShowLocationOnEntering(string? locationId, string? locationName) => ShowLocation(locationId, locationName, ENTERING_DISPLAY_TIME);

    public void ShowLocationOnEnter(string? locationId, string? locationName) => ShowLocation(locationId, locationName, ENTER_DISPLAY_TIME);

    public void ShowLocation(string? locationId, string? locationName, float delayTime)
    {
        foreach (var graphic in Graphics())
            HudTweens.SetAlpha(graphic, 0f);
        HudTweens.Fade(bgImage, 0.8f, 0.4f);
        HudTweens.Fade(bgContent, 0.8f, 0.4f);
        HudTweens.Fade(txtLocationTitle, 1f, 0.4f);
        HudTweens.Fade(txtLocationName, 1f, 0.4f);
        SetText(txtLocationTitle, KRes.GetString("gameLocationEnter"));
        SetText(txtLocationName, locationName);
        gameObject.SetActive(true);
        // Ends the wait of an earlier banner, which would otherwise hide this one too soon; the
        // new wait has to start after it.
        StopAllCoroutines();
        Clear();
        StartCoroutine(HideLater(delayTime));
    }

    private IEnumerator HideLater(float delayTime)
    {
        // The time includes the 0.4 s fade-in: with 2 s the banner is at full strength for about
        // 1.6 s and gone after about 2.8 s.
        yield return new WaitForSeconds(delayTime);
        foreach (var graphic in Graphics())
            HudTweens.Fade(graphic, 0f, 0.8f);
        yield return new WaitForSeconds(0.8f);
        gameObject.SetActive(false);
    }

    private Graphic?[] Graphics() => [bgImage, bgContent, txtLocationTitle, txtLocationName];
}
