namespace Vantor.KeldraARPG1.Online;

/// <summary>Where a delivered configuration came from; only a remote one may announce a new version.</summary>
public enum ConfigOrigin
{
    Default = 0,
    Cached = 1,
    Remote = 2,
}
