using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// The whole seconds left before the map takes the hero back after a mercenary or act-5 job. It raises
/// <see cref="TimerExpired"/> once at 0 and keeps showing 0; a game over or a map change stops it silently.
/// </summary>
public class AutoReturnToBasePanel : BaseUI
{
    public delegate void TimerExpiredDelegate();

    public event TimerExpiredDelegate? TimerExpired;

    public Text? txtTimer;

    protected float currentTime;
    protected int currentTimeDisplay;

    public float CurrentTime => currentTime;

    public void Activate(float seconds)
    {
        gameObject.SetActive(true);
        currentTime = seconds;
    }

    public void StopTimer()
    {
        currentTime = 0f;
        gameObject.SetActive(false);
    }

    protected override void Update()
    {
        base.Update();
        if (currentTime <= 0f)
            return;
        try
        {
            if (GameScene.Instance is { } scene && scene.GameStatus != GameScene.GameStatuses.Normal)
            {
                StopTimer();
                return;
            }
            currentTime -= Time.deltaTime;
            if (currentTime <= 0f)
            {
                currentTime = 0f;
                currentTimeDisplay = 0;
                SetText(txtTimer, "0");
                TimerExpired?.Invoke();
                return;
            }
            int shown = HudNumbers.CountdownSeconds(currentTime);
            if (shown == currentTimeDisplay)
                return;
            currentTimeDisplay = shown;
            SetText(txtTimer, HudNumbers.Whole(shown));
            if (txtTimer != null)
                StartPausableCoroutine(HudTweens.Pulse(txtTimer, 1.2f, 0.2f, 0.2f, 0.2f));
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }
}
