namespace Vantor.KeldraARPG1.Online;

/// <summary>
/// One rewarded-video ad unit. Notifications arrive on the main thread; a video watched to its end
/// raises <see cref="Rewarded"/> and <see cref="Closed"/>, in either order depending on the network.
/// </summary>
public interface IRewardedAd
{
    event Action<AdInfo>? Loaded;

    /// <summary>The ad unit id and the error text.</summary>
    event Action<string, string>? LoadFailed;

    event Action<AdInfo>? Displayed;

    /// <summary>The ad and the error text.</summary>
    event Action<AdInfo, string>? DisplayFailed;

    event Action<AdInfo>? Clicked;

    event Action<AdInfo>? Closed;

    event Action<AdInfo>? InfoChanged;

    event Action<AdInfo>? Rewarded;

    void LoadAd();

    bool IsAdReady();

    void ShowAd();
}
