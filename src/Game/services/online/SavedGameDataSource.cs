namespace Vantor.KeldraARPG1.Online;

/// <summary>Where a saved game is read from: a backup reads the network only, a restore or a delete also the cache.</summary>
public enum SavedGameDataSource
{
    ReadCacheOrNetwork,
    ReadNetworkOnly,
}
