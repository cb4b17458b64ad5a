namespace Vantor.KeldraARPG1.Online.Leaderboards;

/// <summary>
/// The leaderboard the act-5 scores go to. Every request answers through exactly one of its two callbacks, on
/// the main thread and never within the call itself; an error carries a readable report.
/// </summary>
public interface ILeaderboardService
{
    bool IsClientLoggedIn { get; }

    /// <summary>The player the service is logged in as; empty while logged out.</summary>
    string PlayerId { get; }

    void LoginWithCustomId(string customId, bool createAccount, Action<LeaderboardLogin> onSuccess, Action<string> onError);

    void UpdateStatistic(string statistic, int value, Action onSuccess, Action<string> onError);

    void GetLeaderboard(string statistic, int startPosition, int maxResults, Action<LeaderboardPage> onSuccess, Action<string> onError);

    void GetLeaderboardAroundPlayer(string statistic, int maxResults, Action<LeaderboardPage> onSuccess, Action<string> onError);

    void UpdateDisplayName(string displayName, Action onSuccess, Action<string> onError);

    void ForgetAllCredentials();
}
