using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Online;

/// <summary>Brings the analytics service up: once it reports its dependencies available, events flow for the rest of the process.</summary>
public static class AnalyticsStarter
{
    /// <summary>The service reported its dependencies available; until then every event is dropped.</summary>
    public static bool IsInitialized { get; set; }

    /// <summary>Starts the service's dependency check and returns; the main menu calls it at every start.</summary>
    public static void InitAnalyticsService() => _ = CheckDependenciesAsync();

    /// <summary>The check itself, for callers that want to wait for it.</summary>
    public static async Task CheckDependenciesAsync()
    {
        try
        {
            if (IsInitialized)
                return;
            if (OnlineServices.Analytics is not { } service)
            {
                LogHelper.LogInfo("Analytics: no analytics service in this build.");
                return;
            }
            var status = await service.CheckAndFixDependenciesAsync();
            if (status == AnalyticsDependencyStatus.Available)
                IsInitialized = true;
            else
                LogHelper.LogDebugError("Could not resolve all analytics dependencies: " + status);
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("Analytics start error: " + ex.Message);
        }
    }
}
