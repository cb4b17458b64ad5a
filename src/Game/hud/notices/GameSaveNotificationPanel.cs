using System.Numerics;
using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.Tweening;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// The "Progress saved" notice: each save makes a fresh one, which fades in, stays five seconds of game time, fades
/// out quickly and goes with its canvas two seconds after the fade began. The plate and its text fade as one group, so the plate never shows without its words.
/// It steps above a dialogue's speech panel while one shows.
/// </summary>
public class GameSaveNotificationPanel : BaseUI, IGameSaveNotification
{
    public const float ShownSeconds = 5f;
    public const float FadeInSeconds = 0.6f;
    public const float FadeOutSeconds = 0.6f;

    /// <summary>From the start of the fade-out to the notice's removal; it stays on, unseen, after the fade.</summary>
    public const float RemovedAfterFadeSeconds = 2f;

    public Text? txtTitle;
    public CanvasGroup? group;

    private bool? placedAboveSpeech;

    public void ShowAndDestroy()
    {
        SetText(txtTitle, KRes.GetString("gameProgressSaved"));
        gameObject.SetActive(true);
        SetActive(txtTitle, true);
        if (group != null)
        {
            Tweens.Kill(group);
            group.alpha = 0f;
            Tweens.Alpha(group, 1f, FadeInSeconds);
        }
        StopAllCoroutines();
        Clear();
        Place();
        StartPausableCoroutine(RemoveLater());
    }

    protected override void Update()
    {
        base.Update();
        Place();
    }

    private void Place()
    {
        bool above = SpeechPanel.AnyShown;
        if (placedAboveSpeech == above || transform is not RectTransform rect)
            return;
        placedAboveSpeech = above;
        rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, SaveNoticePlacement.CentreAbove(above));
    }

    private IEnumerator RemoveLater()
    {
        yield return new WaitForSeconds(ShownSeconds);
        if (group != null)
            Tweens.Alpha(group, 0f, FadeOutSeconds);
        yield return new WaitForSeconds(RemovedAfterFadeSeconds);
        gameObject.SetActive(false);
        var canvas = GetComponentInParent<Canvas>(true);
        Destroy(canvas != null ? canvas.gameObject : gameObject);
    }
}
