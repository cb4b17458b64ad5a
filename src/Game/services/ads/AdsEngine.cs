using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Online;

/// <summary>
/// The game's one contact with the ads service: starts it once per process, keeps a rewarded video
/// loaded and reports each shown video's outcome, exactly once, to the one caller that asked for it:
/// Finished when the reward is granted, whether before or after the video closes; Skipped when the video
/// closed and no reward followed within <see cref="RewardGraceSeconds"/>; Failed when it could not be shown.
/// </summary>
public sealed class AdsEngine
{
    /// <summary>How long after a video closed its reward may still arrive (some networks report the close first).</summary>
    public const float RewardGraceSeconds = 2f;

    private static AdsEngine? _instance;

    private IAdsService? service;
    private IRewardedAd? rewardedAd;

    // The placement of the video asked for, which its skip is reported for.
    private string? shownPlacementId;

    // The video closed while its caller waits: when, in unscaled time, and the frame hook that ends the wait.
    private bool isClosed;
    private float closedAt;
    private Action? graceWatch;

    internal AdsEngine()
    {
    }

    public static AdsEngine Instance
    {
        get
        {
            if (_instance == null)
            {
                LogHelper.LogInfo("ADS - Creating new AdsEngine intance...");
                _instance = new AdsEngine();
            }
            return _instance;
        }
    }

    public bool IsInitialized { get; private set; }

    /// <summary>The caller waiting for the video being shown; none when no video is shown.</summary>
    public Action<KDConsts.AdsShowResult>? HandleRewardVideoResult { get; private set; }

    internal static void ResetInstance() => _instance = null;

