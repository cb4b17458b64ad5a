namespace Vantor.KeldraARPG1.Online;

/// <summary>
/// The outside services behind the game's wrappers. The executable plugs in the desktop stand-ins at
/// start; a service left empty behaves as one that cannot be reached (no events recorded, no video ready,
/// no store), and the slot is empty until the game context plugs in the slot being played.
/// </summary>
public static class OnlineServices
{
    public static IAnalyticsService? Analytics { get; set; }

    public static IEngineCustomEvents? EngineCustomEvents { get; set; }

    public static IAdsService? Ads { get; set; }

    public static IStoreController? Store { get; set; }

    public static IServicesSlot Slot { get; set; } = NoServicesSlot.Instance;

    public static IOnlineServicesCore? Core { get; set; }

    public static IAuthenticationService? Authentication { get; set; }

    public static IRemoteConfigService? RemoteConfig { get; set; }

    public static IGamesService? Games { get; set; }

    public static IWebGetClient? Web { get; set; }

    /// <summary>Every service empty and no slot; the wrappers' singletons start afresh at their next use.</summary>
    public static void Reset()
    {
        Analytics = null;
        EngineCustomEvents = null;
        Ads = null;
        Store = null;
        Slot = NoServicesSlot.Instance;
        Core = null;
        Authentication = null;
        RemoteConfig = null;
        Games = null;
        Web = null;
        AdsEngine.ResetInstance();
        IAPEngine.ResetInstance();
    }
}
