using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Items.Base;

/// <summary>
/// The calls the panels and scenes make into the platform services (ads and analytics). The services plug
/// them in at start; while one is missing the interface carries on: no ads start and no video is ever ready.
/// </summary>
public static class FrameworkHooks
{
    /// <summary>Starts the ads service; the service ignores every call after its first.</summary>
    public static Action? InitializeAds { get; set; }

    /// <summary>Shows the rewarded video when one is ready; the outcome goes to the handler.</summary>
    public static Action<Action<KDConsts.AdsShowResult>>? ShowRewardedVideo { get; set; }

    /// <summary>Sends the analytics event of a started rewarded video: placement id and rewarded flag.</summary>
    public static Action<string, bool>? LogVideoRewardStarted { get; set; }
}
