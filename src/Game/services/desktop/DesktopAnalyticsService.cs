using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Online.Desktop;

/// <summary>
/// The analytics service of the desktop build: events go to the JSON-lines file of the data folder.
/// Like a real service it records the session itself: "session_start" when it comes up and
/// "session_end" when the game quits.
/// </summary>
public sealed class DesktopAnalyticsService : IAnalyticsService
{
    private readonly JsonLinesEventFile file;
    private bool isSessionStarted;

    public DesktopAnalyticsService(JsonLinesEventFile file) => this.file = file;

    /// <summary>Available once the file can be written.</summary>
    public Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync()
    {
        try
        {
            file.EnsureWritable();
            if (!isSessionStarted)
            {
                file.Append("session_start", [AnalyticsParameter.Text("app_version", Application.version)]);
                isSessionStarted = true;
            }
            return Task.FromResult(AnalyticsDependencyStatus.Available);
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("Analytics: cannot write " + JsonLinesEventFile.FilePath + ": " + ex.Message);
            return Task.FromResult(AnalyticsDependencyStatus.UnavailableOther);
        }
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => file.Append(name, parameters);

    /// <summary>Closes the session with its length in seconds; nothing when the session never started.</summary>
    public void LogSessionEnd()
    {
        if (!isSessionStarted)
            return;
        isSessionStarted = false;
        try
        {
            file.Append("session_end", [AnalyticsParameter.Floating("session_seconds", Math.Round(Time.realtimeSinceStartup, 3))]);
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("Analytics: cannot write " + JsonLinesEventFile.FilePath + ": " + ex.Message);
        }
    }
}
