using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>The look of a spell button: greyed and masked while disabled or cooling down, framed while toggled on.</summary>
public class TouchButtonAnimatorExtended : TouchSpriteAnimator
{
    public Image? buttonImage;
    public Image? disabledMask;
    public Image? frame;
    public Image? activeFrameFg;
    public Image? activeFrameBg;
    public int CustomIndex;

    protected override void Awake()
    {
        base.Awake();
        buttonImage = gameObject.FindByName<Image>("ButtonImage");
        disabledMask = gameObject.FindByName<Image>("DisabledMask");
        frame = gameObject.FindByName<Image>("Frame");
        activeFrameFg = gameObject.FindByName<Image>("FrameActive");
        activeFrameBg = transform.parent != null ? transform.parent.gameObject.FindByName<Image>("ActiveBg") : null;
    }

    public void SetDisabled(bool disabled)
    {
        UIHelper.ApplyDisabledLook(this, disabled);
        disabledMask!.fillAmount = disabled ? 1f : 0f;
        disabledMask.gameObject.SetActive(disabled);
    }

    /// <summary>The share of the cooldown still to run; the dark mask shrinks with it.</summary>
    public void SetCooldownPct(float pct) => disabledMask!.fillAmount = pct;

    public void SetToggleActive(bool active)
    {
        frame!.gameObject.SetActive(!active);
        activeFrameFg!.gameObject.SetActive(active);
        activeFrameBg!.gameObject.SetActive(active);
    }

    public void SetImage(Sprite? sprite) => buttonImage!.sprite = sprite;
}
