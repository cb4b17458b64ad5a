/*
 * Shows the new level and closes itself through a coroutine after ShownSeconds, unless Close is
 * called earlier.
 */
using System.Collections;
using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The level-up banner: fades in with the new level and goes again.</summary>
public class GameLevelUpPanel : BaseUI
{
    public const float ShownSeconds = 3f;

    public Text? txtLevel;

    public void ShowLevelUp(int level)
    {
        gameObject.SetActive(true);
        SetText(txtLevel, string.Format(CultureInfo.CurrentCulture, KUIRes.GetString("hudLevelUp"), level));
        // A second level-up within three seconds must drop the first timer, or that one would
        // close the new banner early. The object is activated above because an inactive one cannot
        // run coroutines.
        StopAllCoroutines();
        if (txtLevel != null)
            FadeIn(txtLevel);
        StartCoroutine(CloseLater());
    }

    public void Close()
    {
        StopAllCoroutines();
        gameObject.SetActive(false);
    }

    private IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(ShownSeconds);
        Close();
    }
}
