using Vantor.KeldraARPG1.Online;

namespace KeldraSaga.Game.Tests.services;

/// <summary>A rewarded unit that is ready when told and reports what the test makes it report.</summary>
public sealed class ScriptedRewardedAd : IRewardedAd
{
    public ScriptedRewardedAd(string adUnitId) => Info = new AdInfo(adUnitId, "TestNet");

    public event Action<AdInfo>? Displayed;
    public event Action<AdInfo, string>? DisplayFailed;
    public event Action<AdInfo>? Closed;
    public event Action<AdInfo>? Rewarded;

    // Only logged by the wrapper.
    public event Action<AdInfo>? Loaded { add { } remove { } }
    public event Action<string, string>? LoadFailed { add { } remove { } }
    public event Action<AdInfo>? Clicked { add { } remove { } }
    public event Action<AdInfo>? InfoChanged { add { } remove { } }

    public AdInfo Info { get; }
    public bool Ready { get; set; }
    public int LoadRequests { get; private set; }
    public int ShowRequests { get; private set; }

    public void LoadAd() => LoadRequests++;

    public bool IsAdReady() => Ready;

    public void ShowAd() => ShowRequests++;

    public void RaiseDisplayed() => Displayed?.Invoke(Info);
    public void RaiseDisplayFailed() => DisplayFailed?.Invoke(Info, "broken");
    public void RaiseRewarded() => Rewarded?.Invoke(Info);
    public void RaiseClosed() => Closed?.Invoke(Info);
}
