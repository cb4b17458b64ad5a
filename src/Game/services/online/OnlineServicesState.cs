namespace Vantor.KeldraARPG1.Online;

/// <summary>Where the online-services core is in its start.</summary>
public enum OnlineServicesState
{
    Uninitialized = 0,
    Initializing = 1,
    Initialized = 2,
}
