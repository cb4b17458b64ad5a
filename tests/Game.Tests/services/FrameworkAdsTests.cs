using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Online.Desktop;

namespace KeldraSaga.Game.Tests.services;

public sealed class FrameworkAdsTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly ServicesScope scope = new();
    private readonly ScriptedVideoPresenter presenter = new();
    private readonly List<KDConsts.AdsShowResult> results = [];
    private readonly BaseUI panel;

    public FrameworkAdsTests()
    {
        OnlineServices.Ads = new DesktopAdsService(presenter);
        panel = new GameObject("Panel").AddComponent<BaseUI>();
        panel.InitAds();
    }

    public void Dispose()
    {
        scope.Dispose();
        host.Dispose();
    }

    [Fact]
    public void AWatchedVideoSendsOneStartForItsPlacementThenItsImpression()
    {
        panel.AdShowRewardedVideo(KDConsts.Ads.InGameRewardVideoPlacementId, results.Add);
        presenter.Playback!.Advance(60f);

        Assert.Equal([KDConsts.AdsShowResult.Finished], results);
        Assert.Equal(["AdStart", "ad_impression"], scope.Analytics.Names);
        Assert.Equal("rewardedvideoingame", scope.Analytics.Single("AdStart")[2].TextValue);
    }

    [Fact]
    public void ARequestThatShowsNothingStillReportsTheStartOfTheRequest()
    {
        presenter.CanShow = false;

        panel.AdShowRewardedVideo(KDConsts.Ads.InGameRewardVideoPlacementId, results.Add);

        Assert.Equal([KDConsts.AdsShowResult.Failed], results);
        Assert.Equal(["AdStart"], scope.Analytics.Names);
    }
}
