namespace Vantor.KeldraARPG1.Common;

/// <summary>
/// Values that belong to one deployment of the game rather than to its rules: the ads service keys
/// and the outside links. Kept together so a build for another store or site changes one file.
/// </summary>
public static class DeploymentSettings
{
    /// <summary>Application key of the ads mediation service (nine lower-case hexadecimal characters).</summary>
    public const string AdsAppKey = "7c3d0e94a";

    /// <summary>Ad unit of the rewarded video (sixteen lower-case letters and digits).</summary>
    public const string AdsRewardedUnitId = "wq4nt7zx2mkd8hva";

    public const string FACEBOOK_URL = "https://www.example.com/keldrasaga/facebook";
    public const string TWITTER_URL = "https://www.example.com/keldrasaga/twitter";
    public const string INSTAGRAM_URL = "https://www.example.com/keldrasaga/instagram";
    public const string WEBSITE_URL = "https://www.example.com/keldrasaga";
    public const string PRIVACY_URL = "https://www.example.com/keldrasaga/privacy";

    /// <summary>Base address (https only) of the coupon service; empty, as the game ships, the coupon panel says it is not set up.</summary>
    public const string CouponServiceAddress = "";

    /// <summary>The game's page in the store.</summary>
    public const string RATING_URL = "https://www.example.com/keldrasaga/store";
}
