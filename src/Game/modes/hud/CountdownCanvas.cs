using System.Collections;
using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Modes;

/// <summary>
/// A mode's get-ready text, then "3", "2", "1" and "0" counted in game time, each fading in; the "0" raises
/// <see cref="CountdownCompleted"/>. A pause holds the count.
/// </summary>
public abstract class CountdownCanvas : BaseUI
{
    public const float ReadyFade = 1f;
    public const float NumberFade = 0.3f;

    public event Action? CountdownCompleted;

    public Canvas? introCavas;
    public Text? txtIntro;

    /// <summary>The next number to show.</summary>
    public int countdown;

    /// <summary>Seconds from the start to the "3".</summary>
    protected abstract float FirstWait { get; }

    /// <summary>Seconds between one number and the next.</summary>
    protected abstract float NextWait { get; }

    protected override void Start()
    {
        base.Start();
        introCavas ??= GetComponentInParent<Canvas>();
        countdown = 3;
        if (txtIntro != null)
        {
            SetText(txtIntro, KRes.GetString("gameGetReady"));
            FadeIn(txtIntro, ReadyFade);
        }
        StartPausableCoroutine(CountDown(FirstWait));
    }

    public IEnumerator CountDown(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (txtIntro != null)
        {
            SetText(txtIntro, countdown.ToString(CultureInfo.InvariantCulture));
            FadeIn(txtIntro, NumberFade);
        }
        countdown--;
        if (countdown < 0)
            CountdownComplete();
        else
            StartPausableCoroutine(CountDown(NextWait));
    }

    public void CountdownComplete() => CountdownCompleted?.Invoke();
}
