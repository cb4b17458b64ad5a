using Vantor.KeldraARPG1.Online.Desktop;

namespace KeldraSaga.Game.Tests.services;

/// <summary>Stands for the overlay: keeps the playback it is given so the test can play or close it.</summary>
public sealed class ScriptedVideoPresenter : IRewardedVideoPresenter
{
    public bool CanShow { get; set; } = true;
    public RewardedVideoPlayback? Playback { get; private set; }

    public bool Present(RewardedVideoPlayback playback)
    {
        if (!CanShow)
            return false;
        Playback = playback;
        return true;
    }
}
