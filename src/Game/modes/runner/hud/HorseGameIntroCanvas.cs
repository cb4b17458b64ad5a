using System.Collections;
using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>The get-ready text, then 3, 2, 1, 0 at 0.6 s apart from 1.5 s on, counted in game time; 0 starts the run.</summary>
public class HorseGameIntroCanvas : BaseUI
{
    public const float FirstDelay = 1.5f;
    public const float NextDelay = 0.6f;
    public const float NumberFade = 0.3f;
    public const float ReadyFade = 1f;

    public delegate void ActionDelegate();

    public event ActionDelegate? CountdownCompleted;

    public Canvas? introCavas;
    public Text? txtIntro;
    public int countdown;

    protected override void Start()
    {
        base.Start();
        countdown = 3;
        if (txtIntro != null)
        {
            SetText(txtIntro, KRes.GetString("gameGetReady"));
            FadeIn(txtIntro, ReadyFade);
        }
        StartPausableCoroutine(CountDown(FirstDelay));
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
            StartPausableCoroutine(CountDown(NextDelay));
    }

    public void CountdownComplete() => CountdownCompleted?.Invoke();
}
