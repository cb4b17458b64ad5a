namespace Vantor.KeldraARPG1.Online.Desktop;

/// <summary>Puts a stand-in video on screen and drives it until it ends.</summary>
public interface IRewardedVideoPresenter
{
    /// <summary>False when no video can be shown now; the playback is then left untouched.</summary>
    bool Present(RewardedVideoPlayback playback);
}
