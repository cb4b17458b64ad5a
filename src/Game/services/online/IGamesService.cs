namespace Vantor.KeldraARPG1.Online;

/// <summary>The platform's games service: sign-in, the player's id and the cloud saved games.</summary>
public interface IGamesService
{
    /// <summary>Makes it the game's social platform, its debug log off; once per process.</summary>
    void Activate();

    bool HasLocalUser { get; }

    bool IsAuthenticated { get; }

    /// <summary>The signed-in player's id; none before sign-in.</summary>
    string? PlayerId { get; }

    void Authenticate(Action<GamesServiceStatus> done);

    ISavedGamesClient SavedGames { get; }
}
