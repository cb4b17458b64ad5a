using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Online;

namespace KeldraSaga.Game.Tests.services;

/// <summary>
/// A clean set of platform services for one test: a fresh data folder, analytics ready and recorded,
/// no slot, no hero, and everything put back afterwards, the framework's ad calls included.
/// </summary>
public sealed class ServicesScope : IDisposable
{
    public TempDataFolder Data { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public LogCapture Log { get; } = new();

    public ServicesScope()
    {
        OnlineServices.Reset();
        OnlineServices.Analytics = Analytics;
        KDContext.IsAnalyticsInitialized = true;
        KDContext.QuestStatsSource = null;
        KDContext.Stats = new GameStats();
    }

    public void Dispose()
    {
        OnlineServices.Reset();
        KDContext.IsAnalyticsInitialized = false;
        KDContext.QuestStatsSource = null;
        KDContext.Stats = new GameStats();
        Log.Dispose();
        Data.Dispose();
    }
}
