namespace Vantor.KeldraARPG1.Online;

/// <summary>The engine's own custom-event analytics, a second sink beside the analytics service.</summary>
public interface IEngineCustomEvents
{
    /// <summary>Whether the event was accepted.</summary>
    bool SendCustomEvent(string name, IReadOnlyDictionary<string, object> data);
}
