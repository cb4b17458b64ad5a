using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Online.Desktop;

namespace KeldraSaga.Game.Tests.services;

public sealed class DesktopAdsTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly ServicesScope scope = new();
    private readonly ScriptedVideoPresenter presenter = new();
    private readonly List<string> results = [];
    private readonly AdsEngine ads = new();

    public void Dispose()
    {
        scope.Dispose();
        host.Dispose();
    }

    // A closed video's caller waits for a reward that might still come, then hears Skipped.
    private void PastTheRewardGrace() => host.StepSeconds(AdsEngine.RewardGraceSeconds + 0.1f);

    private void Start(IRewardedVideoPresenter? withPresenter)
    {
        OnlineServices.Ads = new DesktopAdsService(withPresenter, videoSeconds: 6f);
        ads.Initialize();
    }

    private void Show() => ads.ShowRewardedVideo("rewardedvideoingame", result => results.Add(result.ToString()));

    [Theory]
    [InlineData(6.0f, false, "Finished")]
    [InlineData(5.9f, true, "Skipped")]
    [InlineData(0.0f, true, "Skipped")]
    public void TheLocalVideoFinishesWhenWatchedToItsEndAndIsSkippedWhenClosedBefore(float watchedSeconds, bool closeAfter, string expected)
    {
        Start(presenter);
        Show();
        presenter.Playback!.Advance(watchedSeconds);
        if (closeAfter)
            presenter.Playback.Close();
        PastTheRewardGrace();

        Assert.Equal([expected], results);
        Assert.Equal(expected == "Finished", scope.Analytics.Names.Contains("ad_impression"));
    }

    [Fact]
    public void WithoutAScreenNoVideoIsEverReadyAndNothingIsGranted()
    {
        Start(null);

        Show();

        Assert.Equal(["Failed"], results);
    }

    [Fact]
    public void AnOverlayThatCannotShowReportsFailedWithoutAStart()
    {
        presenter.CanShow = false;
        Start(presenter);

        Show();

        Assert.Equal(["Failed"], results);
    }

    [Fact]
    public void OneVideoAtATimeAndTheNextIsReadyAfterTheFirstCloses()
    {
        Start(presenter);
        Show();
        var first = presenter.Playback!;

        Show();
        first.Advance(10f);
        Show();
        presenter.Playback!.Close();
        PastTheRewardGrace();

        Assert.Equal(["Failed", "Finished", "Skipped"], results);
    }

    [Theory]
    [InlineData("0d9e4c2b7", true)]
    [InlineData("0D9E4C2B7", false)]
    [InlineData("0d9e4c2b", false)]
    [InlineData("0d9e4c2bz", false)]
    public void TheServiceStartsOnlyWithAWellFormedKey(string appKey, bool starts)
    {
        var service = new DesktopAdsService(presenter);
        var ad = service.CreateRewardedAd("unit");

        service.Initialize(appKey);
        ad.LoadAd();

        Assert.Equal(starts, ad.IsAdReady());
    }

    [Fact]
    public void APlaybackEndsOnceAndIgnoresTimeThatIsNotForward()
    {
        var ends = new List<bool>();
        var playback = new RewardedVideoPlayback(2f, ends.Add);

        playback.Advance(-1f);
        playback.Advance(float.NaN);
        Assert.Equal(0f, playback.ElapsedSeconds);
        playback.Advance(1.5f);
        Assert.Equal(0.5f, playback.RemainingSeconds, 3);
        playback.Advance(5f);
        playback.Close();
        playback.Advance(1f);

        Assert.Equal([true], ends);
        Assert.Equal(1f, playback.Progress);
    }
}
