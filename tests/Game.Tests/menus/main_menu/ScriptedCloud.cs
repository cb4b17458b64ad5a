using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Online;

namespace KeldraSaga.Game.Tests.menus.main_menu;

/// <summary>
/// A platform games service over a backup folder whose sign-in and each kind of saved-games call answer as told,
/// recording what the game sent it. A refused call leaves the folder alone.
/// </summary>
internal sealed class ScriptedCloud(SlotBackupFolder folder) : IGamesService, ISavedGamesClient
{
    private readonly BackupFolderSavedGames store = new(folder);

    public GamesServiceStatus SignInAnswer { get; set; } = GamesServiceStatus.Success;

    /// <summary>The status each kind of call ("fetch", "open", "read", "commit") answers instead of doing its work.</summary>
    public Dictionary<string, GamesServiceStatus> Refusals { get; } = [];

    public int Activations { get; private set; }

    public List<(string Name, string Description, TimeSpan Played)> Commits { get; } = [];

    /// <summary>Called at each commit, before it is answered, so a test can see the window as it stands then.</summary>
    public Action? OnCommit { get; set; }

    public bool HasLocalUser => true;

    public bool IsAuthenticated { get; private set; }

    public string? PlayerId => IsAuthenticated ? "scripted" : null;

    public ISavedGamesClient SavedGames => this;

    public void Activate() => Activations++;

    public void Authenticate(Action<GamesServiceStatus> done)
    {
        IsAuthenticated = SignInAnswer == GamesServiceStatus.Success;
        done(SignInAnswer);
    }

    public void FetchAllSavedGames(SavedGameDataSource source, Action<GamesServiceStatus, IReadOnlyList<SavedGameMetadata>> done)
    {
        if (Refusals.TryGetValue("fetch", out var refused))
            done(refused, []);
        else
            store.FetchAllSavedGames(source, done);
    }

    public void OpenWithLongestPlaytime(string name, SavedGameDataSource source, Action<GamesServiceStatus, SavedGameMetadata?> done)
    {
        if (Refusals.TryGetValue("open", out var refused))
            done(refused, null);
        else
            store.OpenWithLongestPlaytime(name, source, done);
    }

    public void ReadBinaryData(SavedGameMetadata game, Action<GamesServiceStatus, byte[]?> done)
    {
        if (Refusals.TryGetValue("read", out var refused))
            done(refused, null);
        else
            store.ReadBinaryData(game, done);
    }

    public void CommitUpdate(SavedGameMetadata game, TimeSpan totalTimePlayed, string description, byte[] data, Action<GamesServiceStatus, SavedGameMetadata?> done)
    {
        Commits.Add((game.Name, description, totalTimePlayed));
        OnCommit?.Invoke();
        if (Refusals.TryGetValue("commit", out var refused))
            done(refused, null);
        else
            store.CommitUpdate(game, totalTimePlayed, description, data, done);
    }

    public void Delete(SavedGameMetadata game) => store.Delete(game);
}
