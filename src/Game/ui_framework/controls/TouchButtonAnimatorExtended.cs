using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>
/// The look of a spell button: greyed and masked while disabled or cooling down, framed while toggled on. Its parts
/// are found at its first use as well as on waking, since a map that was inactive while a first spell was learned
/// (hero management over the map) shows and dresses the button before the button has woken.
/// </summary>
public class TouchButtonAnimatorExtended : TouchSpriteAnimator
{
    public Image? buttonImage;
    public Image? disabledMask;
    public Image? frame;
    public Image? activeFrameFg;
    public Image? activeFrameBg;
    public int CustomIndex;

    private bool hasParts;

    protected override void Awake()
    {
        base.Awake();
        FindParts();
    }

    private void FindParts()
    {
        hasParts = true;
        buttonImage = gameObject.FindByName<Image>("ButtonImage");
        disabledMask = gameObject.FindByName<Image>("DisabledMask");
        frame = gameObject.FindByName<Image>("Frame");
        activeFrameFg = gameObject.FindByName<Image>("FrameActive");
        activeFrameBg = transform.parent != null ? transform.parent.gameObject.FindByName<Image>("ActiveBg") : null;
    }

    private void EnsureParts()
    {
        if (!hasParts)
            FindParts();
    }

    public void SetDisabled(bool disabled)
    {
        EnsureParts();
        UIHelper.ApplyDisabledLook(this, disabled);
        disabledMask!.fillAmount = disabled ? 1f : 0f;
        disabledMask.gameObject.SetActive(disabled);
    }

    /// <summary>The share of the cooldown still to run; the dark mask shrinks with it.</summary>
    public void SetCooldownPct(float pct)
    {
        EnsureParts();
        disabledMask!.fillAmount = pct;
    }

    public void SetToggleActive(bool active)
    {
        EnsureParts();
        frame!.gameObject.SetActive(!active);
        activeFrameFg!.gameObject.SetActive(active);
        activeFrameBg!.gameObject.SetActive(active);
    }

    public void SetImage(Sprite? sprite)
    {
        EnsureParts();
        buttonImage!.sprite = sprite;
    }
}
