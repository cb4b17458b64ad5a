using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The "Progress saved" notice: each save makes a fresh one, which fades in, stays five seconds of game time, fades and goes with its canvas.</summary>
public class GameSaveNotificationPanel : BaseUI, IGameSaveNotification
{
    public const float ShownSeconds = 5f;

    public Text? txtTitle;

    public void ShowAndDestroy()
    {
        SetText(txtTitle, KRes.GetString("gameProgressSaved"));
        gameObject.SetActive(true);
        SetActive(txtTitle, true);
        if (txtTitle != null)
            FadeIn(txtTitle, 0.6f);
        StopAllCoroutines();
        Clear();
        StartPausableCoroutine(RemoveLater());
    }

    private IEnumerator RemoveLater()
    {
        yield return new WaitForSeconds(ShownSeconds);
        if (txtTitle != null)
            FadeOut(txtTitle, 0.6f);
        yield return new WaitForSeconds(2f);
        SetActive(txtTitle, false);
        gameObject.SetActive(false);
        var canvas = GetComponentInParent<Canvas>(true);
        Destroy(canvas != null ? canvas.gameObject : gameObject);
    }
}
