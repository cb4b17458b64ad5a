using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// A value out of a maximum: the fill of the image at "Fill" and, when the bar has a text, "value/max". The
/// backgrounds "Bg" and "Bg2" can be swapped. Values are 64-bit so an experience bar past 2^31 still reads true.
/// </summary>
public class GameFillableBar : Behaviour
{
    public Text? txtValue;
    public Image? barFill;
    public Image? barBg;
    public Image? barBg2;

    protected override void Awake()
    {
        base.Awake();
        FindParts();
    }

    /// <summary>Hidden for a maximum of 0 or less; otherwise shown with the plain fraction, not clamped.</summary>
    public void SetValue(long value, long max)
    {
        try
        {
            FindParts();
            if (max <= 0)
            {
                gameObject.SetActive(false);
                return;
            }
            gameObject.SetActive(true);
            if (txtValue != null)
                txtValue.text = HudNumbers.Whole(value) + "/" + HudNumbers.Whole(max);
            if (barFill != null)
                barFill.fillAmount = (float)((double)value / max);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error updating HP/MP bar");
        }
    }

    /// <summary>"Bg2" instead of "Bg" while true; a bar without both does nothing.</summary>
    public void SetAlternateBg(bool visible)
    {
        try
        {
            FindParts();
            if (barBg == null || barBg2 == null)
                return;
            barBg2.gameObject.SetActive(visible);
            barBg.gameObject.SetActive(!visible);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }

    private bool found;

    private void FindParts()
    {
        if (found)
            return;
        found = true;
        txtValue ??= GetComponentInChildren<Text>(true);
        barFill ??= gameObject.FindByName<Image>("Fill");
        barBg ??= gameObject.FindByName<Image>("Bg");
        barBg2 ??= gameObject.FindByName<Image>("Bg2");
    }
}
