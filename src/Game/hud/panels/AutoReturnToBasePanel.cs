using System.Collections;
using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The countdown back to the hub town after a mercenary or act-5 job: it says the seconds left and reports when they ran out.</summary>
public class AutoReturnToBasePanel : BaseUI
{
    public delegate void TimerExpiredDelegate();

    public event TimerExpiredDelegate? TimerExpired;

    public Text? txtTimer;

    public void Activate(float seconds)
    {
        gameObject.SetActive(true);
        StopAllCoroutines();
        StartCoroutine(Countdown(seconds));
    }

    private IEnumerator Countdown(float seconds)
    {
        for (float left = seconds; left > 0f; left -= 1f)
        {
            SetText(txtTimer, string.Format(CultureInfo.CurrentCulture, KUIRes.GetString("hudAutoReturn"), (int)MathF.Ceiling(left)));
            yield return new WaitForSeconds(MathF.Min(1f, left));
        }
        TimerExpired?.Invoke();
    }
}
