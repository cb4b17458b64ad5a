using Vantor.KeldraARPG1.Online;

namespace KeldraSaga.Game.Tests.services;

/// <summary>An ads service whose notifications the test raises by hand.</summary>
public sealed class ScriptedAdsService : IAdsService
{
    public event Action? InitializationCompleted;
    public event Action<string>? InitializationFailed;

    public List<string> InitializedWith { get; } = [];
    public ScriptedRewardedAd? Ad { get; private set; }

    public void Initialize(string appKey) => InitializedWith.Add(appKey);

    public IRewardedAd CreateRewardedAd(string adUnitId) => Ad = new ScriptedRewardedAd(adUnitId);

    public void Complete() => InitializationCompleted?.Invoke();

    public void Fail(string error) => InitializationFailed?.Invoke(error);
}
