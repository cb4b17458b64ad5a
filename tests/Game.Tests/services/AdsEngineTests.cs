using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Online;
using AdsShowResult = Vantor.KeldraARPG1.Common.KDConsts.AdsShowResult;

namespace KeldraSaga.Game.Tests.services;

public sealed class AdsEngineTests : IDisposable
{
    private const string Placement = KDConsts.Ads.QuestCompletedRewardVideoPlacementId;
    private readonly TestHost host = new();
    private readonly ServicesScope scope = new();
    private readonly ScriptedAdsService service = new();
    private readonly List<string> results = [];
    private readonly AdsEngine ads;

    public AdsEngineTests()
    {
        OnlineServices.Ads = service;
        ads = new AdsEngine();
    }

    public void Dispose()
    {
        scope.Dispose();
        host.Dispose();
    }

    private ScriptedRewardedAd Ad => service.Ad!;

    private void First(AdsShowResult result) => results.Add("first:" + result);

    private void Second(AdsShowResult result) => results.Add("second:" + result);

    private void StartWithAReadyVideo()
    {
        ads.Initialize();
        service.Complete();
        Ad.Ready = true;
    }

    [Fact]
    public void TheServiceStartsOnceWithTheConfiguredKeyAndUnitAndLoadsAVideoWhenUp()
    {
        ads.Initialize();
        ads.Initialize();
        Assert.Equal(["7c3d0e94a"], service.InitializedWith);
        Assert.Equal("wq4nt7zx2mkd8hva", Ad.Info.AdUnitId);
        Assert.Equal(0, Ad.LoadRequests);

        service.Complete();

        Assert.Equal(1, Ad.LoadRequests);
    }

    [Fact]
    public void WithoutInitialisationARequestIsAnsweredFailedAtOnce()
    {
        ads.ShowRewardedVideo(Placement, First);

        Assert.Equal(["first:Failed"], results);
        Assert.Null(ads.HandleRewardVideoResult);
        Assert.Null(service.Ad);
    }

    [Fact]
    public void ARequestWhileNoVideoIsReadyFailsAtOnceAndAsksForALoad()
    {
        ads.Initialize();
        service.Complete();

        ads.ShowRewardedVideo(Placement, First);

        Assert.Equal(["first:Failed"], results);
        Assert.Equal(0, Ad.ShowRequests);
        Assert.Equal(2, Ad.LoadRequests);
    }

    [Fact]
    public void AWatchedVideoReportsFinishedThenTheImpressionAndForgetsTheHandler()
    {
        StartWithAReadyVideo();
        ads.ShowRewardedVideo(Placement, result =>
        {
            results.Add("handler:" + result);
            results.Add("events so far:" + string.Join(",", scope.Analytics.Names));
        });
        Ad.RaiseDisplayed();

        Ad.RaiseRewarded();
        Ad.RaiseClosed();

        Assert.Equal(["handler:Finished", "events so far:"], results);
        Assert.Equal(["ad_impression"], scope.Analytics.Names);
        Assert.Equal(KDConsts.Ads.RewardedUnitId + "_TestNet", scope.Analytics.Single("ad_impression")[0].TextValue);
        Assert.Null(ads.HandleRewardVideoResult);
    }

    // Notifications in the order the network sends them: reward, close, display failure, or a wait of
    // frames just short of or just past the grace time; then the one result the caller hears.
    [Theory]
    [InlineData("reward close", "first:Finished", "ad_impression")]
    [InlineData("close reward", "first:Finished", "ad_impression")]
    [InlineData("close short reward", "first:Finished", "ad_impression")]
    [InlineData("close past", "first:Skipped", "AdSkip")]
    [InlineData("close past reward", "first:Skipped", "AdSkip")]
    [InlineData("failed", "first:Failed", "")]
    [InlineData("failed close past reward", "first:Failed", "")]
    [InlineData("close failed past", "first:Failed", "")]
    public void EachOrderOfNotificationsGivesTheCallerExactlyOneResult(string order, string result, string events)
    {
        StartWithAReadyVideo();
        ads.ShowRewardedVideo(Placement, First);
        Ad.RaiseDisplayed();

        foreach (var step in order.Split(' '))
        {
            switch (step)
            {
                case "reward": Ad.RaiseRewarded(); break;
                case "close": Ad.RaiseClosed(); break;
                case "failed": Ad.RaiseDisplayFailed(); break;
                case "short": host.StepSeconds(AdsEngine.RewardGraceSeconds - 0.5f); break;
                case "past": host.StepSeconds(AdsEngine.RewardGraceSeconds + 0.1f); break;
            }
        }
        host.StepSeconds(AdsEngine.RewardGraceSeconds + 1f);

        Assert.Equal([result], results);
        Assert.Equal(events.Split(' ', StringSplitOptions.RemoveEmptyEntries), scope.Analytics.Names);
        Assert.Null(ads.HandleRewardVideoResult);
    }

