using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Online.Desktop;
using EngineObject = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.services;

public sealed class StandInViewsTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly ServicesScope scope = new();
    private readonly List<KDConsts.AdsShowResult> results = [];

    public void Dispose()
    {
        scope.Dispose();
        host.Dispose();
    }

    private static T? Find<T>() where T : Behaviour => EngineObject.FindObjectOfType<T>();

    private void ShowVideo()
    {
        OnlineServices.Ads = new DesktopAdsService(new OverlayVideoPresenter(), videoSeconds: 2f);
        AdsEngine.Instance.Initialize();
        AdsEngine.Instance.ShowRewardedVideo(KDConsts.Ads.InGameRewardVideoPlacementId, results.Add);
    }

    [Fact]
    public void TheOverlayPlaysInRealTimeWhileTheGameIsPausedAndGoesAwayAtItsEnd()
    {
        ShowVideo();
        Time.timeScale = 0f;

        host.StepSeconds(1.5f);
        Assert.Empty(results);
        Assert.NotNull(Find<RewardedVideoOverlay>());
        host.StepSeconds(0.6f);

        Assert.Equal([KDConsts.AdsShowResult.Finished], results);
        host.Step();
        Assert.Null(Find<RewardedVideoOverlay>());
    }

    [Fact]
    public void ClosingOrLosingTheOverlayBeforeTheEndIsASkip()
    {
        ShowVideo();
        host.StepSeconds(1f);
        Find<RewardedVideoOverlay>()!.CloseButton!.onClick.Invoke();
        host.Step();
        Assert.Null(Find<RewardedVideoOverlay>());

        AdsEngine.Instance.ShowRewardedVideo(KDConsts.Ads.InGameRewardVideoPlacementId, results.Add);
        EngineObject.Destroy(Find<RewardedVideoOverlay>()!.gameObject);
        host.Step();
        host.StepSeconds(AdsEngine.RewardGraceSeconds + 0.1f);

        Assert.Equal([KDConsts.AdsShowResult.Skipped, KDConsts.AdsShowResult.Skipped], results);
        Assert.DoesNotContain("ad_impression", scope.Analytics.Names);
    }

    [Theory]
    [InlineData("CompleteButton", "pending:ksg_gold_ithrals_std3", 100_000)]
    [InlineData("FailButton", "failed:PaymentDeclined", 0)]
    [InlineData("CancelButton", "failed:UserCancelled", 0)]
    [InlineData(null, "failed:UserCancelled", 0)]
    public void TheSheetSaysItIsASandboxAndEndsThePurchaseAsThePlayerChooses(string? button, string reported, int gold)
    {
        var slot = new MemoryServicesSlot();
        var handler = new RecordingIAPHandler();
        OnlineServices.Slot = slot;
        OnlineServices.Store = new SandboxStoreController(new SheetPurchasePresenter());
        IAPEngine.Instance.IAPHandler = handler;
        IAPEngine.Instance.InitializeIAP();
        IAPEngine.Instance.Purchase("ksg_gold_ithrals_std3");

        var sheet = Find<SandboxPurchaseSheet>()!;
        var texts = sheet.GetComponentsInChildren<Text>().Select(t => t.text).ToArray();
        Assert.Contains(texts, t => t.Contains("sandbox", StringComparison.OrdinalIgnoreCase) && t.Contains("no money", StringComparison.OrdinalIgnoreCase));
        Assert.Contains("Bag of gold", texts);
        if (button == null)
            EngineObject.Destroy(sheet.gameObject);
        else
            sheet.transform.Find("Sheet/" + button)!.GetComponent<Button>()!.onClick.Invoke();
        host.Step();

        Assert.Equal(reported, handler.Calls[^1]);
        Assert.Equal(gold, slot.PlayerGold);
        Assert.Null(Find<SandboxPurchaseSheet>());
    }
}
