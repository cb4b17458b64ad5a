using Vantor.KeldraARPG1.Online;

namespace KeldraSaga.Game.Tests.services;

/// <summary>Keeps every event it is sent, and can be told to fail.</summary>
public sealed class RecordingAnalytics : IAnalyticsService, IEngineCustomEvents
{
    public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events { get; } = [];
    public List<(string Name, IReadOnlyDictionary<string, object> Data)> EngineEvents { get; } = [];
    public AnalyticsDependencyStatus Status { get; set; } = AnalyticsDependencyStatus.Available;
    public bool Throws { get; set; }

    public IEnumerable<string> Names => Events.Select(e => e.Name);

    public IReadOnlyList<AnalyticsParameter> Single(string name) => Events.Single(e => e.Name == name).Parameters;

    public Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(Status);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (Throws)
            throw new IOException("analytics down");
        Events.Add((name, parameters));
    }

    public bool SendCustomEvent(string name, IReadOnlyDictionary<string, object> data)
    {
        EngineEvents.Add((name, data));
        return true;
    }
}
