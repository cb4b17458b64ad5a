namespace Vantor.KeldraARPG1.Online;

/// <summary>The cloud saved games of the signed-in player. Every answer arrives once, on the main thread.</summary>
public interface ISavedGamesClient
{
    void FetchAllSavedGames(SavedGameDataSource source, Action<GamesServiceStatus, IReadOnlyList<SavedGameMetadata>> done);

    /// <summary>Opens (or creates) a saved game by name; a conflict keeps the version with the longest played time.</summary>
    void OpenWithLongestPlaytime(string name, SavedGameDataSource source, Action<GamesServiceStatus, SavedGameMetadata?> done);

    void ReadBinaryData(SavedGameMetadata game, Action<GamesServiceStatus, byte[]?> done);

    void CommitUpdate(SavedGameMetadata game, TimeSpan totalTimePlayed, string description, byte[] data, Action<GamesServiceStatus, SavedGameMetadata?> done);

    /// <summary>Deletes an opened saved game; there is no answer.</summary>
    void Delete(SavedGameMetadata game);
}
