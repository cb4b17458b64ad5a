namespace Vantor.KeldraARPG1.Online.Leaderboards;

/// <summary>A player of the local leaderboard: the leaderboard's id, the games-service id it was made for, its display name.</summary>
public sealed class LocalLeaderboardPlayer
{
    public string Id = "";
    public string CustomId = "";
    public string DisplayName = "";
}
