namespace Vantor.KeldraARPG1.Online.Leaderboards;

/// <summary>A player's best value of one statistic.</summary>
public sealed class LocalLeaderboardScore
{
    public string Statistic = "";
    public string PlayerId = "";
    public int Value;
}
