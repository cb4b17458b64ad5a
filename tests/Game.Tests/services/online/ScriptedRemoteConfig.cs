using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Online;

namespace KeldraSaga.Game.Tests.services.online;

/// <summary>A remote configuration that records when it was asked and how many listen to it, and answers with a given origin.</summary>
internal sealed class ScriptedRemoteConfig : IRemoteConfigService
{
    private Action<RemoteConfigResponse>? listeners;

    public string Json { get; set; } = "";
    public ConfigOrigin Origin { get; set; } = ConfigOrigin.Remote;
    public float? FetchedAt { get; private set; }

    public int ListenerCount => listeners?.GetInvocationList().Length ?? 0;

    public event Action<RemoteConfigResponse>? FetchCompleted
    {
        add => listeners += value;
        remove => listeners -= value;
    }

    public void FetchConfigs()
    {
        FetchedAt = Time.unscaledTime;
        listeners?.Invoke(new RemoteConfigResponse(Origin));
    }

    public bool HasAppConfig => true;

    public string GetJson(string key, string defaultValue) => Json;

    /// <summary>A late answer, as if the fetch had been slow.</summary>
    public void Deliver() => listeners?.Invoke(new RemoteConfigResponse(Origin));
}
