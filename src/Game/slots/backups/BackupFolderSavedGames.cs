using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Common.Slots;

/// <summary>
/// A backup folder as saved games: each backup file one saved game, named by its slot id. The folder keeps only the
/// data, so a saved game's description (the hero's name) and played time are read back from it. Every answer comes
/// at once. Opening never meets a conflict; a commit whose played time is shorter than that of the saved game kept
/// leaves the kept one, as the longest played time wins. A name that is not a plain file name is refused, and a file
/// that cannot be listed, read or written answers <see cref="GamesServiceStatus.InternalError"/> after a log line.
/// </summary>
public sealed class BackupFolderSavedGames(SlotBackupFolder folder) : ISavedGamesClient
{
    public void FetchAllSavedGames(SavedGameDataSource source, Action<GamesServiceStatus, IReadOnlyList<SavedGameMetadata>> done)
    {
        List<SavedGameMetadata>? games = Attempt("listed", () => folder.List().Select(MetadataOf).ToList());
        done(games == null ? GamesServiceStatus.InternalError : GamesServiceStatus.Success, games ?? []);
    }

    public void OpenWithLongestPlaytime(string name, SavedGameDataSource source, Action<GamesServiceStatus, SavedGameMetadata?> done)
    {
        var game = SlotBackupFolder.IsItemName(name)
            ? Attempt("opened", () => folder.Find(name) is { } item ? MetadataOf(item) : new SavedGameMetadata(name, "", DateTime.Now, TimeSpan.Zero))
            : Refused(name);
        done(game == null ? GamesServiceStatus.InternalError : GamesServiceStatus.Success, game);
    }

    public void ReadBinaryData(SavedGameMetadata game, Action<GamesServiceStatus, byte[]?> done)
    {
        var data = SlotBackupFolder.IsItemName(game.Name) ? Attempt("read", () => folder.ReadBytes(game.Name) ?? []) : null;
        done(data == null ? GamesServiceStatus.InternalError : GamesServiceStatus.Success, data);
    }

    public void CommitUpdate(SavedGameMetadata game, TimeSpan totalTimePlayed, string description, byte[] data, Action<GamesServiceStatus, SavedGameMetadata?> done)
    {
        var kept = SlotBackupFolder.IsItemName(game.Name)
            ? Attempt("written", () =>
            {
                if (!folder.KeepsLonger(game.Name, totalTimePlayed.Ticks))
                    folder.Write(game.Name, data);
                return MetadataOf(folder.Find(game.Name)!);
            })
            : Refused(game.Name);
        done(kept == null ? GamesServiceStatus.InternalError : GamesServiceStatus.Success, kept);
    }

    public void Delete(SavedGameMetadata game)
    {
        if (SlotBackupFolder.IsItemName(game.Name))
            Attempt("deleted", () =>
            {
                folder.Delete(game.Name);
                return folder;
            });
    }

    private static SavedGameMetadata MetadataOf(CloudSaveItem item) =>
        new(item.ItemId!, item.Title ?? SlotBackupFolder.NoName, item.SaveTime, item.TotalTimePlayed);

    private static SavedGameMetadata? Refused(string name)
    {
        LogHelper.LogInfo("A backup name was refused: " + LogHelper.Quote(name) + " is not a file name.");
        return null;
    }

    private T? Attempt<T>(string what, Func<T> operation) where T : class
    {
        try
        {
            return operation();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, "A backup in " + LogHelper.Quote(folder.Folder) + " could not be " + what, false);
            return null;
        }
    }
}
