namespace Vantor.KeldraARPG1.Online.Leaderboards;

/// <summary>What the local leaderboard keeps in the data folder: the players of this computer and their best scores.</summary>
public sealed class LocalLeaderboardFile
{
    public List<LocalLeaderboardPlayer> Players = [];
    public List<LocalLeaderboardScore> Scores = [];
}