    /// <summary>Starts the ads service; only the first call in the process does anything.</summary>
    public void Initialize()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        try
        {
            service = OnlineServices.Ads;
            if (service == null)
            {
                LogHelper.LogInfo("ADS - No ads service in this build.");
                return;
            }
            service.InitializationCompleted += OnInitializationCompleted;
            service.InitializationFailed += OnAdsInitFailed;
            rewardedAd = service.CreateRewardedAd(KDConsts.Ads.RewardedUnitId);
            rewardedAd.Loaded += RewardedOnAdLoaded;
            rewardedAd.LoadFailed += RewardedOnAdLoadFailed;
            rewardedAd.Displayed += RewardedOnAdDisplayed;
            rewardedAd.DisplayFailed += RewardedOnAdDisplayFailed;
            rewardedAd.Clicked += RewardedOnAdClicked;
            rewardedAd.Closed += RewardedOnAdClosed;
            rewardedAd.InfoChanged += RewardedOnAdInfoChanged;
            rewardedAd.Rewarded += RewardedAd_OnAdRewarded;
            service.Initialize(KDConsts.Ads.AppKey);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, "ADS - Error initializing Ads: " + ex.Message);
        }
    }

    /// <summary>Shows a rewarded video for the handler, or answers it with Failed at once when none is ready.</summary>
    public void ShowRewardedVideo(Action<KDConsts.AdsShowResult>? handleRewardVideoResult) =>
        ShowRewardedVideo(null, handleRewardVideoResult);

    /// <summary>
    /// Shows a rewarded video as the one-argument form does; a video closed before its end sends "AdSkip" for
    /// the placement.
    /// </summary>
    public void ShowRewardedVideo(string? placementId, Action<KDConsts.AdsShowResult>? handleRewardVideoResult)
    {
        try
        {
            if (isClosed)
                SkipClosedVideo();
            if (rewardedAd != null && rewardedAd.IsAdReady())
            {
                ForgetHandler();
                HandleRewardVideoResult = handleRewardVideoResult;
                shownPlacementId = placementId;
                rewardedAd.ShowAd();
                return;
            }
            LogHelper.LogDebug("REWARD AD NOT AVAILABLE");
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("ADS - Error trying to show/load rewarded: " + ex.Message);
            // A show that failed half-way must not leave its caller waiting.
            if (ReferenceEquals(HandleRewardVideoResult, handleRewardVideoResult))
                ForgetHandler();
        }
        Report(handleRewardVideoResult, KDConsts.AdsShowResult.Failed);
        LoadNext();
    }

    /// <summary>Forgets the waiting handler when it is the given one; with none given, forgets whichever waits.</summary>
    public void ClearRewardedVideoListener(Action<KDConsts.AdsShowResult>? listener)
    {
        if (listener == null || Equals(HandleRewardVideoResult, listener))
            ForgetHandler();
    }

    private void OnInitializationCompleted()
    {
        try
        {
            LogHelper.LogInfo("ADS - Ads initialization completed");
            if (rewardedAd != null)
            {
                rewardedAd.LoadAd();
                LogHelper.LogInfo("ADS - Rewarded loading..");
            }
            else
            {
                LogHelper.LogInfo("ADS - Rewarded still null..");
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    private void OnAdsInitFailed(string error) => LogHelper.LogInfo("ADS - Ads initialization failed: " + error);

    private void RewardedOnAdLoaded(AdInfo adInfo) => LogHelper.LogInfo("ADS - Rewarded loaded: " + adInfo.AdUnitId);

    private void RewardedOnAdLoadFailed(string adUnitId, string error) => LogHelper.LogInfo("ADS - Rewarded load failed: " + error);

    private void RewardedOnAdClicked(AdInfo adInfo) => LogHelper.LogInfo("ADS - Rewarded clicked: " + adInfo.AdUnitId);

    private void RewardedOnAdInfoChanged(AdInfo adInfo) => LogHelper.LogInfo("ADS - Rewarded info changed: " + adInfo.AdUnitId);

    private void RewardedOnAdDisplayed(AdInfo adInfo) => LogHelper.LogDebug("ADS - Rewarded displayed: " + adInfo.AdUnitId);

    private void RewardedOnAdDisplayFailed(AdInfo adInfo, string error)
    {
        LogHelper.LogDebug("ADS - Rewarded display failed: " + error);
        var handler = HandleRewardVideoResult;
        ForgetHandler();
        Report(handler, KDConsts.AdsShowResult.Failed);
        LoadNext();
    }

    private void RewardedAd_OnAdRewarded(AdInfo adInfo)
    {
        var handler = HandleRewardVideoResult;
        EndGrace();
        try
        {
            LogHelper.LogInfo("ADS - Rewarded assigned: " + adInfo.AdUnitId);
            if (handler != null)
            {
                handler(KDConsts.AdsShowResult.Finished);
                AnalyticsHelper.LogAdShow(adInfo.AdUnitId + "_" + adInfo.NetworkName, true);
            }
            else
            {
                LogHelper.LogDebugError("ADS ERROR - Rewarded assigned - NO HandleRewardVideoResult listener!");
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
        finally
        {
            // A handler that asked for the next video from inside its call keeps that request.
            if (ReferenceEquals(HandleRewardVideoResult, handler))
                ForgetHandler();
        }
    }

    // The reward may still follow the close: the caller keeps waiting for it until the grace time is over.
    private void RewardedOnAdClosed(AdInfo adInfo)
    {
        if (HandleRewardVideoResult != null && !isClosed)
        {
            isClosed = true;
            closedAt = Time.unscaledTime;
            graceWatch ??= WatchGrace;
            EngineLoop.AddHook(EngineStage.BeforeFrame, 0, graceWatch);
        }
        try
        {
            LogHelper.LogInfo("ADS - Rewarded closed, loading next..");
            rewardedAd?.LoadAd();
            LogHelper.LogInfo("ADS - Rewarded loading..");
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("Err: " + ex.Message);
        }
    }

    private void WatchGrace()
    {
        if (isClosed && Time.unscaledTime - closedAt >= RewardGraceSeconds)
            SkipClosedVideo();
    }

    // The video was left before its end: its caller hears Skipped, once.
    private void SkipClosedVideo()
    {
        var handler = HandleRewardVideoResult;
        var placementId = shownPlacementId;
        ForgetHandler();
        Report(handler, KDConsts.AdsShowResult.Skipped);
        if (handler != null && placementId != null)
            AnalyticsHelper.LogVideoRewardSkipped(placementId, true);
    }

    private void ForgetHandler()
    {
        HandleRewardVideoResult = null;
        shownPlacementId = null;
        EndGrace();
    }

    private void EndGrace()
    {
        if (!isClosed)
            return;
        isClosed = false;
        EngineLoop.RemoveHook(EngineStage.BeforeFrame, graceWatch!);
    }

    private void LoadNext()
    {
        try
        {
            rewardedAd?.LoadAd();
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("ADS - Error trying to show/load rewarded: " + ex.Message);
        }
    }

    private static void Report(Action<KDConsts.AdsShowResult>? handler, KDConsts.AdsShowResult result)
    {
        if (handler == null)
            return;
        try
        {
            handler(result);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }
}