    [Fact]
    public void AClosedVideoKeepsItsCallerWaitingForTheRewardEvenWhileTheGameIsPaused()
    {
        StartWithAReadyVideo();
        ads.ShowRewardedVideo(Placement, First);
        Ad.RaiseClosed();
        Time.timeScale = 0f;

        host.StepSeconds(AdsEngine.RewardGraceSeconds - 0.2f);
        Assert.Empty(results);
        Assert.NotNull(ads.HandleRewardVideoResult);
        host.StepSeconds(0.4f);
        Time.timeScale = 1f;

        Assert.Equal(["first:Skipped"], results);
    }

    [Fact]
    public void ANewRequestWhileAClosedVideoWaitsForItsRewardSettlesTheOldOneFirst()
    {
        StartWithAReadyVideo();
        ads.ShowRewardedVideo(Placement, First);
        Ad.RaiseClosed();

        ads.ShowRewardedVideo(Placement, Second);
        Ad.RaiseRewarded();
        host.StepSeconds(AdsEngine.RewardGraceSeconds + 1f);

        Assert.Equal(["first:Skipped", "second:Finished"], results);
    }

    [Fact]
    public void AHandlerThatAsksForTheNextVideoFromItsRewardHearsOnlyItsOwnResults()
    {
        StartWithAReadyVideo();
        int calls = 0;
        void Again(AdsShowResult result)
        {
            results.Add("again:" + result);
            if (++calls == 1)
                ads.ShowRewardedVideo(Placement, Again);
        }
        ads.ShowRewardedVideo(Placement, Again);
        Ad.RaiseClosed();

        Ad.RaiseRewarded();
        host.StepSeconds(AdsEngine.RewardGraceSeconds + 1f);

        Assert.Equal(["again:Finished"], results);
        Assert.NotNull(ads.HandleRewardVideoResult);
    }

    [Fact]
    public void OnlyTheLastOfTwoRequestsHearsTheResult()
    {
        StartWithAReadyVideo();

        ads.ShowRewardedVideo(Placement, First);
        ads.ShowRewardedVideo(Placement, Second);
        Ad.RaiseRewarded();

        Assert.Equal(["second:Finished"], results);
    }

    [Fact]
    public void ClearingAnotherHandlerKeepsTheWaitingOneAndClearingWithNoneForgetsIt()
    {
        StartWithAReadyVideo();
        ads.ShowRewardedVideo(Placement, First);

        ads.ClearRewardedVideoListener(Second);
        Assert.NotNull(ads.HandleRewardVideoResult);
        ads.ClearRewardedVideoListener(First);
        Assert.Null(ads.HandleRewardVideoResult);

        ads.ShowRewardedVideo(Placement, Second);
        ads.ClearRewardedVideoListener(null);
        Ad.RaiseRewarded();

        Assert.Empty(results);
        Assert.Contains(scope.Log.Of(LogType.Error), l => l.Contains("NO HandleRewardVideoResult listener", StringComparison.Ordinal));
        Assert.DoesNotContain("ad_impression", scope.Analytics.Names);
    }

    [Fact]
    public void AHandlerThatThrowsIsStillForgotten()
    {
        StartWithAReadyVideo();
        ads.ShowRewardedVideo(Placement, _ => throw new InvalidOperationException("scene gone"));

        Ad.RaiseRewarded();

        Assert.Null(ads.HandleRewardVideoResult);
        Assert.Contains(scope.Log.Of(LogType.Exception), l => l.Contains("scene gone", StringComparison.Ordinal));
    }

    [Fact]
    public void AFailedDisplayReportsFailedAndLoadsTheNextVideo()
    {
        StartWithAReadyVideo();
        ads.ShowRewardedVideo(Placement, First);
        int loads = Ad.LoadRequests;

        Ad.RaiseDisplayFailed();

        Assert.Equal(["first:Failed"], results);
        Assert.Null(ads.HandleRewardVideoResult);
        Assert.Equal(loads + 1, Ad.LoadRequests);
        Assert.Empty(scope.Analytics.Events);
    }

    [Fact]
    public void AFailedServiceStartLeavesEveryRequestFailed()
    {
        ads.Initialize();
        service.Fail("bad key");

        ads.ShowRewardedVideo(First);

        Assert.Equal(["first:Failed"], results);
        Assert.Contains(scope.Log.Of(LogType.Log), l => l == "ADS - Ads initialization failed: bad key");
    }
}
