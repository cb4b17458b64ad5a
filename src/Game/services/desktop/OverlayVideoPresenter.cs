namespace Vantor.KeldraARPG1.Online.Desktop;

/// <summary>Shows each stand-in video as a <see cref="RewardedVideoOverlay"/>.</summary>
public sealed class OverlayVideoPresenter : IRewardedVideoPresenter
{
    public bool Present(RewardedVideoPlayback playback)
    {
        RewardedVideoOverlay.Show(playback);
        return true;
    }
}
