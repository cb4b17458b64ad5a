using System.Globalization;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine.Language;
using Color = Keldra.Engine.Core.Color;
using EngineObject = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Online.Desktop;

/// <summary>
/// The stand-in rewarded video on screen: a full-screen overlay that plays a short clip in real time with
/// a countdown to the reward, and a close button that leaves it early without one. It survives scene loads;
/// destroyed before the end, the video counts as closed early.
/// </summary>
public sealed class RewardedVideoOverlay : Behaviour
{
    private static readonly Vector2 ScreenSize = new(1200f, 675f);

    private RewardedVideoPlayback? playback;
    private Text? countdown;
    private Image? progress;
    private RectTransform? reel;

    public Button? CloseButton { get; private set; }

    public static RewardedVideoOverlay Show(RewardedVideoPlayback playback)
    {
        var overlay = ServiceOverlay.Open<RewardedVideoOverlay>("RewardedVideoOverlay");
        overlay.Build(overlay.transform, playback);
        return overlay;
    }

    protected override void Update()
    {
        base.Update();
        if (playback == null)
            return;
        playback.Advance(Time.unscaledDeltaTime);
        if (playback.IsOver)
        {
            EngineObject.Destroy(gameObject);
            return;
        }
        Refresh();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        playback?.Close();
    }

    private void Build(Transform root, RewardedVideoPlayback video)
    {
        playback = video;
        UIBuilder.Stretch(UIBuilder.Panel(root, "Backdrop", new Color(0f, 0f, 0f, 0.92f), rounded: false));

        Image screen = UIBuilder.Place(UIBuilder.Panel(root, "Screen", new Color(0.08f, 0.1f, 0.16f)), new Vector2(0.5f, 0.55f), ScreenSize);
        screen.raycastTarget = false;
        Image marker = UIBuilder.Place(UIBuilder.Panel(screen.transform, "Reel", UIBuilder.FrameColor), new Vector2(0f, 0.2f), new Vector2(90f, 90f));
        marker.raycastTarget = false;
        reel = marker.rectTransform;
        UIBuilder.Stretch(UIBuilder.Label(screen.transform, "Caption", KRes.GetString("rewardedVideoTitle"), 56, TextAnchor.MiddleCenter)).fontStyle = FontStyle.Bold;

        progress = UIBuilder.FillBar(root, "Progress", UIBuilder.FrameColor, 0f);
        UIBuilder.Place(progress.transform.parent!, new Vector2(0.5f, 0.55f), new Vector2(ScreenSize.X, 24f), new Vector2(0f, -ScreenSize.Y / 2f - 30f));

        countdown = UIBuilder.Place(UIBuilder.Label(root, "Countdown", "", 32, TextAnchor.MiddleRight),
            new Vector2(0.5f, 0.55f), new Vector2(ScreenSize.X, 50f), new Vector2(0f, ScreenSize.Y / 2f + 40f));
        UIBuilder.Place(UIBuilder.Label(root, "Note", KRes.GetString("rewardedVideoNote"), 28, TextAnchor.MiddleCenter),
            new Vector2(0.5f, 0.12f), new Vector2(1400f, 60f), new Vector2(0f, 70f));
        CloseButton = UIBuilder.Place(UIBuilder.Button(root, "CloseButton", KRes.GetString("rewardedVideoClose")),
            new Vector2(0.5f, 0.08f), new Vector2(420f, 80f));
        CloseButton.onClick.AddListener(Close);
        Refresh();
    }

    private void Close()
    {
        playback?.Close();
        EngineObject.Destroy(gameObject);
    }

    private void Refresh()
    {
        if (playback == null)
            return;
        if (progress != null)
            progress.fillAmount = playback.Progress;
        if (reel != null)
            reel.anchoredPosition = new Vector2(45f + (ScreenSize.X - 90f) * Mathf.PingPong(playback.ElapsedSeconds * 0.8f, 1f), 0f);
        if (countdown != null)
            countdown.text = ServiceTexts.Format(KRes.GetString("rewardedVideoRemaining"),
                Mathf.CeilToInt(playback.RemainingSeconds).ToString(CultureInfo.InvariantCulture));
    }
}
