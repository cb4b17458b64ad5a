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

    private readonly System.Numerics.Vector3[] corners = new System.Numerics.Vector3[4];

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
        if (transform is not RectTransform rect)
            return;
        rect.GetWorldCorners(corners);
        float scale = rect.lossyScale.Y;
        float restingFoot = MathF.Min(corners[0].Y, corners[1].Y) - (rect.anchoredPosition.Y - SaveNoticePlacement.Resting) * scale;
        float centre = SaveNoticePlacement.Centre(SpeechPanel.ShownTop(), restingFoot, scale);
        if (MathF.Abs(centre - rect.anchoredPosition.Y) > 0.01f)
            rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, centre);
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
