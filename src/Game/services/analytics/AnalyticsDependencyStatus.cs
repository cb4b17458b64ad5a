namespace Vantor.KeldraARPG1.Online;

/// <summary>What the analytics service found when it checked what it needs on this device.</summary>
public enum AnalyticsDependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableOther,
}
