namespace Vantor.KeldraARPG1.Online;

/// <summary>The named-event analytics service.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks, and repairs where it can, what the service needs; the game sends nothing until this answers Available.</summary>
    Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Records one event; the parameters keep their order. May throw.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
