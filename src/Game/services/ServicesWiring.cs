using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Online;

/// <summary>Connects the scene framework's calls for ads to the ads wrapper.</summary>
public static class ServicesWiring
{
    public static void PlugIntoFramework()
    {
        FrameworkHooks.InitializeAds = () => AdsEngine.Instance.Initialize();
        FrameworkHooks.ShowRewardedVideo = handler => AdsEngine.Instance.ShowRewardedVideo(handler);
        // The framework reports every request; only a video that reached the screen counts as started.
        FrameworkHooks.LogVideoRewardStarted = (placementId, _) => AdsEngine.Instance.ReportVideoStarted(placementId);
    }
}
