namespace Vantor.KeldraARPG1.Online.Desktop;

/// <summary>The engine's custom events on the desktop: the same file as the analytics events, marked with the sink "engine".</summary>
public sealed class DesktopEngineCustomEvents : IEngineCustomEvents
{
    private readonly JsonLinesEventFile file;

    public DesktopEngineCustomEvents(JsonLinesEventFile file) => this.file = file;

    public bool SendCustomEvent(string name, IReadOnlyDictionary<string, object> data)
    {
        try
        {
            var parameters = new List<AnalyticsParameter>();
            foreach (var (key, value) in data)
            {
                if (AnalyticsHelper.ToParameter(key, value) is { } parameter)
                    parameters.Add(parameter);
            }
            file.Append(name, parameters, "engine");
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
