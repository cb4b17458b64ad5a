namespace Vantor.KeldraARPG1.Online;

/// <summary>The core of the online services, started once with an environment name ("production").</summary>
public interface IOnlineServicesCore
{
    OnlineServicesState State { get; }

    Task InitializeAsync(string environmentName);
}
