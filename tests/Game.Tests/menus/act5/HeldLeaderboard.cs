using Vantor.KeldraARPG1.Online.Leaderboards;

namespace KeldraSaga.Game.Tests.menus.act5;

/// <summary>A leaderboard that is always logged in and holds every reply until the test lets it go, in any order.</summary>
internal sealed class HeldLeaderboard : ILeaderboardService
{
    public List<(string Statistic, Action Reply)> Held { get; } = [];
    public Dictionary<string, List<LeaderboardEntry>> Boards { get; } = [];

    public bool IsClientLoggedIn => true;

    public string PlayerId => "held";

    public void Release(string statistic)
    {
        var (_, reply) = Held.First(h => h.Statistic == statistic);
        Held.RemoveAt(Held.FindIndex(h => h.Statistic == statistic));
        reply();
    }

    public void LoginWithCustomId(string customId, bool createAccount, Action<LeaderboardLogin> onSuccess, Action<string> onError)
        => onSuccess(new LeaderboardLogin(PlayerId));

    public void UpdateStatistic(string statistic, int value, Action onSuccess, Action<string> onError) => Held.Add((statistic, onSuccess));

    public void GetLeaderboard(string statistic, int startPosition, int maxResults, Action<LeaderboardPage> onSuccess, Action<string> onError)
        => Held.Add((statistic, () => onSuccess(new LeaderboardPage(statistic, Boards.GetValueOrDefault(statistic, [])))));

    public void GetLeaderboardAroundPlayer(string statistic, int maxResults, Action<LeaderboardPage> onSuccess, Action<string> onError)
        => onSuccess(new LeaderboardPage(statistic, []));

    public void UpdateDisplayName(string displayName, Action onSuccess, Action<string> onError) => onSuccess();

    public void ForgetAllCredentials()
    {
    }
}
