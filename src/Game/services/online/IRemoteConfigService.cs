namespace Vantor.KeldraARPG1.Online;

/// <summary>The remote configuration: fetched on request, then read by key.</summary>
public interface IRemoteConfigService
{
    event Action<RemoteConfigResponse>? FetchCompleted;

    /// <summary>Asks for the configuration (no user or application attributes); the result comes as <see cref="FetchCompleted"/>.</summary>
    void FetchConfigs();

    /// <summary>Whether an application configuration has been delivered.</summary>
    bool HasAppConfig { get; }

    /// <summary>The JSON text under the key, or the default when the key is absent.</summary>
    string GetJson(string key, string defaultValue);
}
