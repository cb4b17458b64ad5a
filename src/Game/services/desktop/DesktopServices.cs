using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Online.Desktop;

/// <summary>
/// Plugs the desktop stand-ins in behind the service wrappers and starts the analytics service. There is no
/// platform games service: the start-up sign-in goes without it, the online services' sign-in is the local
/// profile and the remote configuration an optional file of the data folder.
/// </summary>
public static class DesktopServices
{
    /// <summary>
    /// With a screen, a rewarded video and a purchase are put to the player; without one (a headless run)
    /// no video is ever ready and every purchase fails as unavailable, so nothing is granted unseen.
    /// </summary>
    public static void Start(bool hasScreen)
    {
        var events = new JsonLinesEventFile();
        var analytics = new DesktopAnalyticsService(events);
        OnlineServices.Analytics = analytics;
        OnlineServices.EngineCustomEvents = new DesktopEngineCustomEvents(events);
        OnlineServices.Ads = new DesktopAdsService(hasScreen ? new OverlayVideoPresenter() : null);
        OnlineServices.Store = new SandboxStoreController(hasScreen ? new SheetPurchasePresenter() : null);
        OnlineServices.Authentication = new LocalProfileAuthentication();
        OnlineServices.RemoteConfig = new LocalRemoteConfigService();
        Application.quitting += analytics.LogSessionEnd;
        AnalyticsStarter.InitAnalyticsService();
    }
}
