using Vantor.KeldraARPG1.Online;

namespace Vantor.KeldraARPG1.Common.Slots;

/// <summary>
/// The desktop's games service behind the backups window: this computer's user, signed in at the first ask, whose
/// saved games are the backups of a folder the player may change.
/// </summary>
public sealed class BackupFolderGamesService : IGamesService
{
    public SlotBackupFolder Backups { get; set; } = new();

    public bool HasLocalUser => true;

    public bool IsAuthenticated { get; private set; }

    public string? PlayerId => IsAuthenticated ? "local:" + Environment.UserName : null;

    public ISavedGamesClient SavedGames => new BackupFolderSavedGames(Backups);

    public void Activate()
    {
    }

    public void Authenticate(Action<GamesServiceStatus> done)
    {
        IsAuthenticated = true;
        done(GamesServiceStatus.Success);
    }
}
