namespace Vantor.KeldraARPG1.Online.Desktop;

/// <summary>
/// A rewarded-video unit of the desktop stand-in. Loading is immediate once the service has started and
/// a screen exists; a video shown and watched to its end grants the reward, then closes; closed early, it
/// only closes. One video at a time.
/// </summary>
public sealed class DesktopRewardedAd : IRewardedAd
{
    public const string NetworkName = "LocalVideo";

    private readonly DesktopAdsService service;
    private readonly IRewardedVideoPresenter? presenter;
    private readonly float videoSeconds;
    private readonly AdInfo info;
    private bool isLoaded;
    private bool isShowing;

    public DesktopRewardedAd(DesktopAdsService service, string adUnitId, IRewardedVideoPresenter? presenter, float videoSeconds)
    {
        this.service = service;
        this.presenter = presenter;
        this.videoSeconds = videoSeconds;
        info = new AdInfo(adUnitId, NetworkName);
    }

    public event Action<AdInfo>? Loaded;
    public event Action<string, string>? LoadFailed;
    public event Action<AdInfo>? Displayed;
    public event Action<AdInfo, string>? DisplayFailed;
    public event Action<AdInfo>? Closed;
    public event Action<AdInfo>? Rewarded;

    // Nothing on the stand-in can be clicked through and its details never change.
    public event Action<AdInfo>? Clicked { add { } remove { } }
    public event Action<AdInfo>? InfoChanged { add { } remove { } }

    public void LoadAd()
    {
        if (!service.IsStarted)
        {
            LoadFailed?.Invoke(info.AdUnitId, "The ads service has not started.");
            return;
        }
        if (presenter == null)
        {
            LoadFailed?.Invoke(info.AdUnitId, "There is no screen to show a video on.");
            return;
        }
        isLoaded = true;
        Loaded?.Invoke(info);
    }

    public bool IsAdReady() => isLoaded && !isShowing;

    public void ShowAd()
    {
        if (!IsAdReady() || presenter == null)
        {
            DisplayFailed?.Invoke(info, "No video is ready.");
            return;
        }
        isLoaded = false;
        isShowing = true;
        if (!presenter.Present(new RewardedVideoPlayback(videoSeconds, VideoEnded)))
        {
            isShowing = false;
            DisplayFailed?.Invoke(info, "The video could not be shown.");
            return;
        }
        Displayed?.Invoke(info);
    }

    private void VideoEnded(bool watchedToEnd)
    {
        isShowing = false;
        if (watchedToEnd)
            Rewarded?.Invoke(info);
        Closed?.Invoke(info);
    }
}
