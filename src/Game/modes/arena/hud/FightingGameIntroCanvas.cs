using System.Collections;
using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>
/// The get-ready text, then "3", "2", "1" and "0" at 2.5, 3.6, 4.7 and 5.8 s of game time; the fight starts with
/// the "0". A pause holds the count.
/// </summary>
public class FightingGameIntroCanvas : BaseUI
{
    public const float FirstDelay = 2.5f;
    public const float NextDelay = 1.1f;

    public event Action? CountdownCompleted;

    public Canvas? introCavas;
    public Text? txtIntro;
    private int countdown;

    public int Countdown => countdown;

    protected override void Start()
    {
        base.Start();
        introCavas ??= GetComponentInParent<Canvas>();
        countdown = 3;
        if (txtIntro != null)
        {
            txtIntro.text = KRes.GetString("gameGetReady");
            FadeIn(txtIntro, 1f);
        }
        StartPausableCoroutine(CountDown(FirstDelay));
    }

    private IEnumerator CountDown(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (txtIntro != null)
        {
            txtIntro.text = countdown.ToString(CultureInfo.InvariantCulture);
            FadeIn(txtIntro, 0.3f);
        }
        countdown--;
        if (countdown < 0)
            CountdownComplete();
        else
            StartPausableCoroutine(CountDown(NextDelay));
    }

    public void CountdownComplete() => CountdownCompleted?.Invoke();
}
