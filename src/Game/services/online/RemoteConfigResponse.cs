namespace Vantor.KeldraARPG1.Online;

/// <summary>The notice that a configuration fetch has completed.</summary>
public sealed record RemoteConfigResponse(ConfigOrigin Origin);
