using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Tweening;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Items.Base;

/// <summary>The base of every panel: null-safe widget helpers, text fades, interface sounds through the scene, ads.</summary>
public class BaseUI : CoroutineBehavior
{
    public const float DefaultTextFade = 0.6f;

    public void SetActive(Component? component, bool isActive)
    {
        try
        {
            if (component != null)
                component.gameObject.SetActive(isActive);
        }
        catch (Exception ex)
        {
            Debug.LogError("Error: " + ex.Message);
        }
    }

    public void SetActive(GameObject? sceneObject, bool isActive)
    {
        try
        {
            if (sceneObject != null)
                sceneObject.SetActive(isActive);
        }
        catch (Exception ex)
        {
            Debug.LogError("Error: " + ex.Message);
        }
    }

    public void SetText(Text? text, string? value) => WidgetTexts.SetText(text, value);

    public void SetTextAndActive(Text? text, string? value) => WidgetTexts.SetTextAndActive(text, value);

    /// <summary>Makes the action the button's only click listener.</summary>
    public void AddButtonOnClickListener(Button button, Action action)
    {
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }

    /// <summary>Plays an interface sound through the scene this panel belongs to, if any.</summary>
    public void PlaySfxFromParent(string sfxName)
    {
        var scene = GetComponentInParent<BaseUIScene>();
        if (scene != null)
            scene.PlaySfx(sfxName);
    }

    public void ClearAlpha(Text text) => text.color = WithAlpha(text.color, 0f);

    public void FadeIn(Text text) => FadeIn(text, DefaultTextFade);

    public void FadeIn(Text text, float time)
    {
        ClearAlpha(text);
        Tweens.Color(text, WithAlpha(text.color, 1f), time);
    }

    public void FadeOut(Text text) => FadeOut(text, DefaultTextFade);

    public void FadeOut(Text text, float time) => Tweens.Color(text, WithAlpha(text.color, 0f), time);

    /// <summary>Pulses a text after its value changed: up to 1.3 times its size and back, half a second in all.</summary>
    public IEnumerator AnimateTexts(Text text)
    {
        try
        {
            text.transform.localScale = Vector3.One;
            Tweens.Scale(text.transform, 1.3f, 0.25f);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
        yield return new WaitForSeconds(0.25f);
        try
        {
            Tweens.Scale(text.transform, 1f, 0.25f);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }

    /// <summary>Starts the ads service; the service ignores every call after its first.</summary>
    public void InitAds() => AdsEngine.Instance.Initialize();

    /// <summary>
    /// Asks for the rewarded video and reports the start for the placement; when none is ready (or there is no
    /// ads service) the handler hears at once that none was shown.
    /// </summary>
    public void AdShowRewardedVideo(string placementId, Action<KDConsts.AdsShowResult> handleRewardVideoResult)
    {
        AdsEngine.Instance.ShowRewardedVideo(placementId, handleRewardVideoResult);
        AnalyticsHelper.LogVideoRewardStarted(placementId, true);
    }

    private static Color WithAlpha(Color color, float alpha) => new(color.r, color.g, color.b, alpha);
}
