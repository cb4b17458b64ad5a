namespace Vantor.KeldraARPG1.Online;

/// <summary>The ads mediation service: started once with the application key, it makes the ad units.</summary>
public interface IAdsService
{
    event Action? InitializationCompleted;

    /// <summary>Carries the service's error text.</summary>
    event Action<string>? InitializationFailed;

    void Initialize(string appKey);

    IRewardedAd CreateRewardedAd(string adUnitId);
}
